namespace Tarvok.Game.Level.Design;

/// <summary>Turns a designed rope level into the stored level file through the game's own writer.</summary>
public static class RopePlanWriter
{
    /// <summary>Node name written to note records; the builder ignores it.</summary>
    public const string NoteName = "GridNote";

    /// <summary>Height of every wall.</summary>
    public const float WallHeight = 1.2f;

    /// <summary>Edge of a square ground tile.</summary>
    public const float TileSize = 2f;

    // Ground reaches this far past the outermost wall, peg or note, so a dragged end always has ground under it.
    private const float GroundReach = 1f;

    /// <summary>The file text of a plan.</summary>
    public static string Write(RopePlan plan) => LevelWriter.Write(ToMapSaving(plan));

    /// <summary>The stored root of a plan: notes with their objects and devices, pick-ups, ground tiles, walls, pegs, ropes, goal and requirements.</summary>
    public static MapSaving ToMapSaving(RopePlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var map = new MapSaving { textRequire = plan.TextRequire, listRequire = [.. plan.Required] };
        foreach (var note in plan.Notes)
        {
            map.listNodeSave.Add(LevelWriter.WriteRecord(ToNodeSave(note, plan.Number)));
        }

        foreach (var item in plan.PickUps)
        {
            map.listItems.Add(LevelWriter.WriteRecord(item));
        }

        foreach (var tile in GroundTiles(plan))
        {
            map.listGrounds.Add(LevelWriter.WriteRecord(tile));
        }

        foreach (var wall in plan.Walls)
        {
            map.listWalls.Add(LevelWriter.WriteRecord(Placed("Wall", wall.X, WallHeight / 2f, wall.Z, wall.Width, WallHeight, wall.Depth)));
        }

        foreach (var peg in plan.Pegs)
        {
            var record = new NodeLineSave { id = peg.Id };
            Fill(record, "Node", peg.X, 0f, peg.Z, 1f, 1f, 1f);
            map.listNoteLines.Add(LevelWriter.WriteRecord(record));
        }

        foreach (var tie in plan.Ropes)
        {
            var (a, b) = (plan.Peg(tie.PegA), plan.Peg(tie.PegB));
            var record = new LineSave { listNote = [tie.PegA, tie.PegB] };
            Fill(record, "Line", (a.X + b.X) / 2f, 0f, (a.Z + b.Z) / 2f, 1f, 1f, 1f);
            map.listRopes.Add(LevelWriter.WriteRecord(record));
        }

        return map;
    }

    // Tiles are centred on whole units two apart, so the outermost records (tiles) sit on whole units and the grid's cells line up with them.
    private static IEnumerable<ObjectSave> GroundTiles(RopePlan plan)
    {
        var xs = plan.Notes.Select(n => n.X).Concat(plan.Pegs.Select(p => p.X)).Concat(plan.Walls.SelectMany(w => new[] { w.X - (w.Width / 2f), w.X + (w.Width / 2f) })).ToList();
        var zs = plan.Notes.Select(n => n.Z).Concat(plan.Pegs.Select(p => p.Z)).Concat(plan.Walls.SelectMany(w => new[] { w.Z - (w.Depth / 2f), w.Z + (w.Depth / 2f) })).ToList();
        int x0 = (int)MathF.Floor(xs.Min() - GroundReach);
        int z0 = (int)MathF.Floor(zs.Min() - GroundReach);
        int columns = (int)MathF.Ceiling((xs.Max() + GroundReach - x0) / TileSize) + 1;
        int rows = (int)MathF.Ceiling((zs.Max() + GroundReach - z0) / TileSize) + 1;
        for (int c = 0; c < columns; c++)
        {
            for (int r = 0; r < rows; r++)
            {
                yield return Placed("Ground", x0 + (c * TileSize), 0f, z0 + (r * TileSize), TileSize, 1f, TileSize);
            }
        }
    }

    private static NodeSave ToNodeSave(PlanNode note, int level)
    {
        var device = NodeDressing.Device(note, DressingStyle.Rope);
        var save = new NodeSave
        {
            id = note.Id,
            statusNode = 1,
            power = note.Power,
            typePower = (int)note.Kind,
            teleport = device is null ? string.Empty : LevelWriter.WriteRecord(device),
        };
        Fill(save, NoteName, note.X, 0f, note.Z, 1f, 1f, 1f);
        foreach (var record in NodeDressing.Objects(note, level, DressingStyle.Rope))
        {
            save.listObjectSave.Add(LevelWriter.WriteRecord(record));
        }

        return save;
    }

    private static ObjectSave Placed(string name, float x, float y, float z, float width, float height, float depth)
    {
        var record = new ObjectSave();
        Fill(record, name, x, y, z, width, height, depth);
        return record;
    }

    private static void Fill(ObjectSave record, string name, float x, float y, float z, float width, float height, float depth)
    {
        record.nameObject = name;
        (record.posX, record.posY, record.posZ) = (NodeDressing.Round(x), NodeDressing.Round(y), NodeDressing.Round(z));
        (record.scaX, record.scaY, record.scaZ) = (NodeDressing.Round(width), NodeDressing.Round(height), NodeDressing.Round(depth));
    }
}
