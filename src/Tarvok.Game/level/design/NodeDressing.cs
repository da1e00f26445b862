using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design;

/// <summary>The object records that stand on a planned node: figures by its kind, its power bubble, a tutorial hand, its device.</summary>
public static class NodeDressing
{
    /// <summary>Height the figures stand at (the top of a node).</summary>
    public const float FigureHeight = 10f;

    /// <summary>Height of a group or object bubble.</summary>
    public const float BubbleHeight = 15.5f;

    /// <summary>Height of a boss bubble, above the taller figure.</summary>
    public const float BossBubbleHeight = 17.5f;

    /// <summary>Yaw that turns a figure toward the camera, as figures face after every move.</summary>
    public const float FrontYaw = 170f;

    /// <summary>Yaw of enemies, facing the hero coming up the board.</summary>
    public const float EnemyYaw = 180f;

    private static readonly (float X, float Z)[][] Formations =
    [
        [(0f, 0f)],
        [(-1f, 0f), (1f, 0f)],
        [(-1.1f, -0.6f), (1.1f, -0.6f), (0f, 0.9f)],
        [(-0.9f, -0.9f), (0.9f, -0.9f), (0.9f, 0.9f), (-0.9f, 0.9f)],
    ];

    /// <summary>The records on the node, in the order the builder should meet them (figures, then the bubble, then the hand); figures stand at <paramref name="floor"/>.</summary>
    public static List<ObjectSave> Objects(PlanNode node, int level, float floor = FigureHeight)
    {
        ArgumentNullException.ThrowIfNull(node);
        var records = new List<ObjectSave>();
        var placing = new Placing(node, floor);
        switch (node.Kind)
        {
            case PowerType.Hero:
                records.Add(placing.Figure(DesignTemplates.Hero, 0f, 0f, FrontYaw));
                records.Add(placing.Figure(DesignTemplates.Soldier, -0.7f, -0.7f, FrontYaw));
                records.Add(placing.Figure(DesignTemplates.Soldier, 0.7f, -0.7f, FrontYaw));
                records.Add(placing.Bubble(DesignTemplates.GroupBubble, BubbleHeight));
                break;
            case PowerType.army:
                AddGroup(records, DesignTemplates.Soldier, placing, FrontYaw);
                records.Add(placing.Bubble(DesignTemplates.GroupBubble, BubbleHeight));
                break;
            case PowerType.Enemy:
                AddGroup(records, DesignTemplates.Enemy, placing, EnemyYaw);
                records.Add(placing.Bubble(DesignTemplates.GroupBubble, BubbleHeight));
                break;
            case PowerType.Boss:
                records.Add(placing.Figure(NameTables.PathMode.BossFor(level), 0f, 0f, EnemyYaw));
                records.Add(placing.Bubble(DesignTemplates.BossBubble, BossBubbleHeight));
                break;
            case PowerType.Hostage when node.IsPrincess:
                records.Add(placing.Figure(DesignTemplates.Princess, 0f, 0f, FrontYaw));
                records.Add(placing.Bubble(DesignTemplates.HelpBubble, BubbleHeight));
                break;
            case PowerType.Hostage:
                records.Add(placing.Figure(DesignTemplates.Hostage, 0f, 0f, FrontYaw));
                records.Add(placing.Bubble(DesignTemplates.GroupBubble, BubbleHeight));
                break;
            case PowerType.Trap:
                records.Add(placing.Thing(DesignTemplates.Trap));
                records.Add(placing.Bubble(DesignTemplates.ObjectBubble, BubbleHeight));
                break;
            case PowerType.Percent:
                records.Add(placing.Thing(DesignTemplates.Bomb));
                records.Add(placing.Bubble(DesignTemplates.ObjectBubble, BubbleHeight));
                break;
            case PowerType.X:
                records.Add(placing.Thing(node.Power == 2 ? DesignTemplates.ShieldX2 : node.Power == 3 ? DesignTemplates.ShieldX3 : DesignTemplates.Crate));
                records.Add(placing.Bubble(DesignTemplates.ObjectBubble, BubbleHeight));
                break;
            case PowerType.Lightning:
                records.Add(placing.Thing(DesignTemplates.LightningCharge));
                records.Add(placing.Bubble(DesignTemplates.ObjectBubble, BubbleHeight));
                break;
            case PowerType.Poison:
                records.Add(placing.Thing(DesignTemplates.Poison));
                records.Add(placing.Bubble(DesignTemplates.GroupBubble, BubbleHeight));
                break;
            case PowerType.Unpoison:
                records.Add(placing.Thing(DesignTemplates.Antidote));
                break;
        }

        if (node.Hand)
        {
            records.Add(Placed(DesignTemplates.Hand, node.X + 1.5f, floor + 3f, node.Z - 1.5f, 0f));
        }

        return records;
    }

    /// <summary>The node's device record, or null when it has none; it stands at <paramref name="floor"/>.</summary>
    public static TeleportSave? Device(PlanNode node, float floor = FigureHeight)
    {
        ArgumentNullException.ThrowIfNull(node);
        string? word = node.Device switch
        {
            PlanDevice.Teleport => DesignTemplates.Teleport,
            PlanDevice.SwitchRoad => DesignTemplates.SwitchRoad,
            PlanDevice.SwitchTrap => DesignTemplates.SwitchTrap,
            _ => null,
        };
        if (word is null)
        {
            return null;
        }

        var device = new TeleportSave { listIdConn = [.. node.DeviceLinks] };
        Fill(device, word, node.X, floor, node.Z, 0f);
        return device;
    }

    // Figures of a group show its strength roughly: one per ten power, at most four.
    private static void AddGroup(List<ObjectSave> records, string word, Placing placing, float yaw)
    {
        int count = Math.Clamp((placing.Node.Power + 9) / 10, 1, Formations.Length);
        foreach (var (x, z) in Formations[count - 1])
        {
            records.Add(placing.Figure(word, x, z, yaw));
        }
    }

    private static ObjectSave Placed(string word, float x, float y, float z, float yaw)
    {
        var record = new ObjectSave();
        Fill(record, word, x, y, z, yaw);
        return record;
    }

    private static void Fill(ObjectSave record, string word, float x, float y, float z, float yaw)
    {
        record.nameObject = word;
        (record.posX, record.posY, record.posZ) = (Round(x), y, Round(z));
        (record.rotX, record.rotY, record.rotZ) = (0f, yaw, 0f);
        (record.scaX, record.scaY, record.scaZ) = (1f, 1f, 1f);
    }

    /// <summary>A coordinate rounded to hundredths, so files read cleanly.</summary>
    public static float Round(float value) => MathF.Round(value * 100f) / 100f;

    /// <summary>Places records around a node whose figures stand at a floor height.</summary>
    private readonly record struct Placing(PlanNode Node, float Floor)
    {
        public ObjectSave Figure(string word, float dx, float dz, float yaw) => Placed(word, Node.X + dx, Floor, Node.Z + dz, yaw);

        public ObjectSave Thing(string word) => Placed(word, Node.X, Floor, Node.Z, EnemyYaw);

        // Bubble heights are set for figures at the path nodes' height; they keep their lift over any floor.
        public ObjectSave Bubble(string word, float height) => Placed(word, Node.X, Floor + height - FigureHeight, Node.Z + 0.5f, 0f);
    }
}
