using System.Globalization;

namespace Tarvok.Game.Level;

/// <summary>Resource paths of the level files: the mode's prefix followed by the level number in plain decimal.</summary>
public static class LevelPaths
{
    /// <summary>Prefix of the path-mode levels.</summary>
    public const string PathMode = "MapNodes/Map ";

    /// <summary>Prefix of the key-mode levels.</summary>
    public const string KeyMode = "MapKeys/Map ";

    /// <summary>Prefix of the rope-mode levels.</summary>
    public const string RopeMode = "MapRopes/Map ";

    /// <summary>The fixed level of the key-mode test loader.</summary>
    public const string Test = "MapNodes/MapTest";

    /// <summary>The prefix of a kind of level file.</summary>
    public static string Prefix(LevelFileKind kind) => kind switch
    {
        LevelFileKind.Path => PathMode,
        LevelFileKind.Key => KeyMode,
        LevelFileKind.Rope => RopeMode,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown level file kind."),
    };

    /// <summary>The resource path of a level: level 7 of the path mode is "MapNodes/Map 7".</summary>
    public static string Of(LevelFileKind kind, int level) => Prefix(kind) + level.ToString(CultureInfo.InvariantCulture);
}
