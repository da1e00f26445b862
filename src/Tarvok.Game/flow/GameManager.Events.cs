using System.Globalization;
using Tarvok.Game.Services;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>The per-level analytics event and server log record, named by menu mode and level.</summary>
public sealed partial class GameManager
{
    private static readonly string[] PlayActions = ["play", "win", "lose"];

    private readonly LevelEventNames eventNames = new();

    /// <summary>The analytics name of a level moment: the menu mode's prefix with the three-digit level, then the action; null for an unknown mode.</summary>
    public static string? AnalyticsName(int menuMode, int level, string action)
    {
        string? prefix = menuMode switch
        {
            1 => "mode_move_{0:000}_",
            2 => "mode_rope_{0:000}_",
            3 => "mode_key_{0:000}_",
            4 => "mode_random_{0:000}_",
            _ => null,
        };
        return prefix is null ? null : string.Format(CultureInfo.InvariantCulture, prefix, level) + action;
    }

    /// <summary>The server log name of a level moment: the menu mode's prefix, then the action; null for an unknown mode.</summary>
    public static string? ServerLogName(int menuMode, string action)
    {
        string? prefix = menuMode switch
        {
            1 => "mode_move_",
            2 => "mode_rope_",
            3 => "mode_key_",
            4 => "mode_random_",
            _ => null,
        };
        return prefix is null ? null : prefix + action;
    }

    /// <summary>Sends the level's analytics event for an action ("start", "play", "win" …); nothing for an unknown menu mode.</summary>
    public void SetLogAnalytics(string action)
    {
        var home = UIController.Instance;
        var name = eventNames.Analytics(home?.mode ?? 0, home?.levelCheck ?? 0, action);
        if (name is not null)
        {
            AnalyticsHelper.logEvent(name);
        }
    }

    /// <summary>Sends the level's server log record; nothing for an unknown menu mode.</summary>
    public void SetLogAPI(string action, LevelPassStatus lvStatus)
    {
        var home = UIController.Instance;
        var name = eventNames.Server(home?.mode ?? 0, action);
        if (name is not null)
        {
            LogEventApi.Instance().logLevel(home!.levelCheck, TypeDif.Normal, lvStatus, name);
        }
    }

    /// <summary>Makes the names a level's start sends, from the warm-up, so the first start builds none.</summary>
    private void PrepareStartNames(int mode, int level)
    {
        eventNames.Analytics(mode, level, "start");
        eventNames.Server(mode, "start_game");
    }

    /// <summary>Makes the names a play sends after its start (its first tap, its end), so the play builds none.</summary>
    private void PreparePlayNames(int mode, int level)
    {
        foreach (string action in PlayActions)
        {
            eventNames.Analytics(mode, level, action);
            eventNames.Server(mode, action);
        }
    }
}
