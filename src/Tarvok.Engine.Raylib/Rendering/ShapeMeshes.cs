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

    // Coarser spheres for small ones on screen: below these pixel radii their outline moves by under a third of a pixel.
    private const float SmallSphereRadius = 10f;
    private const float MiddleSphereRadius = 28f;
    private readonly Mesh smallSphere;
    private readonly Mesh middleSphere;

    public ShapeMeshes()
    {
        // Cylinders and cones grow up from y = 0; the fit moves them onto the centre.
        var centreUpright = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        Set(Shape.Cube, GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        Set(Shape.Sphere, GenMeshSphere(0.5f, 24, 32), Matrix4x4.Identity);
        Set(Shape.Cylinder, UprightMesh.Cylinder(32), centreUpright);
        Set(Shape.Cone, UprightMesh.Cone(32), centreUpright);
        Set(Shape.Plane, GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity);
        Set(Shape.Ring, RingMesh.Generate(64), Matrix4x4.Identity);
        Set(Shape.Disc, GenMeshPoly(64, 0.5f), Matrix4x4.Identity);
        smallSphere = MeshWelder.Weld(GenMeshSphere(0.5f, 10, 12));
        middleSphere = MeshWelder.Weld(GenMeshSphere(0.5f, 16, 20));
    }

    /// <summary>The mesh of a shape; a capsule has none of its own, the renderer builds it from the cylinder and sphere.</summary>
    public Mesh this[Shape shape] => meshes[(int)shape];

    /// <summary>The sphere mesh fine enough for a sphere <paramref name="pixelRadius"/> pixels across on screen.</summary>
    public Mesh Sphere(float pixelRadius) => pixelRadius switch
    {
        <= SmallSphereRadius => smallSphere,
        <= MiddleSphereRadius => middleSphere,
        _ => meshes[(int)Shape.Sphere],
    };

    /// <summary>The local matrix that centres the shape's mesh in the unit box (row vectors).</summary>
    public Matrix4x4 Fit(Shape shape) => fits[(int)shape];

    /// <summary>Whether the shape is flat and so lit from whichever side faces the camera.</summary>
    public static bool IsFlat(Shape shape) => shape is Shape.Plane or Shape.Ring or Shape.Disc;

    public void Dispose()
    {
        UnloadMesh(smallSphere);
        UnloadMesh(middleSphere);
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
        meshes[(int)shape] = MeshWelder.Weld(mesh);
        fits[(int)shape] = fit;
    }
}
