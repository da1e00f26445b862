namespace Tarvok.Commands;

/// <summary>The board modes by the names the command line uses, with their menu modes and level file kinds.</summary>
public static class GameModeName
{
    /// <summary>The path mode's name.</summary>
    public const string Path = "path";

    /// <summary>The key mode's name.</summary>
    public const string Key = "key";

    /// <summary>The rope mode's name.</summary>
    public const string Rope = "rope";

    /// <summary>The main progression's name.</summary>
    public const string Main = "main";

    /// <summary>Menu mode of the path level table.</summary>
    public const int PathMenuMode = 1;

    /// <summary>Menu mode of the rope level table.</summary>
    public const int RopeMenuMode = 2;

    /// <summary>The menu mode of a name ("path" 1, "rope" 2, "key" 3, "main" 4) or of its number; false for anything else.</summary>
    public static bool TryMenuMode(string text, out int menuMode)
    {
        ArgumentNullException.ThrowIfNull(text);
        menuMode = text switch
        {
            Path or "1" => PathMenuMode,
            Rope or "2" => RopeMenuMode,
            Key or "3" => 3,
            Main or "4" => 4,
            _ => 0,
        };
        return menuMode != 0;
    }
}
