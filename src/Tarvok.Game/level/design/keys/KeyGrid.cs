namespace Tarvok.Game.Level.Design.Keys;

/// <summary>The grid key squares stand on: three columns and five rows filling the portrait view, a key in every gap.</summary>
public static class KeyGrid
{
    /// <summary>Columns of the grid.</summary>
    public const int Columns = 3;

    /// <summary>Rows of the grid, the hero's at the bottom.</summary>
    public const int Rows = 5;

    /// <summary>Sideways place of a column's centre; the middle column stands on the board's centre line.</summary>
    public static float X(int column) => KeyBoardGeometry.Cell(column - 1, 0).X;

    /// <summary>Depth of a row's centre; the middle row crosses the board's centre.</summary>
    public static float Z(int row) => KeyBoardGeometry.Cell(0, row - (Rows / 2)).Z;
}
