using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Physics;

/// <summary>Placeholder until the physics queries land: a collider shape on a scene object.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts instead of blocking.</summary>
    public bool IsTrigger { get; set; }
}
