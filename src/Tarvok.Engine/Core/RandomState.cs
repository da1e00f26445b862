namespace Tarvok.Engine.Core;

/// <summary>A captured place in a <see cref="GameRandom"/> sequence.</summary>
public readonly record struct RandomState(ulong S0, ulong S1, int Seed);
