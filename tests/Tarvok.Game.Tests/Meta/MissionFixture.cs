using Tarvok.Game.Meta;

namespace Tarvok.Game.Tests.Meta;

/// <summary>Small mission documents for tests.</summary>
internal static class MissionFixture
{
    /// <summary>One far-off mission of every kind, and one main mission of five steps.</summary>
    public static readonly string OnePerKind = MissionJson.Write(Document(
        [.. Enum.GetValues<MissionType>().Select(t => Normal((int)t, t, require: 99, gold: 10))]));

    /// <summary>A document with these normal missions and one main mission of five steps.</summary>
    public static MissionData Document(List<Mission> normal) => new()
    {
        listMission = normal,
        mainMission = [new Mission { description = "Main", id = 100, requireAmount = 5 }],
    };

    /// <summary>A normal mission.</summary>
    public static Mission Normal(int id, MissionType type, int require, int gold, int current = 0) => new()
    {
        description = $"Mission {id}",
        id = id,
        missionType = type,
        requireAmount = require,
        goldReward = gold,
        currentAmount = current,
    };

    /// <summary>Progress counted on the offered missions of a kind.</summary>
    public static int Count(MissionController missions, MissionType type) =>
        missions.currentMission.Where(m => m.missionType == type).Sum(m => m.currentAmount);
}
