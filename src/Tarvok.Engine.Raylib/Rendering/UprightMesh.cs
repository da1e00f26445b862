using System.Numerics;
using Raylib_cs;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>Builds cylinders and cones from y = 0 up to 1 with one band of side faces; Raylib's own use eight bands for the same straight sides.</summary>
internal static class UprightMesh
{
    private const float Radius = 0.5f;

    /// <summary>A cylinder with both caps.</summary>
    public static Mesh Cylinder(int slices) => Build(slices, cone: false);

    /// <summary>A cone standing on its base, smooth-shaded along its slope.</summary>
    public static Mesh Cone(int slices) => Build(slices, cone: true);

    private static Mesh Build(int slices, bool cone)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        float step = MathF.Tau / slices;

        // A cone's side normal leans up by its slope: radius over height.
        var lean = Vector2.Normalize(new Vector2(1f, cone ? Radius : 0f));
        for (int i = 0; i < slices; i++)
        {
            // The last slice ends on the first one's angle, so the welder shares the seam's corners.
            float a0 = i * step;
            float a1 = ((i + 1) % slices) * step;
            var b0 = Rim(a0, 0f);
            var b1 = Rim(a1, 0f);
            var n0 = SideNormal(a0, lean);
            var n1 = SideNormal(a1, lean);
            if (cone)
            {
                var tip = new Vector3(0f, 1f, 0f);
                Add(positions, normals, b0, n0, tip, SideNormal((i + 0.5f) * step, lean), b1, n1);
            }
            else
            {
                var t0 = Rim(a0, 1f);
                var t1 = Rim(a1, 1f);
                Add(positions, normals, b0, n0, t0, n0, t1, n1);
                Add(positions, normals, b0, n0, t1, n1, b1, n1);
                Add(positions, normals, new Vector3(0f, 1f, 0f), Vector3.UnitY, t1, Vector3.UnitY, t0, Vector3.UnitY);
            }

            Add(positions, normals, Vector3.Zero, -Vector3.UnitY, b0, -Vector3.UnitY, b1, -Vector3.UnitY);
        }

        return MeshWelder.Weld(Loose(positions, normals));
    }

    private static Vector3 Rim(float angle, float y) => new(Radius * MathF.Cos(angle), y, Radius * MathF.Sin(angle));

    private static Vector3 SideNormal(float angle, Vector2 lean) => new(lean.X * MathF.Cos(angle), lean.Y, lean.X * MathF.Sin(angle));

    private static void Add(List<Vector3> positions, List<Vector3> normals, Vector3 a, Vector3 na, Vector3 b, Vector3 nb, Vector3 c, Vector3 nc)
    {
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(na);
        normals.Add(nb);
        normals.Add(nc);
    }

    private static Mesh Loose(List<Vector3> positions, List<Vector3> normals)
    {
        var mesh = new Mesh(positions.Count, positions.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        var outPositions = mesh.VerticesAs<Vector3>();
        var outNormals = mesh.NormalsAs<Vector3>();
        for (int i = 0; i < positions.Count; i++)
        {
            outPositions[i] = positions[i];
            outNormals[i] = normals[i];
        }

        return mesh;
    }
}
