using System.Numerics;

namespace Tarvok.Engine.Physics;

/// <summary>A collider shape in world space with its axis-aligned bounds, ready for the exact tests.</summary>
internal readonly struct WorldShape
{
    public readonly ShapeKind Kind;

    /// <summary>Box centre, or the middle of a capsule's segment.</summary>
    public readonly Vector3 Center;

    /// <summary>The box's unit axes in world space.</summary>
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;

    /// <summary>Half the box's edge lengths along its own axes.</summary>
    public readonly Vector3 HalfExtents;

    /// <summary>The capsule's segment; both ends are equal for a sphere.</summary>
    public readonly Vector3 SegmentA;
    public readonly Vector3 SegmentB;

    public readonly float Radius;

    public readonly Vector3 Min;
    public readonly Vector3 Max;

    private WorldShape(ShapeKind kind, Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents, Vector3 segmentA, Vector3 segmentB, float radius, Vector3 min, Vector3 max)
    {
        Kind = kind;
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfExtents = halfExtents;
        SegmentA = segmentA;
        SegmentB = segmentB;
        Radius = radius;
        Min = min;
        Max = max;
    }

    /// <summary>True when the capsule's segment is a point.</summary>
    public bool IsSphere => SegmentA == SegmentB;

    public static WorldShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var reach = new Vector3(radius);
        return new WorldShape(
            ShapeKind.Capsule, (a + b) * 0.5f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero, a, b, radius,
            Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach);
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        rotation = Quaternion.Normalize(rotation);
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        var reach = (Vector3.Abs(x) * halfExtents.X) + (Vector3.Abs(y) * halfExtents.Y) + (Vector3.Abs(z) * halfExtents.Z);
        return new WorldShape(ShapeKind.Box, center, x, y, z, halfExtents, center, center, 0f, center - reach, center + reach);
    }

    /// <summary>A world point in the box's frame (unscaled: lengths are kept).</summary>
    public Vector3 ToBoxLocal(Vector3 world) => ToBoxLocalDirection(world - Center);

    /// <summary>A world direction in the box's frame.</summary>
    public Vector3 ToBoxLocalDirection(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    /// <summary>A direction in the box's frame back in world space.</summary>
    public Vector3 FromBoxLocalDirection(Vector3 local) => (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>The box axis of an index 0–2.</summary>
    public Vector3 BoxAxis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    /// <summary>True when the two bounding boxes touch or overlap.</summary>
    public bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X &&
        Min.Y <= other.Max.Y && other.Min.Y <= Max.Y &&
        Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;
}
