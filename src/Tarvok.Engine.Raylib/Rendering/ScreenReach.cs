using System.Numerics;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>
/// Gathers the framebuffer rectangle that a frame's moving things may paint: each shape's unit box under its world
/// matrix, particle corners and label rectangles. A point at or behind the camera makes the reach unknown.
/// </summary>
internal struct ScreenReach
{
    // The unit box's corners from its centre, in halves of its three axes.
    private static readonly Vector3[] Corners =
    [
        new(-1f, -1f, -1f), new(1f, -1f, -1f), new(-1f, 1f, -1f), new(1f, 1f, -1f),
        new(-1f, -1f, 1f), new(1f, -1f, 1f), new(-1f, 1f, 1f), new(1f, 1f, 1f),
    ];

    private const float NearestW = 1e-4f;

    private readonly Matrix4x4 viewProjection;
    private readonly float width;
    private readonly float height;
    private Vector2 min;
    private Vector2 max;

    /// <summary>An empty reach for a view of <paramref name="viewProjection"/> (row vectors) onto a framebuffer of the size given.</summary>
    public ScreenReach(Matrix4x4 viewProjection, int width, int height)
    {
        this.viewProjection = viewProjection;
        this.width = width;
        this.height = height;
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
    }

    /// <summary>Whether a point could not be placed on screen.</summary>
    public bool Unknown { get; private set; }

    /// <summary>Takes in the unit box centred on the origin as <paramref name="world"/> places it: every shape's mesh lies inside it.</summary>
    public void AddUnitBox(in Matrix4x4 world)
    {
        var m = world * viewProjection;
        var centre = new Vector4(m.M41, m.M42, m.M43, m.M44);
        var x = 0.5f * new Vector4(m.M11, m.M12, m.M13, m.M14);
        var y = 0.5f * new Vector4(m.M21, m.M22, m.M23, m.M24);
        var z = 0.5f * new Vector4(m.M31, m.M32, m.M33, m.M34);
        for (int i = 0; i < Corners.Length; i++)
        {
            var c = Corners[i];
            AddClip(centre + (c.X * x) + (c.Y * y) + (c.Z * z));
        }
    }

    /// <summary>Takes in a world point.</summary>
    public void AddPoint(Vector3 world) => AddClip(Vector4.Transform(new Vector4(world, 1f), viewProjection));

    /// <summary>Takes in a rectangle already in framebuffer pixels.</summary>
    public void AddPixels(Vector2 from, Vector2 to)
    {
        min = Vector2.Min(min, from);
        max = Vector2.Max(max, to);
    }

    /// <summary>The pixels reached, grown by <paramref name="pad"/>; null when unknown, empty when nothing was taken in.</summary>
    public readonly PixelBox? Box(int pad)
    {
        if (Unknown)
        {
            return null;
        }

        return min.X > max.X ? PixelBox.Empty : PixelBox.Round(min, max, pad, (int)width, (int)height);
    }

    private void AddClip(Vector4 clip)
    {
        if (!(clip.W > NearestW))
        {
            Unknown = true;
            return;
        }

        var pixel = new Vector2(((clip.X / clip.W) + 1f) * 0.5f * width, (1f - (clip.Y / clip.W)) * 0.5f * height);
        min = Vector2.Min(min, pixel);
        max = Vector2.Max(max, pixel);
    }
}
