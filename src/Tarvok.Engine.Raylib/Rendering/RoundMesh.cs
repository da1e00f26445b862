using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>Builds indexed spheres, domes and open tubes of radius 0.5, wound like Raylib's own meshes.</summary>
internal static class RoundMesh
{
    private const float Radius = 0.5f;

    /// <summary>A whole sphere round the origin with <paramref name="slices"/> faces round and half as many from pole to pole.</summary>
    public static Mesh Sphere(int slices) => Build(Math.Max(2, slices / 2), slices, lowestPolar: MathF.PI, tube: false);

    /// <summary>The upper half of <see cref="Sphere"/>, open at y = 0: the cap of a capsule, whose lower half the tube hides.</summary>
    public static Mesh Dome(int slices) => Build(Math.Max(1, slices / 4), slices, lowestPolar: 0.5f * MathF.PI, tube: false);

    /// <summary>The side of a cylinder from y = 0 up to 1, with no end faces: the body of a capsule.</summary>
    public static Mesh Tube(int slices) => Build(1, slices, lowestPolar: 0f, tube: true);

    private static Mesh Build(int bands, int slices, float lowestPolar, bool tube)
    {
        int rings = bands + 1;
        int columns = slices + 1;
        // A pole closes with one triangle per slice: the quad's other half would have no area.
        bool topPole = !tube;
        bool bottomPole = !tube && lowestPolar >= MathF.PI;
        int triangles = (bands * slices * 2) - ((topPole ? slices : 0) + (bottomPole ? slices : 0));
        var mesh = new Mesh(rings * columns, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (int ring = 0; ring < rings; ring++)
        {
            float polar = lowestPolar * ring / bands;
            for (int column = 0; column < columns; column++)
            {
                float azimuth = MathF.Tau * column / slices;
                var round = new Vector3(MathF.Cos(azimuth), 0f, MathF.Sin(azimuth));
                int v = (ring * columns) + column;
                if (tube)
                {
                    positions[v] = (Radius * round) + new Vector3(0f, 1f - ring, 0f);
                    normals[v] = round;
                    continue;
                }

                var direction = (MathF.Sin(polar) * round) + new Vector3(0f, MathF.Cos(polar), 0f);
                positions[v] = Radius * direction;
                normals[v] = direction;
            }
        }

        // Ring 0 is the top; each quad is split like the cylinder's sides: lower, upper, next upper; lower, next upper, next lower.
        var indices = mesh.IndicesAs<ushort>();
        int i = 0;
        for (int ring = 0; ring < bands; ring++)
        {
            for (int column = 0; column < slices; column++)
            {
                ushort upper = (ushort)((ring * columns) + column);
                ushort lower = (ushort)(upper + columns);
                if (!(topPole && ring == 0))
                {
                    indices[i++] = lower;
                    indices[i++] = upper;
                    indices[i++] = (ushort)(upper + 1);
                }

                if (!(bottomPole && ring == bands - 1))
                {
                    indices[i++] = lower;
                    indices[i++] = (ushort)(upper + 1);
                    indices[i++] = (ushort)(lower + 1);
                }
            }
        }

        UploadMesh(ref mesh, false);
        return mesh;
    }
}
