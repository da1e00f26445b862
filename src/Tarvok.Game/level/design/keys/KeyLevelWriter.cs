using System.Numerics;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>Turns a designed key level into the stored level file through the game's own writer.</summary>
public static class KeyLevelWriter
{
    /// <summary>Height of the tutorial hand over the key it points at.</summary>
    public const float HandHeight = 11f;

    /// <summary>The file text of a plan.</summary>
    public static string Write(KeyLevelPlan plan) => LevelWriter.Write(ToMapSaving(plan));

    /// <summary>The stored root of a plan: squares with their objects and devices, keys, the tutorial hand, goal and requirements.</summary>
    public static MapSaving ToMapSaving(KeyLevelPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var board = plan.Board;
        var map = new MapSaving { textRequire = board.TextRequire, listRequire = [.. board.Required] };
        foreach (var node in board.Nodes)
        {
            map.listNodeSave.Add(LevelWriter.WriteRecord(LevelPlanWriter.ToNodeSave(node, plan.Number, DesignTemplates.Square, DressingStyle.Key)));
        }

        foreach (var key in plan.Keys)
        {
            map.listKeys.Add(LevelWriter.WriteRecord(ToKeySave(key, board.Node(key.From), board.Node(key.To))));
        }

        if (plan.Hand && plan.Keys.Count > 0)
        {
            map.listLines.Add(LevelWriter.WriteRecord(Hand(board.Node(plan.Keys[0].From), board.Node(plan.Keys[0].To))));
        }

        return map;
    }

    // The pin lies across the join, as long as a tile side.
    private static KeySave ToKeySave(KeyPlanKey key, PlanNode a, PlanNode b)
    {
        var place = KeyBoardGeometry.Across(new Vector3(a.X, 0f, a.Z), new Vector3(b.X, 0f, b.Z));
        return new KeySave
        {
            nameObject = DesignTemplates.Key,
            posX = NodeDressing.Round(place.Position.X),
            posY = NodeDressing.Round(place.Position.Y),
            posZ = NodeDressing.Round(place.Position.Z),
            rotY = NodeDressing.Round(place.Yaw),
            scaX = NodeDressing.Round(place.ScaX),
            scaY = NodeDressing.Round(place.ScaY),
            scaZ = 1f,
            listConnections = [a.Id, b.Id],
            listConnectToTrap = [.. key.Wakes],
        };
    }

    // The hand hovers over the gap the first key closes, where a press pulls it.
    private static ObjectSave Hand(PlanNode a, PlanNode b) => new()
    {
        nameObject = DesignTemplates.Hand,
        posX = NodeDressing.Round(((a.X + b.X) * 0.5f) + 1.5f),
        posY = HandHeight,
        posZ = NodeDressing.Round(((a.Z + b.Z) * 0.5f) - 1.5f),
        scaX = 1f,
        scaY = 1f,
        scaZ = 1f,
    };
}
