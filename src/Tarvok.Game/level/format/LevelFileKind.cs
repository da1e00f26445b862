namespace Tarvok.Game.Level;

/// <summary>Which folder of level files a board mode reads.</summary>
public enum LevelFileKind
{
    /// <summary>Path-mode levels, "MapNodes/Map " and the number.</summary>
    Path,

    /// <summary>Key-mode levels, "MapKeys/Map " and the number.</summary>
    Key,

    /// <summary>Rope-mode levels, "MapRopes/Map " and the number.</summary>
    Rope,
}
