using System.Numerics;

namespace Tarvok.Engine.Physics;

/// <summary>The axis-aligned world box around a collider's shape, the one every overlap query tests first.</summary>
public readonly record struct ColliderBounds(Vector3 Min, Vector3 Max);
