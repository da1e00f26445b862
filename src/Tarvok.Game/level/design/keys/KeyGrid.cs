namespace Tarvok.Game.Level.Design.Keys;

/// <summary>The grid key squares stand on: three columns and five rows filling the portrait view, a key in every gap.</summary>
public static class KeyGrid
{
    /// <summary>Columns of the grid.</summary>
    public const int Columns = 3;

    /// <summary>Rows of the grid, the hero's at the bottom.</summary>
    public const int Rows = 5;

    /// <summary>Distance between the centres of neighbouring columns.</summary>
    public const float ColumnGap = 9.5f;

    /// <summary>Distance between the centres of neighbouring rows.</summary>
    public const float RowGap = 10.5f;

    /// <summary>Depth of the nearest row.</summary>
    public const float NearZ = -24f;

    /// <summary>Sideways place of a column's centre.</summary>
    public static float X(int column) => (column - 1) * ColumnGap;

    /// <summary>Depth of a row's centre.</summary>
    public static float Z(int row) => NearZ + (row * RowGap);

    /// <summary>The column of a sideways place.</summary>
    public static int Column(float x) => (int)MathF.Round((x / ColumnGap) + 1);

    /// <summary>The row of a depth.</summary>
    public static int Row(float z) => (int)MathF.Round((z - NearZ) / RowGap);
}
