namespace Tarvok.Game.Meta;

/// <summary>Placeholder until the missions screen lands: counts mission events in memory, one tally per kind.</summary>
public sealed class MissionController
{
    private readonly int[] tally = new int[Enum.GetValues<MissionType>().Length];

    /// <summary>The counter the boards report to.</summary>
    public static MissionController? Instance { get; set; } = new();

    /// <summary>Counts one event of a kind.</summary>
    public void VerifyObjForMission(MissionType missionType)
    {
        int index = (int)missionType;
        if (index >= 0 && index < tally.Length)
        {
            tally[index]++;
        }
    }

    /// <summary>Events of a kind counted so far.</summary>
    public int Count(MissionType missionType)
    {
        int index = (int)missionType;
        return index >= 0 && index < tally.Length ? tally[index] : 0;
    }
}
