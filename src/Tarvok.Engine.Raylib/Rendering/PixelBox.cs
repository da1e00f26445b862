using System.Numerics;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>A rectangle of whole framebuffer pixels, origin at the top left, from <see cref="X0"/>, <see cref="Y0"/> up to but not including <see cref="X1"/>, <see cref="Y1"/>.</summary>
internal readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    /// <summary>The box holding nothing.</summary>
    public static readonly PixelBox Empty = new(0, 0, 0, 0);

    /// <summary>Whether it holds no pixel.</summary>
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    /// <summary>Width in pixels.</summary>
    public int Width => IsEmpty ? 0 : X1 - X0;

    /// <summary>Height in pixels.</summary>
    public int Height => IsEmpty ? 0 : Y1 - Y0;

    /// <summary>Pixels held.</summary>
    public long Area => (long)Width * Height;

    /// <summary>The box round the points from <paramref name="min"/> to <paramref name="max"/>, grown by <paramref name="pad"/> pixels and cut to a <paramref name="width"/> by <paramref name="height"/> framebuffer.</summary>
    public static PixelBox Round(Vector2 min, Vector2 max, int pad, int width, int height) => new(
        Math.Max(0, Floor(min.X, width) - pad),
        Math.Max(0, Floor(min.Y, height) - pad),
        Math.Min(width, Ceiling(max.X, width) + pad),
        Math.Min(height, Ceiling(max.Y, height) + pad));

    /// <summary>The smallest box holding both; an empty one adds nothing.</summary>
    public PixelBox Including(PixelBox other)
    {
        if (other.IsEmpty)
        {
            return this;
        }

        return IsEmpty ? other : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));
    }

    /// <summary>Whether the two share a pixel.</summary>
    public bool Overlaps(PixelBox other) => !IsEmpty && !other.IsEmpty && X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

    // Far off screen stays just off it, so no rounding overflows.
    private static int Floor(float value, int size) => (int)MathF.Floor(Math.Clamp(value, -1f, size + 1f));

    private static int Ceiling(float value, int size) => (int)MathF.Ceiling(Math.Clamp(value, -1f, size + 1f));
}
