using System.Numerics;

namespace Tarvok.Game.Level.Design;

/// <summary>
/// The rope levels' building blocks: a pen is three walls round a note with its open side toward the hero, closed by a rope
/// between pegs at its two front corners; the rope's end can be parked on a peg in a pocket beside the opening, which only
/// that rope's own corner can reach in a straight line. A room is a pen closed on all four sides.
/// </summary>
public static class RopePens
{
    /// <summary>Half the inside of a pen.</summary>
    public const float Inside = 1.5f;

    /// <summary>Wall thickness.</summary>
    public const float Thickness = 0.5f;

    // The side walls stop short of the rope so a rope dropped back across the opening lies clear of them.
    private const float SideEnd = Inside + 0.3f;
    private const float RopeLine = Inside + 0.9f;
    private const float PegSide = Inside + (Thickness / 2f);
    private const float ParkReach = 2.6f;

    /// <summary>The four places a pen can stand round a hero at the origin, each with its opening toward him.</summary>
    public static IReadOnlyList<PenSlot> Slots { get; } =
    [
        new(new Vector2(0f, 10f), new Vector2(0f, -1f), 1f),
        new(new Vector2(8f, 2f), new Vector2(-1f, 0f), -1f),
        new(new Vector2(-8f, 2f), new Vector2(1f, 0f), 1f),
        new(new Vector2(0f, -9f), new Vector2(0f, 1f), -1f),
    ];

    /// <summary>Walls a pen in the slot, ties its rope across the opening and parks a free peg beside it; returns the rope's index.</summary>
    public static int AddPen(RopePlan plan, PenSlot slot)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var (c, f, s) = (slot.Centre, slot.Facing, slot.Side * slot.ParkSide);
        AddBox(plan, c - (f * (Inside + (Thickness / 2f))), s, 2f * (Inside + Thickness), Thickness);
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            float back = -(Inside + Thickness);
            AddBox(plan, c + (s * side * PegSide) + (f * ((back + SideEnd) / 2f)), s, Thickness, SideEnd - back);
        }

        var corner = c + (f * RopeLine) + (s * PegSide);
        var park = corner + (f * ParkReach);
        int a = plan.AddPeg(corner.X, corner.Y);
        var other = c + (f * RopeLine) - (s * PegSide);
        int b = plan.AddPeg(other.X, other.Y);
        plan.AddPeg(park.X, park.Y);

        // The pocket: a wall on each side of the parked peg and one in front, open only back toward the corner.
        AddBox(plan, park + (f * 1.1f), s, 2.2f, Thickness);
        AddBox(plan, park - (s * 1.1f) + (f * 0.2f), s, Thickness, 1.6f);
        AddBox(plan, park + (s * 1.1f) + (f * 0.2f), s, Thickness, 1.6f);
        plan.Ropes.Add(new RopeTie(b, a));
        return plan.Ropes.Count - 1;
    }

    /// <summary>Half the inside of a room.</summary>
    public const float RoomInside = 2.5f;

    /// <summary>The places a room can stand, clear of every pen slot.</summary>
    public static IReadOnlyList<Vector2> RoomSlots { get; } = [new(8f, 10f), new(-8f, 10f), new(8f, -8f), new(-8f, -8f)];

    /// <summary>Walls a closed room round a centre: no rope opens it, only a teleport leads in.</summary>
    public static void AddRoom(RopePlan plan, Vector2 centre)
    {
        ArgumentNullException.ThrowIfNull(plan);
        float middle = RoomInside + (Thickness / 2f);
        float span = 2f * (RoomInside + Thickness);
        AddBox(plan, centre + new Vector2(0f, middle), Vector2.UnitX, span, Thickness);
        AddBox(plan, centre - new Vector2(0f, middle), Vector2.UnitX, span, Thickness);
        AddBox(plan, centre + new Vector2(middle, 0f), Vector2.UnitX, Thickness, span);
        AddBox(plan, centre - new Vector2(middle, 0f), Vector2.UnitX, Thickness, span);
    }

    /// <summary>Where a note in front of a pen's opening stands: on the way in.</summary>
    public static Vector2 InFront(PenSlot slot) => slot.Centre + (slot.Facing * (RopeLine + 1.8f));

    // A box given by its length across the opening (along the side axis) and along the facing; the axes are world x and z.
    private static void AddBox(RopePlan plan, Vector2 centre, Vector2 side, float across, float along)
    {
        bool acrossIsX = MathF.Abs(side.X) > 0.5f;
        plan.Walls.Add(new RopeWall(centre.X, centre.Y, acrossIsX ? across : along, acrossIsX ? along : across));
    }
}

/// <summary>A place for a pen: its centre, the direction its opening faces, which side is its s axis, and on which side its rope parks.</summary>
public readonly record struct PenSlot(Vector2 Centre, Vector2 Facing, float ParkSide)
{
    /// <summary>The axis across the opening.</summary>
    public Vector2 Side => new(Facing.Y, -Facing.X);
}
