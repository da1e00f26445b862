using Tarvok.Engine.Scene;
using Tarvok.Engine.Storage;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>Tells the player once, on the home menu and in the log, that progress cannot be saved; play goes on in memory.</summary>
public sealed class SaveTrouble
{
    /// <summary>The notice shown on the home menu.</summary>
    public const string Notice = "Progress cannot be saved on this computer; you can still play.";

    /// <summary>Start of the log line.</summary>
    public const string LogPrefix = "store: progress cannot be saved";

    private readonly Scene scene;
    private bool told;

    private SaveTrouble(Scene scene)
    {
        this.scene = scene;
    }

    /// <summary>Watches the scene's store for failed saves; with <paramref name="startReason"/> the save is already known to be unusable.</summary>
    public static SaveTrouble Watch(Scene scene, string? startReason)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var trouble = new SaveTrouble(scene);
        if (scene.Store is FileStore file)
        {
            file.WriteFailed += trouble.Tell;

            // The game's first saves come while it is composed, before anyone could listen.
            startReason ??= file.Failure;
        }

        if (startReason is not null)
        {
            trouble.Tell(startReason);
        }

        return trouble;
    }

    /// <summary>Says it, the first time only.</summary>
    public void Tell(string reason)
    {
        if (told)
        {
            return;
        }

        told = true;
        scene.Log.Line($"{LogPrefix} ({Engine.Core.LogText.OneLine(reason, 500)}); play goes on without saving");
        UIController.Instance?.Tell(Notice);
    }
}
