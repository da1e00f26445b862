using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>Builds indexed spheres, domes and open tubes of radius 0.5, wound like Raylib's own meshes.</summary>
/// <remarks>Each corner is stored once: a pole is one vertex and the seam closes on the first column, since software GL shades every stored vertex of every drawn shape.</remarks>
internal static class RoundMesh
{
    private const float Radius = 0.5f;

    /// <summary>A whole sphere round the origin with <paramref name="slices"/> faces round and half as many from pole to pole.</summary>
    public static Mesh Sphere(int slices) => Build(Math.Max(2, slices / 2), slices, lowestPolar: MathF.PI, tube: false);

    /// <summary>The upper half of <see cref="Sphere"/>, open at y = 0: the cap of a capsule, whose lower half the tube hides.</summary>
    public static Mesh Dome(int slices) => Build((slices + 3) / 4, slices, lowestPolar: 0.5f * MathF.PI, tube: false);

    /// <summary>The side of a cylinder from y = 0 up to 1, with no end faces: the body of a capsule.</summary>
    public static Mesh Tube(int slices) => Build(1, slices, lowestPolar: 0f, tube: true);

    private static Mesh Build(int bands, int slices, float lowestPolar, bool tube)
    {
        // A pole closes with one triangle per slice: the quad's other half would have no area.
        var layout = new Layout(bands, slices, TopPole: !tube, BottomPole: !tube && lowestPolar >= MathF.PI);
        int triangles = (bands * slices * 2) - ((layout.TopPole ? slices : 0) + (layout.BottomPole ? slices : 0));
        var mesh = new Mesh(layout.VertexCount, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (int ring = 0; ring <= bands; ring++)
        {
            float polar = lowestPolar * ring / bands;
            for (int column = 0; column < slices; column++)
            {
                float azimuth = MathF.Tau * column / slices;
                var round = new Vector3(MathF.Cos(azimuth), 0f, MathF.Sin(azimuth));
                int v = layout.Corner(ring, column);
                if (tube)
                {
                    positions[v] = (Radius * round) + new Vector3(0f, 1f - ring, 0f);
                    normals[v] = round;
                    continue;
                }

                // A pole's one vertex takes the first column's values: the same point and normal as every other column's.
                if (layout.IsPole(ring) && column > 0)
                {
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
                int next = (column + 1) % slices;
                ushort upper = layout.Corner(ring, column);
                ushort upperNext = layout.Corner(ring, next);
                ushort lower = layout.Corner(ring + 1, column);
                ushort lowerNext = layout.Corner(ring + 1, next);
                if (!(layout.TopPole && ring == 0))
                {
                    indices[i++] = lower;
                    indices[i++] = upper;
                    indices[i++] = upperNext;
                }

                if (!(layout.BottomPole && ring == bands - 1))
                {
                    indices[i++] = lower;
                    indices[i++] = upperNext;
                    indices[i++] = lowerNext;
                }
            }
        }

        UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Where each corner of rings 0 to <paramref name="Bands"/> is stored: a pole once, the rings between column by column.</summary>
    private readonly record struct Layout(int Bands, int Slices, bool TopPole, bool BottomPole)
    {
        private int FirstRow => TopPole ? 1 : 0;

        private int BottomPoleIndex => FirstRow + ((Bands + 1 - FirstRow - (BottomPole ? 1 : 0)) * Slices);

        public int VertexCount => BottomPoleIndex + (BottomPole ? 1 : 0);

        public bool IsPole(int ring) => (TopPole && ring == 0) || (BottomPole && ring == Bands);

        public ushort Corner(int ring, int column)
        {
            if (TopPole && ring == 0)
            {
                return 0;
            }

            if (BottomPole && ring == Bands)
            {
                return (ushort)BottomPoleIndex;
            }

            return (ushort)(FirstRow + ((ring - FirstRow) * Slices) + column);
        }
    }
}
