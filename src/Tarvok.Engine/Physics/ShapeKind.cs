namespace Tarvok.Engine.Physics;

/// <summary>The two shape families the queries know.</summary>
internal enum ShapeKind
{
    /// <summary>An oriented box.</summary>
    Box,

    /// <summary>The points within a radius of a segment; a sphere is a capsule whose segment is a single point.</summary>
    Capsule,
}
