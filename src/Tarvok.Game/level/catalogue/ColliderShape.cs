namespace Tarvok.Game.Level;

/// <summary>Collider shapes templates ask for.</summary>
public enum ColliderShape
{
    /// <summary>A box of the given size.</summary>
    Box,

    /// <summary>A sphere whose diameter is the size's x.</summary>
    Sphere,

    /// <summary>An upright capsule of the size's x as diameter and y as height.</summary>
    Capsule,
}
