namespace Tarvok.Engine.Physics;

/// <summary>The local axis a capsule's height runs along.</summary>
public enum CapsuleAxis
{
    /// <summary>Local x.</summary>
    X,

    /// <summary>Local y.</summary>
    Y,

    /// <summary>Local z.</summary>
    Z,
}
