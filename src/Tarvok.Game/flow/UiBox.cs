using System.Numerics;

namespace Tarvok.Game.Flow;

/// <summary>An axis-aligned box in canvas units (y up), grown point by point.</summary>
public readonly record struct UiBox(Vector2 Min, Vector2 Max)
{
    /// <summary>The box that holds nothing; the first point added makes it that point.</summary>
    public static UiBox Empty => new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    /// <summary>Width and height.</summary>
    public Vector2 Size => Max - Min;

    /// <summary>The middle.</summary>
    public Vector2 Center => (Min + Max) * 0.5f;

    /// <summary>Bottom-left corner.</summary>
    public Vector2 Position => Min;

    /// <summary>This box grown to hold <paramref name="point"/>.</summary>
    public UiBox With(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    /// <summary>True when the two boxes share area.</summary>
    public bool Overlaps(UiBox other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
