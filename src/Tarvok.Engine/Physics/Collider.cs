using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Physics;

/// <summary>A collision shape on a scene object, seen by ray casts, overlaps and trigger contacts while it is live.</summary>
public abstract class Collider : Component
{
    private protected Collider()
    {
    }

    /// <summary>A trigger reports contacts instead of blocking.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>A new id at every registration, so a collider that comes back starts its contacts afresh.</summary>
    internal int ContactId { get; set; } = -1;

    internal int WorldIndex { get; set; } = -1;

    /// <summary>The shape placed by the transform's current world pose and lossy scale.</summary>
    internal abstract WorldShape GetWorldShape();

    /// <inheritdoc/>
    protected internal sealed override void OnEnable() => Scene.Physics.Register(this);

    /// <inheritdoc/>
    protected internal sealed override void OnDisable() => Scene.Physics.Unregister(this);
}
