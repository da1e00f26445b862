/*
 * Draws seeded random boxes, capsules and spheres and compares ShapeOverlap and ShapeRaycast with
 * slower geometry written out here. For overlaps, Certify yields true, false or null, and null
 * pairs are skipped. For rays, the hit point, its normal and samples along the path are checked
 * against Depth and Distance. Both rest on Project, which gives the point of a shape closest to a
 * given point, and RandomShape keeps the parameters so that one shape can be built at full size or
 * shrunk.
 */
using System.Numerics;
using Tarvok.Engine.Physics;

namespace Tarvok.Engine.Tests.Physics;

/// <summary>Random shapes checked against answers proved independently: a separating plane, or a point deep in both shapes.</summary>
public sealed class GeometryOracleTests
{
    [Fact]
    public void Pairwise_overlap_matches_a_certified_answer_on_random_shapes()
    {
        // The fixed seed repeats the same shapes on each run, so a failure can be reproduced.
        // Adding or reordering draws in RandomShape.Next changes the shapes that follow.
        var random = new Random(20240611);
        int certified = 0;
        const int Pairs = 4000;
        for (int i = 0; i < Pairs; i++)
        {
            var a = RandomShape.Next(random);
            var b = RandomShape.Next(random);
            bool? truth = Certify(a, b);
            // Pairs that barely touch or barely miss have no certificate either way, so they are
            // not judged.
            if (truth is null)
            {
                continue;
            }

            certified++;
            Assert.True(truth == ShapeOverlap.Overlaps(a.Build(), b.Build()), $"{a} vs {b}: expected {truth}");
            // The same pair is asked in swapped order, since the answer must not depend on which
            // shape comes first.
            Assert.True(truth == ShapeOverlap.Overlaps(b.Build(), a.Build()), $"{b} vs {a}: expected {truth}");
        }

        // Skipped pairs prove nothing, so more than 3600 of the 4000 must be certified for the
        // test to count.
        Assert.True(certified > Pairs * 9 / 10, $"only {certified} of {Pairs} pairs certified");
    }

    [Fact]
    public void Ray_hits_land_on_the_surface_with_nothing_before_them_and_misses_never_pass_through()
    {
        var random = new Random(77);
        int hits = 0;
        for (int i = 0; i < 2000; i++)
        {
            var drawn = RandomShape.Next(random);
            var shape = drawn.Build();
            var origin = OutsidePoint(random, shape);
            // About half the rays aim near the centre and mostly hit; the rest take a random
            // direction and often miss, so both branches below get exercised.
            var aim = random.Next(2) == 0 ? shape.Center + (RandomVector(random) * 0.8f) : origin + RandomVector(random);
            var direction = Vector3.Normalize(aim - origin);

            if (!ShapeRaycast.Cast(shape, origin, direction, out float distance, out var normal))
            {
                // A length of 20 reaches past the shape: the origin is at most about 6.9 from
                // zero, the centre about 2.6, and the shape extends at most about 2.1 from its
                // centre, together under 12. With 5000 samples the step is 0.004.
                float deepest = DeepestAlong(shape, origin, direction, 20f, 5000);
                Assert.True(deepest < 0.01f, $"{drawn}: missed ray from {origin} along {direction} passes {deepest} inside");

                continue;
            }

            hits++;
            var point = origin + (direction * distance);
            Assert.True(MathF.Abs(Depth(shape, point)) < 1e-3f || Distance(shape, point) < 1e-3f, $"{drawn}: hit {point} is not on the surface");
            // The samples stop one step before the full distance, so the hit point itself is not
            // among them.
            float before = DeepestAlong(shape, origin, direction, distance, 200);
            Assert.True(before < 1e-3f, $"{drawn}: ray from {origin} is {before} inside before its hit at {distance}");

            Assert.Equal(1f, normal.Length(), 3);
            Assert.True(Vector3.Dot(normal, direction) <= 1e-4f, $"{drawn}: normal {normal} faces away from the ray");
            // A step of 0.01 along an outward normal must leave the shape, which a flipped normal
            // would not do.
            Assert.True(Depth(shape, point + (normal * 0.01f)) < 0f, $"{drawn}: normal {normal} at {point} points inward");
        }

        // At least 400 hits and at least 50 misses are required, so neither branch can pass by
        // being empty.
        Assert.InRange(hits, 400, 1950);
    }

