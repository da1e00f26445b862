using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>Everything of a mesh renderer that its pixels depend on for a given camera: where it stands, its shape and its surface.</summary>
/// <remarks>Face culling follows from the matrix and the shape; the mesh's detail from the matrix and the camera.</remarks>
internal readonly record struct ShapeLook(Matrix4x4 World, Shape Shape, Color Color, Color Emission, bool Unlit)
{
    /// <summary>The renderer's look this frame.</summary>
    public static ShapeLook Of(MeshRenderer renderer)
    {
        var material = renderer.SharedMaterial;
        return new ShapeLook(renderer.Transform.WorldMatrix, renderer.Shape, material.Color, material.Emission, material.Unlit);
    }
}
