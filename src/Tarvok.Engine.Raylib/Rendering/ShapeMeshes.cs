using System.Numerics;
using Raylib_cs;
using Tarvok.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>One GPU mesh per procedural shape, built once after the window opens, each fitted to the unit box.</summary>
internal sealed class ShapeMeshes : IDisposable
{
    private readonly Mesh[] meshes = new Mesh[Enum.GetValues<Shape>().Length];
    private readonly Matrix4x4[] fits = new Matrix4x4[Enum.GetValues<Shape>().Length];

    public ShapeMeshes()
    {
        // Raylib grows cylinders and cones up from y = 0; the fit moves them onto the centre.
        var centreUpright = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        Set(Shape.Cube, GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        Set(Shape.Sphere, GenMeshSphere(0.5f, 24, 32), Matrix4x4.Identity);
        Set(Shape.Cylinder, GenMeshCylinder(0.5f, 1f, 32), centreUpright);
        Set(Shape.Cone, GenMeshCone(0.5f, 1f, 32), centreUpright);
        Set(Shape.Plane, GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity);
        Set(Shape.Ring, RingMesh.Generate(64), Matrix4x4.Identity);
        Set(Shape.Disc, GenMeshPoly(64, 0.5f), Matrix4x4.Identity);
    }

    /// <summary>The mesh of a shape; a capsule has none of its own, the renderer builds it from the cylinder and sphere.</summary>
    public Mesh this[Shape shape] => meshes[(int)shape];

    /// <summary>The local matrix that centres the shape's mesh in the unit box (row vectors).</summary>
    public Matrix4x4 Fit(Shape shape) => fits[(int)shape];

    /// <summary>Whether the shape is flat and so lit from whichever side faces the camera.</summary>
    public static bool IsFlat(Shape shape) => shape is Shape.Plane or Shape.Ring or Shape.Disc;

    public void Dispose()
    {
        for (int i = 0; i < meshes.Length; i++)
        {
            if (meshes[i].VaoId != 0)
            {
                UnloadMesh(meshes[i]);
            }

            meshes[i] = default;
        }
    }

    private void Set(Shape shape, Mesh mesh, Matrix4x4 fit)
    {
        meshes[(int)shape] = mesh;
        fits[(int)shape] = fit;
    }
}
