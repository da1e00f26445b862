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

    /// <summary>The records on a path node, in the order the builder should meet them (figures, then the bubble, then the hand).</summary>
    public static List<ObjectSave> Objects(PlanNode node, int level) => Objects(node, level, DressingStyle.Path);

    /// <summary>The records on a node of the style's mode, in the order the builder should meet them.</summary>
    public static List<ObjectSave> Objects(PlanNode node, int level, DressingStyle style)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(style);
        var records = new List<ObjectSave>();
        float figures = style.FigureHeight;
        float bubble = figures + (BubbleHeight - FigureHeight);
        float bossBubble = figures + (BossBubbleHeight - FigureHeight);
        switch (node.Kind)
        {
            case PowerType.Hero:
                records.Add(Figure(DesignTemplates.Hero, node, 0f, 0f, FrontYaw, figures));
                records.Add(Figure(DesignTemplates.Soldier, node, -0.7f, -0.7f, FrontYaw, figures));
                records.Add(Figure(DesignTemplates.Soldier, node, 0.7f, -0.7f, FrontYaw, figures));
                records.Add(Bubble(DesignTemplates.GroupBubble, node, bubble));
                break;
            case PowerType.army:
                AddGroup(records, DesignTemplates.Soldier, node, FrontYaw, figures);
                records.Add(Bubble(DesignTemplates.GroupBubble, node, bubble));
                break;
            case PowerType.Enemy:
                AddGroup(records, DesignTemplates.Enemy, node, EnemyYaw, figures);
                records.Add(Bubble(DesignTemplates.GroupBubble, node, bubble));
                break;
            case PowerType.Boss:
                records.Add(Figure(style.BossFor(level), node, 0f, 0f, EnemyYaw, figures));
                records.Add(Bubble(DesignTemplates.BossBubble, node, bossBubble));
                break;
            case PowerType.Hostage when node.IsPrincess:
                records.Add(Figure(DesignTemplates.Princess, node, 0f, 0f, FrontYaw, figures));
                records.Add(Bubble(DesignTemplates.HelpBubble, node, bubble));
                break;
            case PowerType.Hostage:
                records.Add(Figure(DesignTemplates.Hostage, node, 0f, 0f, FrontYaw, figures));
                records.Add(Bubble(DesignTemplates.GroupBubble, node, bubble));
                break;
            case PowerType.Trap:
                records.Add(Thing(DesignTemplates.Trap, node, figures));
                records.Add(Bubble(DesignTemplates.ObjectBubble, node, bubble));
                break;
            case PowerType.Percent:
                records.Add(Thing(DesignTemplates.Bomb, node, figures));
                records.Add(Bubble(DesignTemplates.ObjectBubble, node, bubble));
                break;
            case PowerType.X:
                records.Add(Thing(node.Power == 2 ? DesignTemplates.ShieldX2 : node.Power == 3 ? DesignTemplates.ShieldX3 : DesignTemplates.Crate, node, figures));
                records.Add(Bubble(DesignTemplates.ObjectBubble, node, bubble));
                break;
            case PowerType.Lightning:
                records.Add(Thing(DesignTemplates.LightningCharge, node, figures));
                records.Add(Bubble(DesignTemplates.ObjectBubble, node, bubble));
                break;
            case PowerType.Poison:
                records.Add(Thing(DesignTemplates.Poison, node, figures));
                records.Add(Bubble(DesignTemplates.GroupBubble, node, bubble));
                break;
            case PowerType.Unpoison:
                records.Add(Thing(DesignTemplates.Antidote, node, figures));
                break;
        }

        if (node.Hand)
        {
            records.Add(Placed(DesignTemplates.Hand, node.X + 1.5f, figures + 3f, node.Z - 1.5f, 0f));
        }

        return records;
    }

    /// <summary>The path node's device record, or null when it has none.</summary>
    public static TeleportSave? Device(PlanNode node) => Device(node, DressingStyle.Path);

    /// <summary>The node's device record at the style's height, or null when it has none.</summary>
    public static TeleportSave? Device(PlanNode node, DressingStyle style)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(style);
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
        Fill(device, word, node.X, style.FigureHeight, node.Z, 0f);
        return device;
    }

    // Figures of a group show its strength roughly: one per ten power, at most four.
    private static void AddGroup(List<ObjectSave> records, string word, PlanNode node, float yaw, float height)
    {
        int count = Math.Clamp((node.Power + 9) / 10, 1, Formations.Length);
        foreach (var (x, z) in Formations[count - 1])
        {
            records.Add(Figure(word, node, x, z, yaw, height));
        }
    }

    private static ObjectSave Figure(string word, PlanNode node, float dx, float dz, float yaw, float height) =>
        Placed(word, node.X + dx, height, node.Z + dz, yaw);

    private static ObjectSave Thing(string word, PlanNode node, float height) => Placed(word, node.X, height, node.Z, EnemyYaw);

    private static ObjectSave Bubble(string word, PlanNode node, float height) => Placed(word, node.X, height, node.Z + 0.5f, 0f);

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
}
