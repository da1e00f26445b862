using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Placeholder until the physics colliders land: adds to <paramref name="target"/> the collider <paramref name="request"/> describes. Unbound, templates carry no colliders.</summary>
public delegate void ColliderFactory(SceneObject target, ColliderRequest request);
