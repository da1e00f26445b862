using System.Numerics;

namespace Tarvok.Game.Level;

/// <summary>The collider a template asks for, in its object's local space.</summary>
public readonly record struct ColliderRequest(ColliderShape Shape, Vector3 Center, Vector3 Size, bool IsTrigger = false);
