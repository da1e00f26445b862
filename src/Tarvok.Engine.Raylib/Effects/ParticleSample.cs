using System.Numerics;
using Tarvok.Engine.Core;

namespace Tarvok.Engine.Raylib.Effects;

/// <summary>One particle at one moment: its offset from the effect in world units, its half-extent across and up the screen, and its colour with fade in alpha.</summary>
public readonly record struct ParticleSample(Vector3 Offset, Vector2 HalfExtent, Color Color);
