namespace Tarvok.Game.Ui;

/// <summary>Paging rules of the level tables: twelve levels a page, pages 0 to 83, levels numbered from 1.</summary>
public static class LevelTable
{
    /// <summary>Level cells on a page.</summary>
    public const int LevelsPerPage = 12;

    /// <summary>The last page (levels 997 to 1008).</summary>
    public const int LastPage = 83;

    /// <summary>The page a table opens on for its reached level: reached 0 to 12 open page 0, 13 to 24 page 1.</summary>
    public static int PageOf(int reached) => (reached - 1) / LevelsPerPage;

    /// <summary>The level shown in a cell of a page.</summary>
    public static int LevelAt(int page, int cell) => (page * LevelsPerPage) + cell + 1;

    /// <summary>Passed below the reached level, current at it, locked above.</summary>
    public static LevelCellState StateOf(int level, int reached) =>
        level < reached ? LevelCellState.Passed : level == reached ? LevelCellState.Current : LevelCellState.Locked;

    /// <summary>The page after, never past the last.</summary>
    public static int NextPage(int page) => Math.Min(page + 1, LastPage);

    /// <summary>The page before, never before the first.</summary>
    public static int PrevPage(int page) => Math.Max(page - 1, 0);
}
