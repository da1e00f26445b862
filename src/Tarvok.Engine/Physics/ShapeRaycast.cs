/*
 * Finds where a ray first enters a world shape, and the outward normal there. Cast sends boxes to
 * a slab test and everything else to Capsule, which takes the nearest entry among its end spheres
 * and its cylindrical side. The direction must have unit length, because the results are read as
 * distances and Sphere leaves out the quadratic's leading term. No length limit applies here;
 * PhysicsWorld compares the distance with its own maximum.
 */
using System.Numerics;

namespace Tarvok.Engine.Physics;

/// <summary>Exact ray tests against world shapes. A ray that starts strictly inside a shape does not hit it: only surfaces seen from outside count.</summary>
internal static class ShapeRaycast
{
    /// <summary>
    /// Box compares this with a direction component, but Capsule and CylinderSide compare it with
    /// squared lengths, where it means a length of about 1e-6.
    /// </summary>
    private const float Tiny = 1e-12f;

    /// <summary>The entry distance and outward normal of a unit-direction ray into the shape.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? Box(shape, origin, direction, out distance, out normal)
            : Capsule(shape, origin, direction, out distance, out normal);

    /// <summary>Entry into a sphere from outside; an origin strictly inside misses.</summary>
    public static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - (radius * radius);
        // A negative c puts the origin inside, and a positive b means the ray is moving away from
        // the centre. An origin exactly on the surface and heading inward passes, and hits at
        // distance 0.
        if (c < 0f || b > 0f)
        {
            return false;
        }

        float discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return false;
        }

        // The smaller root is the entry: radius 1, three units before the centre and aimed at it,
        // gives b = -3, c = 8 and distance 3 - 1 = 2. The clamp absorbs rounding just below zero.
        distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        return true;
    }

    // Slabs in the box's own frame; the normal is the face of the last slab entered.
    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = box.ToBoxLocal(origin);
        var d = box.ToBoxLocalDirection(direction);
        var h = box.HalfExtents;
        if (MathF.Abs(o.X) < h.X && MathF.Abs(o.Y) < h.Y && MathF.Abs(o.Z) < h.Z)
        {
            return false;
        }

        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        int enterAxis = -1;
        for (int i = 0; i < 3; i++)
        {
            // A ray parallel to this slab can never cross its faces, so it either misses outright
            // or leaves the interval unchanged; this also avoids dividing by almost zero.
            if (MathF.Abs(d[i]) <= Tiny)
            {
                if (MathF.Abs(o[i]) > h[i])
                {
                    return false;
                }

                continue;
            }

            float t1 = (-h[i] - o[i]) / d[i];
            float t2 = (h[i] - o[i]) / d[i];
            float near = MathF.Min(t1, t2);
            if (near > enter)
            {
                enter = near;
                enterAxis = i;
            }

            exit = MathF.Min(exit, MathF.Max(t1, t2));
            if (enter > exit)
            {
                return false;
            }
        }

        // A negative entry means the box was entered behind the origin, as when the ray leaves
        // from a face; starting on a face and heading inward gives 0 and counts.
        if (enterAxis < 0 || enter < 0f)
        {
            return false;
        }

        var localNormal = Vector3.Zero;
        // Travelling towards positive coordinates enters through the low face, whose outward
        // normal is negative.
        localNormal[enterAxis] = d[enterAxis] > 0f ? -1f : 1f;
        distance = enter;
        normal = box.FromBoxLocalDirection(localNormal);
        return true;
    }

    // The first entry into the union of the side of the cylinder and the two end spheres.
    private static bool Capsule(in WorldShape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var a = capsule.SegmentA;
        var b = capsule.SegmentB;
        float r = capsule.Radius;
        if (Distances.PointSegmentSquared(origin, a, b) < r * r)
        {
            return false;
        }

        float best = float.PositiveInfinity;
        if (Sphere(a, r, origin, direction, out float toA))
        {
            best = toA;
        }

        // CylinderSide divides by the squared segment length, so a single-point segment must not
        // reach it.
        if (!capsule.IsSphere)
        {
            if (Sphere(b, r, origin, direction, out float toB) && toB < best)
            {
                best = toB;
            }

            if (CylinderSide(a, b, r, origin, direction, out float toSide) && toSide < best)
            {
                best = toSide;
            }
        }

        if (float.IsPositiveInfinity(best))
        {
            return false;
        }

        distance = best;
        var point = origin + (direction * best);
        var outward = point - Distances.ClosestOnSegment(point, a, b);
        // With a radius near zero the hit point lies on the segment itself and gives no outward
        // direction, so the normal faces back along the ray.
        normal = outward.LengthSquared() > Tiny ? Vector3.Normalize(outward) : -direction;
        return true;
    }

    /// <summary>
    /// Removing the part along the axis leaves a ray against a circle. The flattened direction is
    /// no longer unit length, so qa stays in the quadratic, yet t is still a distance along the
    /// full ray.
    /// </summary>
    private static bool CylinderSide(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        var axis = b - a;
        float axisSquared = axis.LengthSquared();
        var fromA = origin - a;
        var dPerp = direction - (axis * (Vector3.Dot(direction, axis) / axisSquared));
        var mPerp = fromA - (axis * (Vector3.Dot(fromA, axis) / axisSquared));
        float qa = dPerp.LengthSquared();
        if (qa <= Tiny)
        {
            return false;
        }

        float qb = Vector3.Dot(mPerp, dPerp);
        float qc = mPerp.LengthSquared() - (r * r);
        float discriminant = (qb * qb) - (qa * qc);
        if (discriminant < 0f)
        {
            return false;
        }

        float t = (-qb - MathF.Sqrt(discriminant)) / qa;
        if (t < 0f)
        {
            return false;
        }

        // The dot product is not divided by the axis length, so the ends lie at 0 and axisSquared:
        // for a segment of length 2, the middle is at 2 and the far end at 4. Entries beyond the
        // ends are left to the end spheres.
        float along = Vector3.Dot(fromA + (direction * t), axis);
        if (along < 0f || along > axisSquared)
        {
            return false;
        }

        distance = t;
        return true;
    }
}
