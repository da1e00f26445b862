namespace Tarvok.Game.Flow;

/// <summary>The level moments' analytics and server log names, made once per mode, level and action, so a win builds none.</summary>
internal sealed class LevelEventNames
{
    private readonly Dictionary<(int Mode, int Level, string Action), string?> analytics = [];
    private readonly Dictionary<(int Mode, string Action), string?> server = [];

    /// <summary>The name <see cref="GameManager.AnalyticsName"/> gives.</summary>
    public string? Analytics(int mode, int level, string action)
    {
        if (!analytics.TryGetValue((mode, level, action), out var name))
        {
            name = GameManager.AnalyticsName(mode, level, action);
            analytics[(mode, level, action)] = name;
        }

        return name;
    }

    /// <summary>The name <see cref="GameManager.ServerLogName"/> gives.</summary>
    public string? Server(int mode, string action)
    {
        if (!server.TryGetValue((mode, action), out var name))
        {
            name = GameManager.ServerLogName(mode, action);
            server[(mode, action)] = name;
        }

        return name;
    }
}
