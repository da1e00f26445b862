using System.Numerics;

namespace Tarvok.Engine.Rendering;

/// <summary>A camera's view as it stands, taken once, to put many world points in viewport pixels without rebuilding its matrices for each.</summary>
public readonly struct ScreenProjection
{
    private readonly Matrix4x4 view;
    private readonly Matrix4x4 projection;
    private readonly float width;
    private readonly float height;

    /// <summary>The view from <paramref name="view"/> through <paramref name="projection"/> onto a viewport of the size given.</summary>
    public ScreenProjection(Matrix4x4 view, Matrix4x4 projection, float width, float height)
    {
        this.view = view;
        this.projection = projection;
        this.width = width;
        this.height = height;
    }

    /// <summary>A world point in viewport pixels (origin top-left, y down); Z is the distance along the view direction.</summary>
    public Vector3 Project(Vector3 world)
    {
        var seen = Vector3.Transform(world, view);
        var clip = Vector4.Transform(new Vector4(seen, 1f), projection);
        float w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        float x = ((clip.X / w) + 1f) * 0.5f * width;
        float y = (1f - (clip.Y / w)) * 0.5f * height;
        return new Vector3(x, y, seen.Z);
    }
}