    // A separating plane with margin proves a miss; a point inside both (found on slightly shrunk shapes) proves a touch.
    private static bool? Certify(RandomShape a, RandomShape b)
    {
        var shapeA = a.Build();
        var shapeB = b.Build();
        var (x, y) = ClosestPair(shapeA, shapeB);
        float gap = Vector3.Distance(x, y);
        if (gap > 1e-6f)
        {
            var n = (y - x) / gap;
            // With n pointing from A to B, this is the lowest reach of B along n minus the highest
            // reach of A. A positive value means that a plane with normal n fits between them,
            // whether or not ClosestPair had fully converged.
            float margin = -Support(shapeB, -n) - Support(shapeA, n);
            if (margin > 1e-4f)
            {
                return false;
            }
        }

        // Shrinking by 0.01 pulls the common point away from the surfaces, so it lies clearly
        // inside both full shapes when they overlap by enough. The smallest half extent or radius
        // drawn is 0.05, so the shrunk size stays positive.
        var (inner, _) = ClosestPair(a.Build(0.01f), b.Build(0.01f));
        return Depth(shapeA, inner) > 0f && Depth(shapeB, inner) > 0f ? true : null;
    }

    // Alternating projections: converge to a closest pair of two convex sets.
    private static (Vector3 OnA, Vector3 OnB) ClosestPair(in WorldShape a, in WorldShape b)
    {
        var x = a.Center;
        var y = Project(b, x);
        for (int i = 0; i < 400; i++)
        {
            x = Project(a, y);
            y = Project(b, x);
        }

        return (x, y);
    }

    private static Vector3 Project(in WorldShape s, Vector3 p)
    {
        // A box clamps the offset along each of its own axes, so a point inside comes back
        // unchanged.
        if (s.Kind == ShapeKind.Box)
        {
            var d = p - s.Center;
            var h = s.HalfExtents;
            return s.Center
                + (s.AxisX * Math.Clamp(Vector3.Dot(d, s.AxisX), -h.X, h.X))
                + (s.AxisY * Math.Clamp(Vector3.Dot(d, s.AxisY), -h.Y, h.Y))
                + (s.AxisZ * Math.Clamp(Vector3.Dot(d, s.AxisZ), -h.Z, h.Z));
        }

        var q = OnSegment(p, s.SegmentA, s.SegmentB);
        var v = p - q;
        float length = v.Length();
        // Points within the radius, including one on the core itself where the length is 0, return
        // here before the division.
        return length <= s.Radius ? p : q + (v * (s.Radius / length));
    }

    private static float Distance(in WorldShape s, Vector3 p) => Vector3.Distance(p, Project(s, p));

    // Positive inside (distance to the surface), negative outside.
    private static float Depth(in WorldShape s, Vector3 p)
    {
        if (s.Kind == ShapeKind.Capsule)
        {
            return s.Radius - Vector3.Distance(p, OnSegment(p, s.SegmentA, s.SegmentB));
        }

        var d = p - s.Center;
        var h = s.HalfExtents;
        float inside = MathF.Min(h.X - MathF.Abs(Vector3.Dot(d, s.AxisX)), MathF.Min(h.Y - MathF.Abs(Vector3.Dot(d, s.AxisY)), h.Z - MathF.Abs(Vector3.Dot(d, s.AxisZ))));
        // The smallest face margin is the depth only inside. Outside, near an edge or corner, it
        // would understate the distance, so the projection is used.
        return inside > 0f ? inside : -Distance(s, p);
    }

