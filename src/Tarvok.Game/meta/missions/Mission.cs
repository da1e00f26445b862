namespace Tarvok.Game.Meta;

/// <summary>One mission: what counts, how far along it is, its target and its coin reward. Field order is the stored JSON's.</summary>
public sealed class Mission
{
    /// <summary>Text shown on the card.</summary>
    public string description { get; set; } = string.Empty;

    /// <summary>Identifier; −1 when built without data.</summary>
    public int id { get; set; } = -1;

    /// <summary>A completed mission is not offered.</summary>
    public bool isCompleted { get; set; }

    /// <summary>Progress.</summary>
    public int currentAmount { get; set; }

    /// <summary>Target.</summary>
    public int requireAmount { get; set; }

    /// <summary>Coins paid on claim.</summary>
    public int goldReward { get; set; }

    /// <summary>Which event counts.</summary>
    public MissionType missionType { get; set; }

    /// <summary>Carried in the data; no behaviour.</summary>
    public int rewardObject { get; set; }

    /// <summary>True once the target is reached.</summary>
    public bool IsDone => currentAmount >= requireAmount;
}
