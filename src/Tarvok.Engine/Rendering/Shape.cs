namespace Tarvok.Engine.Rendering;

/// <summary>The procedural meshes the renderer can draw; each fits a unit box centred on the origin.</summary>
public enum Shape
{
    /// <summary>A unit cube.</summary>
    Cube,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>An upright cylinder of diameter 1 and height 1.</summary>
    Cylinder,

    /// <summary>An upright capsule of diameter 1 and height 1.</summary>
    Capsule,

    /// <summary>An upright cone of base diameter 1 and height 1.</summary>
    Cone,

    /// <summary>A flat square in the x–z plane.</summary>
    Plane,

    /// <summary>A flat ring in the x–z plane, outer diameter 1.</summary>
    Ring,

    /// <summary>A flat disc in the x–z plane, diameter 1.</summary>
    Disc,
}
