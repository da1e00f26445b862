using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design;

/// <summary>One node of a path board as the rules see it: id, kind, power, status, content, exits and device links (both by node id).</summary>
public sealed record PuzzleNode(
    int Id,
    PowerType Kind,
    int Power,
    int Status,
    NodeContent Content,
    IReadOnlyList<int> Exits,
    IReadOnlyList<int> DeviceTargets);
