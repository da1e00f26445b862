namespace Tarvok.Game.Level.Design;

/// <summary>One tap of a winning line: the node tapped, the hero's power after it, and the other taps from the same position that can only lose.</summary>
public sealed record SolveStep(int TapId, int PowerAfter, IReadOnlyList<int> LosingTapIds);
