namespace Tarvok.Engine.Physics;

/// <summary>Whether a ray cast or overlap query sees trigger colliders.</summary>
public enum TriggerQuery
{
    /// <summary>Triggers are found like any other collider (the default of every query).</summary>
    Include,

    /// <summary>Triggers are passed over.</summary>
    Ignore,
}
