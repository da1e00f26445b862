namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>Which faces a shape's draw throws away.</summary>
internal enum FaceCulling
{
    /// <summary>Solid shapes as they come.</summary>
    Solid,

    /// <summary>Solid shapes under a mirroring scale, whose winding is turned round.</summary>
    Mirrored,

    /// <summary>Flat shapes, seen from both sides.</summary>
    None,
}
