using System.Numerics;
using Raylib_cs;
using Tarvok.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>One GPU mesh per procedural shape, built once after the window opens, each fitted to the unit box; round shapes come in several fineness levels.</summary>
internal sealed class ShapeMeshes : IDisposable
{
    // Software GL sets up every triangle on the drawing thread, so round shapes small on screen take fewer faces:
    // below each of these pixel radii the coarser outline strays from the true circle by at most about two thirds of a pixel.
    // A figure's limbs and heads on the board span one to four pixels.
    private static readonly float[] CoarserBelowRadius = [2.25f, 5f, 8f, 18f, 50f];
    private static readonly int[] SlicesByLevel = [4, 6, 8, 12, 20, 32];

    private readonly Mesh[] meshes = new Mesh[Enum.GetValues<Shape>().Length];
    private readonly Matrix4x4[] fits = new Matrix4x4[Enum.GetValues<Shape>().Length];
    private readonly Mesh[] spheres;
    private readonly Mesh[] capsules;
    private readonly Mesh[] cylinders;
    private readonly Mesh[] cones;
    private readonly Mesh[] rings;
    private readonly Mesh[] discs;

    public ShapeMeshes()
    {
        // Cylinders and cones grow up from y = 0; the fit moves them onto the centre.
        var centreUpright = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        spheres = Levels(RoundMesh.Sphere);
        capsules = Levels(RoundMesh.Capsule);
        cylinders = Levels(UprightMesh.Cylinder);
        cones = Levels(UprightMesh.Cone);
        rings = Levels(sides => MeshWelder.Weld(RingMesh.Generate(sides)));
        discs = Levels(sides => MeshWelder.Weld(GenMeshPoly(sides, 0.5f)));
        Set(Shape.Cube, MeshWelder.Weld(GenMeshCube(1f, 1f, 1f)), Matrix4x4.Identity);
        Set(Shape.Sphere, spheres[^1], Matrix4x4.Identity);
        Set(Shape.Cylinder, cylinders[^1], centreUpright);
        Set(Shape.Cone, cones[^1], centreUpright);
        Set(Shape.Plane, MeshWelder.Weld(GenMeshPlane(1f, 1f, 1, 1)), Matrix4x4.Identity);
        Set(Shape.Ring, rings[^1], Matrix4x4.Identity);
        Set(Shape.Disc, discs[^1], Matrix4x4.Identity);
    }

    /// <summary>Every mesh, each once, with whether it is flat (seen from both sides).</summary>
    public IEnumerable<(Mesh Mesh, bool Flat)> All()
    {
        foreach (var (level, flat) in new[] { (spheres, false), (capsules, false), (cylinders, false), (cones, false), (rings, true), (discs, true) })
        {
            foreach (var mesh in level)
            {
                yield return (mesh, flat);
            }
        }

        yield return (meshes[(int)Shape.Cube], false);
        yield return (meshes[(int)Shape.Plane], true);
    }

    /// <summary>The finest mesh of a shape; a capsule's is <see cref="Capsule"/>, stretched per shape.</summary>
    public Mesh this[Shape shape] => meshes[(int)shape];

    /// <summary>The sphere fine enough for one <paramref name="pixelRadius"/> pixels across on screen.</summary>
    public Mesh Sphere(float pixelRadius) => spheres[Level(pixelRadius)];

    /// <summary>The capsule of <see cref="RoundMesh.Capsule"/> fine enough for that pixel radius round its middle.</summary>
    public Mesh Capsule(float pixelRadius) => capsules[Level(pixelRadius)];

    /// <summary>The cylinder, cone, ring or disc fine enough for that pixel radius; the one mesh of any other shape.</summary>
    public Mesh Round(Shape shape, float pixelRadius) => shape switch
    {
        Shape.Cylinder => cylinders[Level(pixelRadius)],
        Shape.Cone => cones[Level(pixelRadius)],
        Shape.Ring => rings[Level(pixelRadius)],
        Shape.Disc => discs[Level(pixelRadius)],
        _ => meshes[(int)shape],
    };

    /// <summary>The local matrix that centres the shape's mesh in the unit box (row vectors).</summary>
    public Matrix4x4 Fit(Shape shape) => fits[(int)shape];

    /// <summary>Whether the shape is flat and so lit from whichever side faces the camera.</summary>
    public static bool IsFlat(Shape shape) => shape is Shape.Plane or Shape.Ring or Shape.Disc;

    public void Dispose()
    {
        foreach (var level in new[] { spheres, capsules, cylinders, cones, rings, discs })
        {
            foreach (var mesh in level)
            {
                UnloadMesh(mesh);
            }
        }

        foreach (var shape in new[] { Shape.Cube, Shape.Plane })
        {
            UnloadMesh(meshes[(int)shape]);
        }

        Array.Clear(meshes);
    }

    private static int Level(float pixelRadius)
    {
        for (int i = 0; i < CoarserBelowRadius.Length; i++)
        {
            if (pixelRadius <= CoarserBelowRadius[i])
            {
                return i;
            }
        }

        return SlicesByLevel.Length - 1;
    }

    private static Mesh[] Levels(Func<int, Mesh> build) => Array.ConvertAll(SlicesByLevel, slices => build(slices));

    private void Set(Shape shape, Mesh mesh, Matrix4x4 fit)
    {
        meshes[(int)shape] = mesh;
        fits[(int)shape] = fit;
    }
}
