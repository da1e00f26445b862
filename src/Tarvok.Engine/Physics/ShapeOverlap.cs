/*
 * Decides whether two world shapes share a point, from the two shapes alone. Overlaps picks the
 * test by kind: capsule pairs and capsule against box compare a squared distance with a squared
 * radius, while two boxes are searched for a separating axis. The physics queries and trigger
 * contacts call it after the cheaper bounds test has passed.
 */
using System.Numerics;

namespace Tarvok.Engine.Physics;

/// <summary>Exact overlap between two world shapes; touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box)
        {
            return b.Kind == ShapeKind.Box ? BoxBox(a, b) : CapsuleBox(b, a);
        }

        if (b.Kind == ShapeKind.Box)
        {
            return CapsuleBox(a, b);
        }

        // Two capsules meet when their segments come within the summed radii: radii 1 and 2 just
        // touch at a squared distance of 9.
        float reach = a.Radius + b.Radius;
        return Distances.SegmentSegmentSquared(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB) <= reach * reach;
    }

    private static bool CapsuleBox(in WorldShape capsule, in WorldShape box)
    {
        float distanceSquared = capsule.IsSphere
            ? Distances.PointBoxSquared(capsule.SegmentA, box)
            : Distances.SegmentBoxSquared(capsule.SegmentA, capsule.SegmentB, box);
        return distanceSquared <= capsule.Radius * capsule.Radius;
    }

    // Separating axes: three face normals of each box and the nine edge-pair crosses.
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        var offset = b.Center - a.Center;
        for (int i = 0; i < 3; i++)
        {
            if (Separates(a, b, a.BoxAxis(i), offset) || Separates(a, b, b.BoxAxis(i), offset))
            {
                return false;
            }
        }

        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.BoxAxis(i), b.BoxAxis(j));

                // Near-parallel edges give no new axis; the face axes already cover them.
                if (axis.LengthSquared() < 1e-6f)
                {
                    continue;
                }

                if (Separates(a, b, axis, offset))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The axis need not be unit length, since the distance and both reaches scale with it alike.
    /// The strict comparison keeps touching boxes together: half extents of 0.5 with centres 1
    /// apart give 1 &gt; 0.5 + 0.5, which is false.
    /// </summary>
    private static bool Separates(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 offset)
    {
        float distance = MathF.Abs(Vector3.Dot(offset, axis));
        return distance > Reach(a, axis) + Reach(b, axis);
    }

    /// <summary>
    /// Absolute values pick the corner furthest along the axis, whichever way each box axis points.
    /// </summary>
    private static float Reach(in WorldShape box, Vector3 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))) +
        (box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))) +
        (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));
}
