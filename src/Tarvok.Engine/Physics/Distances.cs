using System.Numerics;

namespace Tarvok.Engine.Physics;

/// <summary>Exact squared distances between points, segments and boxes.</summary>
internal static class Distances
{
    private const float Tiny = 1e-12f;

    /// <summary>The point of segment a–b nearest to p.</summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared <= Tiny)
        {
            return a;
        }

        float t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + (ab * t);
    }

    public static float PointSegmentSquared(Vector3 p, Vector3 a, Vector3 b) =>
        Vector3.DistanceSquared(p, ClosestOnSegment(p, a, b));

    /// <summary>Squared distance between segments p1–q1 and p2–q2 (either may be a point).</summary>
    public static float SegmentSegmentSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        if (a <= Tiny && e <= Tiny)
        {
            return r.LengthSquared();
        }

        float s;
        float t;
        if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = (a * e) - (b * b);

                // Parallel segments: any start works, the clamps below settle it.
                s = denominator > 1e-7f * a * e ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        return Vector3.DistanceSquared(p1 + (d1 * s), p2 + (d2 * t));
    }

    /// <summary>Squared distance from a point in a box's frame to the box.</summary>
    public static float PointBoxLocalSquared(Vector3 local, Vector3 halfExtents)
    {
        var outside = Vector3.Max(Vector3.Abs(local) - halfExtents, Vector3.Zero);
        return outside.LengthSquared();
    }

    public static float PointBoxSquared(Vector3 p, in WorldShape box) => PointBoxLocalSquared(box.ToBoxLocal(p), box.HalfExtents);

    /// <summary>Squared distance from segment a–b to a box: zero when they cross, else the best of the ends against the box and the segment against the twelve edges.</summary>
    public static float SegmentBoxSquared(Vector3 a, Vector3 b, in WorldShape box)
    {
        var la = box.ToBoxLocal(a);
        var lb = box.ToBoxLocal(b);
        var h = box.HalfExtents;
        if (SegmentCrossesBox(la, lb, h))
        {
            return 0f;
        }

        float best = MathF.Min(PointBoxLocalSquared(la, h), PointBoxLocalSquared(lb, h));
        for (int axis = 0; axis < 3; axis++)
        {
            for (int corner = 0; corner < 4; corner++)
            {
                var start = EdgeEnd(axis, corner, -1f, h);
                var end = EdgeEnd(axis, corner, 1f, h);
                best = MathF.Min(best, SegmentSegmentSquared(la, lb, start, end));
            }
        }

        return best;
    }

    /// <summary>True when the segment in the box's frame touches the box (slabs clipped to the segment).</summary>
    public static bool SegmentCrossesBox(Vector3 a, Vector3 b, Vector3 halfExtents)
    {
        var d = b - a;
        float enter = 0f;
        float exit = 1f;
        for (int i = 0; i < 3; i++)
        {
            float origin = a[i];
            float step = d[i];
            float half = halfExtents[i];
            if (MathF.Abs(step) <= Tiny)
            {
                if (MathF.Abs(origin) > half)
                {
                    return false;
                }

                continue;
            }

            float t1 = (-half - origin) / step;
            float t2 = (half - origin) / step;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
            if (enter > exit)
            {
                return false;
            }
        }

        return true;
    }

    // Edge `corner` (0–3) along `axis`, at the end with the given sign along that axis.
    private static Vector3 EdgeEnd(int axis, int corner, float sign, Vector3 h)
    {
        float u = (corner & 1) == 0 ? -1f : 1f;
        float v = (corner & 2) == 0 ? -1f : 1f;
        return axis switch
        {
            0 => new Vector3(sign * h.X, u * h.Y, v * h.Z),
            1 => new Vector3(u * h.X, sign * h.Y, v * h.Z),
            _ => new Vector3(u * h.X, v * h.Y, sign * h.Z),
        };
    }
}
