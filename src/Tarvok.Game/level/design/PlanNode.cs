using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design;

/// <summary>One node of a level being designed: where it stands, what it holds and where it leads.</summary>
public sealed class PlanNode
{
    /// <summary>A node with the given id, place on the board plane, kind and power; open once, no exits yet.</summary>
    public PlanNode(int id, float x, float z, PowerType kind, int power)
    {
        Id = id;
        X = x;
        Z = z;
        Kind = kind;
        Power = power;
    }

    /// <summary>The node id written to the file.</summary>
    public int Id { get; }

    /// <summary>Sideways place on the board (+x to the right of the screen).</summary>
    public float X { get; set; }

    /// <summary>Depth on the board (+z away from the camera, toward the top of the screen).</summary>
    public float Z { get; set; }

    /// <summary>Content kind.</summary>
    public PowerType Kind { get; set; }

    /// <summary>Power number.</summary>
    public int Power { get; set; }

    /// <summary>Starting status: 1 opens the node once, 0 keeps it closed until a road switch opens it.</summary>
    public int Status { get; set; } = 1;

    /// <summary>Ids of the nodes this node leads to.</summary>
    public List<int> Exits { get; } = [];

    /// <summary>The device in the node's teleport slot.</summary>
    public PlanDevice Device { get; set; }

    /// <summary>Ids the device acts on.</summary>
    public List<int> DeviceLinks { get; } = [];

    /// <summary>A tutorial hand points at this node.</summary>
    public bool Hand { get; set; }

    /// <summary>What the path board finds on this node, following from its kind and device.</summary>
    public NodeContent Content => Device switch
    {
        PlanDevice.Teleport => NodeContent.Teleport,
        PlanDevice.SwitchRoad => NodeContent.SwitchRoad,
        PlanDevice.SwitchTrap => NodeContent.SwitchTrap,
        _ => Kind switch
        {
            PowerType.Enemy or PowerType.Boss => NodeContent.Fight,
            PowerType.Trap or PowerType.Percent or PowerType.TrapNotDestroy => NodeContent.Traps,
            PowerType.Hostage when Power > 0 => NodeContent.Hostages,
            PowerType.X => NodeContent.Items,
            PowerType.Lightning => NodeContent.Lightning,
            PowerType.Poison => NodeContent.Poison,
            PowerType.Unpoison => NodeContent.Antidote,
            _ => NodeContent.Nothing,
        },
    };

    /// <summary>True when the node is the princess (a hostage node of power 0).</summary>
    public bool IsPrincess => Kind == PowerType.Hostage && Power == 0;

    /// <summary>Links this node to the given nodes, skipping ones already linked.</summary>
    public PlanNode LeadsTo(params int[] ids)
    {
        foreach (int id in ids)
        {
            if (!Exits.Contains(id))
            {
                Exits.Add(id);
            }
        }

        return this;
    }
}
