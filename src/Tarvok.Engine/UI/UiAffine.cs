using System.Numerics;

namespace Tarvok.Engine.UI;

/// <summary>Maps an element's local point (design units, y up, origin at its pivot) to window pixels (y down).</summary>
public readonly record struct UiAffine(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    /// <summary>The window pixel of a local point.</summary>
    public Vector2 Apply(Vector2 local) => Origin + (AxisX * local.X) + (AxisY * local.Y);

    /// <summary>The local point of a window pixel; false when the mapping has collapsed (zero scale).</summary>
    public bool TryInvert(Vector2 window, out Vector2 local)
    {
        float det = (AxisX.X * AxisY.Y) - (AxisY.X * AxisX.Y);
        if (MathF.Abs(det) < 1e-12f)
        {
            local = default;
            return false;
        }

        var d = window - Origin;
        local = new Vector2(((d.X * AxisY.Y) - (AxisY.X * d.Y)) / det, ((AxisX.X * d.Y) - (d.X * AxisX.Y)) / det);
        return true;
    }

    /// <summary>The window-space bounding box of a local rectangle.</summary>
    public UiRect Bounds(UiRect local)
    {
        var a = Apply(local.Min);
        var b = Apply(new Vector2(local.X + local.Width, local.Y));
        var c = Apply(local.Max);
        var d = Apply(new Vector2(local.X, local.Y + local.Height));
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new UiRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>This mapping followed by a scale of <paramref name="factor"/> about a window point.</summary>
    public UiAffine ScaledAbout(Vector2 center, float factor) =>
        new(center + ((Origin - center) * factor), AxisX * factor, AxisY * factor);
}
