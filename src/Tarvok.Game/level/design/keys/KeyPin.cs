namespace Tarvok.Game.Level.Design.Keys;

/// <summary>One key as the rules see it: the two pairs of squares it joins both ways and the squares it wakes (by square id).</summary>
public sealed record KeyPin(IReadOnlyList<int> First, IReadOnlyList<int> Second, IReadOnlyList<int> Wakes);
