using System.Numerics;
using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>Turns a designed key level into the stored level file through the game's own writer.</summary>
public static class KeyLevelWriter
{
    /// <summary>Height of the tutorial hand over the key it points at.</summary>
    public const float HandHeight = 11f;

    /// <summary>The file text of a plan.</summary>
    public static string Write(KeyLevelPlan plan) => LevelWriter.Write(ToMapSaving(plan));

    /// <summary>
    /// The stored root of a plan: squares with their objects and devices, keys, pick-ups on the joins, the tutorial hand,
    /// goal and requirements. The chest key lies only on the join the hero first leaves his start by: he may cross the
    /// start's other joins later on, and one level gives one key.
    /// </summary>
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

        var joins = Joins(plan);
        var ends = joins.ConvertAll(j => (Centre(board.Node(j.A)), Centre(board.Node(j.B))));
        var first = KeyFirstWay.Of(plan.ToPuzzle());
        var fromStart = joins.ConvertAll(j => first is var (a, b) && ((j.A, j.B) == (a, b) || (j.A, j.B) == (b, a)));
        foreach (var item in RoadPickUps.Place(ends, fromStart, NodeSquare.WalkHeight))
        {
            map.listItems.Add(LevelWriter.WriteRecord(item));
        }

        if (plan.Hand && plan.Keys.Count > 0)
        {
            map.listLines.Add(LevelWriter.WriteRecord(Hand(board.Node(plan.Keys[0].From), board.Node(plan.Keys[0].To))));
        }

        return map;
    }

    // Every join the hero can walk once its keys are pulled: the keyed ones in file order, then the open ones by square.
    private static List<(int A, int B)> Joins(KeyLevelPlan plan)
    {
        var joins = plan.Keys.ConvertAll(k => (k.From, k.To));
        foreach (var node in plan.Board.Nodes)
        {
            foreach (int exit in node.Exits)
            {
                if (!joins.Contains((node.Id, exit)) && !joins.Contains((exit, node.Id)))
                {
                    joins.Add((node.Id, exit));
                }
            }
        }

        return joins;
    }

    private static Vector3 Centre(PlanNode square) => new(square.X, 0f, square.Z);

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
