using System.Globalization;

namespace Tarvok.Game.Level.Design;

/// <summary>Turns a designed level into the stored level file through the game's own writer.</summary>
public static class LevelPlanWriter
{
    /// <summary>Node name written to node records; the builder ignores it.</summary>
    public const string NodeName = "NodeCircle";

    /// <summary>The file text of a plan.</summary>
    public static string Write(LevelPlan plan) => LevelWriter.Write(ToMapSaving(plan));

    /// <summary>The file name of a level ("Map 7.json"), which the content store finds as "MapNodes/Map 7".</summary>
    public static string FileName(int level) => "Map " + level.ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>The stored root of a plan: nodes with their objects and devices, road segments, goal and requirements.</summary>
    public static MapSaving ToMapSaving(LevelPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var map = new MapSaving { textRequire = plan.TextRequire, listRequire = [.. plan.Required] };
        foreach (var node in plan.Nodes)
        {
            map.listNodeSave.Add(LevelWriter.WriteRecord(ToNodeSave(node, plan.Number, NodeName, DressingStyle.Path)));
        }

        var roads = BoardGeometry.Roads(plan);
        foreach (var (from, to) in roads)
        {
            map.listLines.Add(LevelWriter.WriteRecord(Road(from, to)));
        }

        var ends = roads.ConvertAll(r => (new System.Numerics.Vector3(r.From.X, 0f, r.From.Z), new System.Numerics.Vector3(r.To.X, 0f, r.To.Z)));
        var fromStart = roads.ConvertAll(r => r.From == plan.Hero || r.To == plan.Hero);
        foreach (var item in RoadPickUps.Place(ends, fromStart, NodeGeometry.TopHeight))
        {
            map.listItems.Add(LevelWriter.WriteRecord(item));
        }

        return map;
    }

    /// <summary>The node record of a planned node with its dressing and device, under the given record name.</summary>
    public static NodeSave ToNodeSave(PlanNode node, int level, string name, DressingStyle style)
    {
        ArgumentNullException.ThrowIfNull(node);
        var device = NodeDressing.Device(node, style);
        var save = new NodeSave
        {
            nameObject = name,
            posX = NodeDressing.Round(node.X),
            posZ = NodeDressing.Round(node.Z),
            scaX = 1f,
            scaY = 1f,
            scaZ = 1f,
            id = node.Id,
            statusNode = node.Status,
            power = node.Power,
            typePower = (int)node.Kind,
            teleport = device is null ? string.Empty : LevelWriter.WriteRecord(device),
            listConnections = [.. node.Exits],
        };
        foreach (var record in NodeDressing.Objects(node, level, style))
        {
            save.listObjectSave.Add(LevelWriter.WriteRecord(record));
        }

        return save;
    }

    // A segment's strip runs along its local x: the yaw turns x toward the far node and scaX is the length.
    private static ObjectSave Road(PlanNode from, PlanNode to)
    {
        float dx = to.X - from.X;
        float dz = to.Z - from.Z;
        return new ObjectSave
        {
            nameObject = DesignTemplates.Road,
            posX = NodeDressing.Round((from.X + to.X) * 0.5f),
            posY = 0f,
            posZ = NodeDressing.Round((from.Z + to.Z) * 0.5f),
            rotY = NodeDressing.Round(MathF.Atan2(-dz, dx) * 180f / MathF.PI),
            scaX = NodeDressing.Round(MathF.Sqrt((dx * dx) + (dz * dz))),
            scaY = 1f,
            scaZ = 1f,
        };
    }
}
