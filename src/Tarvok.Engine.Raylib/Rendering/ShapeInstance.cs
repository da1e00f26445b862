using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>What the surface shader reads per drawn shape: its world matrix, the matrix for its normals and its surface.</summary>
/// <remarks>The layout is the vertex layout of the instance buffer; the model matrix goes in as it lies in memory, its rows being GL's columns.</remarks>
[StructLayout(LayoutKind.Sequential)]
internal struct ShapeInstance
{
    /// <summary>Bytes from one instance to the next in the buffer.</summary>
    public static readonly int Stride = Marshal.SizeOf<ShapeInstance>();

    public Matrix4x4 Model;
    public Vector3 NormalColumn0;
    public Vector3 NormalColumn1;
    public Vector3 NormalColumn2;
    public Vector4 Color;

    /// <summary>Emission in x, y, z; 1 in w for an unlit surface.</summary>
    public Vector4 Emission;

    /// <summary>How far a capsule mesh's two halves move apart along its y before <see cref="Model"/>; 0 for any other mesh.</summary>
    public float CapSpread;

    public ShapeInstance(Matrix4x4 world, Vector4 color, Vector4 emission, float capSpread = 0f)
    {
        Model = world;
        // Normals take the inverse of the world matrix; with row vectors its columns are what GL multiplies by.
        var inverse = Matrix4x4.Invert(world, out var inverted) ? inverted : Matrix4x4.Identity;
        NormalColumn0 = new Vector3(inverse.M11, inverse.M21, inverse.M31);
        NormalColumn1 = new Vector3(inverse.M12, inverse.M22, inverse.M32);
        NormalColumn2 = new Vector3(inverse.M13, inverse.M23, inverse.M33);
        Color = color;
        Emission = emission;
        CapSpread = capSpread;
    }
}
