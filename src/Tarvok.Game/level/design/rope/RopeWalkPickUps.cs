using System.Numerics;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Level.Design;

/// <summary>
/// Lays a rope level's pick-ups on the open ground its hero walks: the winning line is played through the game, the hero's
/// place is read every frame, and stretches of that walk become the roads of <see cref="RoadPickUps.Place"/>; the first
/// stretch counts as the road out of the start and carries the chest key.
/// </summary>
public static class RopeWalkPickUps
{
    /// <summary>Walked distance between two stretches that may carry a pick-up.</summary>
    public const float Spacing = 3.5f;

    /// <summary>Least distance from a pick-up to a note, so it stands clear of the figures and devices on it.</summary>
    public const float ClearOfNotes = 1.6f;

    /// <summary>Least distance from a pick-up to a peg or to a rope as tied at the start.</summary>
    public const float ClearOfRopes = 1f;

    /// <summary>Least distance between two pick-ups.</summary>
    public const float Apart = 2.5f;

    // A frame step longer than this is a teleport or a snap into formation, not a walk.
    private const float JumpLength = 1f;

    /// <summary>The pick-up records of a solved plan whose file the session's content holds, by its winning line.</summary>
    public static List<ObjectSave> Place(PlaySession session, RopePlan plan, IReadOnlyList<RopeDrop> line)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var walk = Walk(session, plan.Number, line);
        var stretches = Stretches(walk, plan);
        var fromStart = stretches.ConvertAll(s => s == stretches[0]);
        return RoadPickUps.Place(stretches, fromStart, walk.Count > 0 ? walk[0].Y : 0f);
    }

    /// <summary>The hero's place at every frame while the line is played the way the play verb plays it.</summary>
    public static List<Vector3> Walk(PlaySession session, int level, IReadOnlyList<RopeDrop> line)
    {
        ArgumentNullException.ThrowIfNull(session);
        var walk = new List<Vector3>();
        void Sample(double _)
        {
            if (session.Game.Manager.gameStatus() == GameState.Playing && session.RopeMoves.Board?.currNode?.strongHold.FirstHero is { } hero)
            {
                walk.Add(hero.Transform.Position);
            }
        }

        session.Host.BeforeFrame += Sample;
        try
        {
            RopeReplay.Play(session, level, line);
        }
        finally
        {
            session.Host.BeforeFrame -= Sample;
        }

        return walk;
    }

    // One frame step every Spacing of walked ground, kept where it is clear of notes, pegs, ropes and the stretches kept before.
    private static List<(Vector3 From, Vector3 To)> Stretches(List<Vector3> walk, RopePlan plan)
    {
        var kept = new List<(Vector3 From, Vector3 To)>();
        float walked = 0f;
        for (int i = 1; i < walk.Count; i++)
        {
            float step = Vector2.Distance(Flat(walk[i - 1]), Flat(walk[i]));
            walked = step > JumpLength ? 0f : walked + step;
            if (walked < Spacing)
            {
                continue;
            }

            var middle = (Flat(walk[i - 1]) + Flat(walk[i])) * 0.5f;
            if (IsClear(middle, plan, kept))
            {
                kept.Add((walk[i - 1], walk[i]));
                walked = 0f;
            }
        }

        return kept;
    }

    private static bool IsClear(Vector2 point, RopePlan plan, List<(Vector3 From, Vector3 To)> kept)
    {
        if (plan.Notes.Any(n => Vector2.Distance(point, new Vector2(n.X, n.Z)) < ClearOfNotes)
            || plan.Pegs.Any(p => Vector2.Distance(point, new Vector2(p.X, p.Z)) < ClearOfRopes)
            || kept.Any(s => Vector2.Distance(point, (Flat(s.From) + Flat(s.To)) * 0.5f) < Apart))
        {
            return false;
        }

        foreach (var tie in plan.Ropes)
        {
            var (a, b) = (plan.Peg(tie.PegA), plan.Peg(tie.PegB));
            if (DistanceToSegment(point, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)) < ClearOfRopes)
            {
                return false;
            }
        }

        return true;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, a + (ab * t));
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
