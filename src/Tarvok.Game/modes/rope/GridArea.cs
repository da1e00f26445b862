using System.Numerics;
using Tarvok.Game.Level;

namespace Tarvok.Game.Modes.Rope;

/// <summary>The ground a rope level's grid covers: the rectangle of every record the rope builder places, widened on each side, at height 0.</summary>
public readonly record struct GridArea(Vector3 Centre, Vector2 Size)
{
    /// <summary>Ground added beyond the outermost record on every side.</summary>
    public const float Margin = 4f;

    /// <summary>The area of a read level: nodes, what stands on them, their devices, board items and traps, walls, ground pieces, pivots, pegs and ropes.</summary>
    public static GridArea Of(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var span = new Span(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);
        foreach (var node in level.Nodes)
        {
            span = span.With(node.Save);
            foreach (var placed in node.Objects)
            {
                span = span.With(placed);
            }

            if (node.Teleport is not null)
            {
                span = span.With(node.Teleport);
            }
        }

        foreach (var list in (ReadOnlySpan<IEnumerable<ObjectSave>>)[level.Items, level.Traps, level.Walls, level.Grounds, level.Pivots, level.NoteLines, level.Ropes])
        {
            foreach (var record in list)
            {
                span = span.With(record);
            }
        }

        if (span.MinX > span.MaxX)
        {
            span = new Span(0f, 0f, 0f, 0f);
        }

        var size = new Vector2(span.MaxX - span.MinX + (2f * Margin), span.MaxZ - span.MinZ + (2f * Margin));
        var centre = new Vector3((span.MinX + span.MaxX) / 2f, 0f, (span.MinZ + span.MaxZ) / 2f);
        return new GridArea(centre, size);
    }

    private readonly record struct Span(float MinX, float MinZ, float MaxX, float MaxZ)
    {
        public Span With(ObjectSave record) => new(
            MathF.Min(MinX, record.posX), MathF.Min(MinZ, record.posZ), MathF.Max(MaxX, record.posX), MathF.Max(MaxZ, record.posZ));
    }
}
