using System.Globalization;
using Tarvok.Engine.Core;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>A fault inside a running level stays inside it: logged with the level, the board given back, the player sent home with a word.</summary>
public sealed partial class GameManager
{
    /// <summary>The notice shown on the home menu after a level had to be left.</summary>
    public const string LevelFaultNotice = "Something went wrong in that level; you are back home.";

    /// <summary>Log lines of a contained fault begin with this.</summary>
    public const string FaultLogPrefix = "GameManager: fault in ";

    private bool leavingAfterFault;

    private void ContainFault(Exception fault)
    {
        var home = UIController.Instance;
        bool inLevel = GameBoard is not null && _gameState != GameState.Menu;
        string where = !inLevel
            ? "the menus"
            : string.Create(CultureInfo.InvariantCulture, $"level {home?.levelCheck ?? levelRestart} of menu mode {home?.mode ?? 0} (file {levelRestart}, {gameMode})");
        Scene.Log.Line($"{FaultLogPrefix}{where}: {fault.GetType().Name}: {LogText.OneLine(fault.Message)}");
        if (!inLevel || leavingAfterFault)
        {
            return;
        }

        // Home comes on the next frame, out of whatever half-finished step the fault broke off.
        leavingAfterFault = true;
        _gameState = GameState.Menu;
        Scene.Dispatcher.Enqueue(() =>
        {
            leavingAfterFault = false;
            OnHome();
            UIController.Instance?.Tell(LevelFaultNotice);
        });
    }
}
