namespace Tarvok.Game.Level.Design.Keys;

/// <summary>Where a key record goes: across the gap between its two squares, its body centred on the gap.</summary>
/// <remarks>The key's body runs along its local x from near its origin; its centre sits <see cref="BodyCentre"/> along it at the natural length.</remarks>
public static class KeyPlacement
{
    /// <summary>The key body's natural length factor (the record's scaY).</summary>
    public const float Length = 3.997981f;

    /// <summary>How far along its local x the body's centre sits at the natural length.</summary>
    public const float BodyCentre = 2.39f;

    /// <summary>The key record between two squares: position, yaw across the join, no body offset, natural length.</summary>
    public static KeySave Record(PlanNode a, PlanNode b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        float midX = (a.X + b.X) * 0.5f;
        float midZ = (a.Z + b.Z) * 0.5f;
        bool sideBySide = MathF.Abs(a.X - b.X) > MathF.Abs(a.Z - b.Z);
        // Yaw 0 lays the body along +x, across a join that runs up the board; -90 lays it along +z, across a sideways join.
        var (yaw, alongX, alongZ) = sideBySide ? (-90f, 0f, 1f) : (0f, 1f, 0f);
        return new KeySave
        {
            nameObject = DesignTemplates.Key,
            posX = NodeDressing.Round(midX - (alongX * BodyCentre)),
            posZ = NodeDressing.Round(midZ - (alongZ * BodyCentre)),
            rotY = yaw,
            scaX = 0f,
            scaY = Length,
            scaZ = 1f,
            listConnections = [a.Id, b.Id],
        };
    }
}
