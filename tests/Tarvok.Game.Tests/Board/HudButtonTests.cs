/*
 * Covers when the restart, home and skip buttons appear and disappear during play. Each test takes
 * a PooledBoard, hangs a hand-made UIInGame with three buttons into its scene through Hud,
 * triggers game code and reads the buttons' active flags. The board relies on static singletons,
 * so the class joins the shared collection and disposes the board after each case.
 */
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Board;

[Collection(GameStaticsCollection.Name)]
public sealed class HudButtonTests
{
    /// <summary>
    /// The first two rows differ in restarted alone, which decides skip but not the other two. The
    /// remaining rows each break one condition, with no requirement left, power 0 or mode 1, and
    /// expect the three buttons to stay hidden.
    /// </summary>
    [Theory]
    [InlineData(0, true, 5, false, true, false)]
    [InlineData(0, true, 5, true, true, true)]
    [InlineData(0, false, 5, true, false, false)]
    [InlineData(0, true, 0, true, false, false)]
    [InlineData(1, true, 5, true, false, false)]
    public void changeStatusUI_reopens_the_buttons_only_while_the_path_level_goes_on(
        int mode, bool requirementsLeft, int power, bool restarted, bool restartAndHome, bool skip)
    {
        using var game = new PooledBoard();
        var hud = Hud(game.Scene);
        var board = game.Scene.CreateObject(nameof(BoardNodePool.BoardNode)).AddComponent<BoardNode>();
        var node = game.Node(Vector3.Zero, power, PowerType.army);
        if (requirementsLeft)
        {
            board.require.listRequire.Add(node);
        }

        game.Game.isRestart = restarted;
        // Hiding them first means that a button found active was opened by changeStatusUI itself.
        HudButtons.HideAll(game.Scene);

        node.changeStatusUI(mode, node);

        Assert.Equal(restartAndHome, hud.restartBtn!.SceneObject.ActiveSelf);
        Assert.Equal(restartAndHome, hud.homeBtn!.SceneObject.ActiveSelf);
        Assert.Equal(skip, hud.skipBtn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Moving_attacking_and_dancing_hide_the_buttons()
    {
        using var game = new PooledBoard();
        var hud = Hud(game.Scene);
        var hold = game.Node(Vector3.Zero, 5, PowerType.Hero).strongHold;
        var hero = game.Spawn<Hero>(nameof(BoardNodePool.Hero), Vector3.Zero);
        hold.listHeros.Add(hero);

        hold.AllMoveTo(new Vector3(0f, 0f, 10f), null);
        Assert.False(hud.restartBtn!.SceneObject.ActiveSelf);

        // Shown again before each further action; otherwise the earlier hiding would make the next
        // check pass by itself.
        HudButtons.ShowRestartHome(game.Scene, withSkip: true);
        hero.OnAttack();
        Assert.False(hud.homeBtn!.SceneObject.ActiveSelf);

        HudButtons.ShowRestartHome(game.Scene, withSkip: true);
        hero.OnComplete(1);
        Assert.False(hud.skipBtn!.SceneObject.ActiveSelf);
    }

    private static UIInGame Hud(Scene scene)
    {
        var root = scene.CreateObject(UIInGame.ObjectName);
        var hud = root.AddComponent<UIInGame>();
        hud.restartBtn = scene.CreateObject("restartBtn", root.Transform).AddComponent<Button>();
        hud.homeBtn = scene.CreateObject("homeBtn", root.Transform).AddComponent<Button>();
        hud.skipBtn = scene.CreateObject("skipBtn", root.Transform).AddComponent<Button>();
        return hud;
    }
}
