using Tarvok.Engine.Scene;

namespace Tarvok.Game.Level;

/// <summary>Adds to <paramref name="target"/> the collider <paramref name="request"/> describes; tests may bind another or none.</summary>
public delegate void ColliderFactory(SceneObject target, ColliderRequest request);
