using System.Numerics;

namespace Tarvok.Game.Level.Design;

/// <summary>Where nodes and roads may go so the board fills the portrait view without figures or roads overlapping.</summary>
public static class BoardGeometry
{
    /// <summary>Nearest row of the board toward the camera: the hero stands just above the bottom banner.</summary>
    public const float NearZ = -27f;

    /// <summary>Farthest row of the board: its bubbles stay below the level title.</summary>
    public const float FarZ = 18f;

    /// <summary>Half the usable width at the nearest row.</summary>
    public const float NearHalfWidth = 9.6f;

    /// <summary>Half the usable width at the farthest row.</summary>
    public const float FarHalfWidth = 16f;

    /// <summary>Least distance between two node centres.</summary>
    public const float MinSpacing = 9f;

    /// <summary>Least distance between a road and a node it does not join.</summary>
    public const float RoadClearance = 4.5f;

    /// <summary>How far from the middle a node may stand at depth z so its figures and bubble stay on screen: the view narrows toward the camera.</summary>
    public static float HalfWidthAt(float z)
    {
        float t = Math.Clamp((z - NearZ) / (FarZ - NearZ), 0f, 1f);
        return NearHalfWidth + ((FarHalfWidth - NearHalfWidth) * t);
    }

    /// <summary>The first fault of a plan's layout, or null when nodes and roads are tidy.</summary>
    public static string? LayoutFault(LevelPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var nodes = plan.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            var a = nodes[i];
            if (a.Z < NearZ - 0.01f || a.Z > FarZ + 0.01f || MathF.Abs(a.X) > HalfWidthAt(a.Z) + 0.01f)
            {
                return $"node {a.Id} at ({a.X}, {a.Z}) is outside the view";
            }

            for (int j = i + 1; j < nodes.Count; j++)
            {
                if (Vector2.Distance(At(a), At(nodes[j])) < MinSpacing)
                {
                    return $"nodes {a.Id} and {nodes[j].Id} stand closer than {MinSpacing}";
                }
            }
        }

        var roads = Roads(plan);
        for (int i = 0; i < roads.Count; i++)
        {
            var (from, to) = roads[i];
            foreach (var node in nodes)
            {
                if (node != from && node != to && DistanceToSegment(At(node), At(from), At(to)) < RoadClearance)
                {
                    return $"road {from.Id}-{to.Id} passes over node {node.Id}";
                }
            }

            for (int j = i + 1; j < roads.Count; j++)
            {
                if (Cross(roads[i], roads[j]))
                {
                    return $"roads {from.Id}-{to.Id} and {roads[j].From.Id}-{roads[j].To.Id} cross";
                }
            }
        }

        return null;
    }

    /// <summary>Every joined pair of nodes once, whichever way the link runs, in node and exit order.</summary>
    public static List<(PlanNode From, PlanNode To)> Roads(LevelPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var roads = new List<(PlanNode From, PlanNode To)>();
        foreach (var node in plan.Nodes)
        {
            foreach (int exit in node.Exits)
            {
                var other = plan.Node(exit);
                if (!roads.Exists(r => (r.From == node && r.To == other) || (r.From == other && r.To == node)))
                {
                    roads.Add((node, other));
                }
            }
        }

        return roads;
    }

    /// <summary>True when two roads cross away from a node they share.</summary>
    public static bool Cross((PlanNode From, PlanNode To) a, (PlanNode From, PlanNode To) b)
    {
        if (a.From == b.From || a.From == b.To || a.To == b.From || a.To == b.To)
        {
            return false;
        }

        var p = At(a.From);
        var r = At(a.To) - p;
        var q = At(b.From);
        var s = At(b.To) - q;
        float denominator = CrossZ(r, s);
        if (MathF.Abs(denominator) < 1e-6f)
        {
            return false;
        }

        float t = CrossZ(q - p, s) / denominator;
        float u = CrossZ(q - p, r) / denominator;
        return t > 0f && t < 1f && u > 0f && u < 1f;
    }

    /// <summary>Distance from a point to a segment.</summary>
    public static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        float t = length < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / length, 0f, 1f);
        return Vector2.Distance(point, a + (ab * t));
    }

    /// <summary>A node's place on the board plane.</summary>
    public static Vector2 At(PlanNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return new Vector2(node.X, node.Z);
    }

    private static float CrossZ(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
