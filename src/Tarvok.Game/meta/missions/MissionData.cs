namespace Tarvok.Game.Meta;

/// <summary>The stored mission document: the normal missions and the main missions, each in order.</summary>
public sealed class MissionData
{
    /// <summary>Normal missions.</summary>
    public List<Mission> listMission { get; init; } = [];

    /// <summary>Main missions.</summary>
    public List<Mission> mainMission { get; init; } = [];
}
