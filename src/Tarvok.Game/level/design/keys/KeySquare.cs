using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>One square of a key board as the rules see it: id, kind, power, status, what stands on it, its joins and device links (both by square id).</summary>
public sealed record KeySquare(
    int Id,
    PowerType Kind,
    int Power,
    int Status,
    NodeContent Content,
    IReadOnlyList<int> Joins,
    IReadOnlyList<int> DeviceTargets);