    /// <summary>
    /// The greatest value of the dot product with n over the shape, which is how far the shape
    /// reaches in that direction.
    /// </summary>
    private static float Support(in WorldShape s, Vector3 n) => s.Kind == ShapeKind.Box
        ? Vector3.Dot(n, s.Center)
            + (s.HalfExtents.X * MathF.Abs(Vector3.Dot(n, s.AxisX)))
            + (s.HalfExtents.Y * MathF.Abs(Vector3.Dot(n, s.AxisY)))
            + (s.HalfExtents.Z * MathF.Abs(Vector3.Dot(n, s.AxisZ)))
        : MathF.Max(Vector3.Dot(n, s.SegmentA), Vector3.Dot(n, s.SegmentB)) + (s.Radius * n.Length());

    private static Vector3 OnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // A sphere is a capsule whose two ends coincide, so the zero length is caught before the
        // division.
        return lengthSquared == 0f ? a : a + (ab * Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f));
    }

    private static float DeepestAlong(in WorldShape shape, Vector3 origin, Vector3 direction, float length, int samples)
    {
        float deepest = float.NegativeInfinity;
        for (int k = 0; k < samples; k++)
        {
            deepest = MathF.Max(deepest, Depth(shape, origin + (direction * (length * k / samples))));
        }

        return deepest;
    }

    private static Vector3 OutsidePoint(Random random, in WorldShape shape)
    {
        while (true)
        {
            var p = RandomVector(random) * 4f;
            // Starting clear of the surface keeps the origin from being inside the shape or on its
            // skin, where the hit checks would not apply.
            if (Distance(shape, p) > 0.02f)
            {
                return p;
            }
        }
    }

    private static Vector3 RandomVector(Random random) =>
        new((random.NextSingle() * 2f) - 1f, (random.NextSingle() * 2f) - 1f, (random.NextSingle() * 2f) - 1f);

    /// <summary>The parameters of a random box, capsule or sphere, buildable slightly shrunk.</summary>
    private sealed record RandomShape(ShapeKind Kind, Vector3 Center, Quaternion Rotation, Vector3 HalfExtents, Vector3 Axis, float HalfCore, float Radius)
    {
        public static RandomShape Next(Random random)
        {
            var center = RandomVector(random) * 1.5f;
            // 0 gives a box, 1 a capsule, and 2 a sphere, made as a capsule with a core of length
            // zero.
            int kind = random.Next(3);
            if (kind == 0)
            {
                var rotation = Quaternion.Normalize(new Quaternion(RandomVector(random), (random.NextSingle() * 2f) - 1f));
                var half = new Vector3(Size(random, 0.05f, 1.2f), Size(random, 0.05f, 1.2f), Size(random, 0.05f, 1.2f));
                return new RandomShape(ShapeKind.Box, center, rotation, half, default, 0f, 0f);
            }

            // The small offset moves a zero draw off zero, which Normalize would turn into NaN.
            var axis = Vector3.Normalize(RandomVector(random) + new Vector3(1e-3f));
            float halfCore = kind == 1 ? Size(random, 0.05f, 1.2f) : 0f;
            return new RandomShape(ShapeKind.Capsule, center, Quaternion.Identity, default, axis, halfCore, Size(random, 0.05f, 0.8f));
        }

        /// <summary>
        /// Only the radius of a capsule shrinks, not its core, so the surface moves inward by the
        /// same amount everywhere, as the faces of the box do.
        /// </summary>
        public WorldShape Build(float shrink = 0f) => Kind == ShapeKind.Box
            ? WorldShape.Box(Center, Rotation, HalfExtents - new Vector3(shrink))
            : WorldShape.Capsule(Center - (Axis * HalfCore), Center + (Axis * HalfCore), Radius - shrink);

        private static float Size(Random random, float min, float max) => min + (random.NextSingle() * (max - min));
    }
}
