using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>Builds indexed spheres and capsules of radius 0.5, wound like Raylib's own meshes.</summary>
/// <remarks>Each corner is stored once: a pole is one vertex and the seam closes on the first column, since software GL shades every stored vertex of every drawn shape.</remarks>
internal static class RoundMesh
{
    private const float Radius = 0.5f;

    /// <summary>How far above and below the origin a capsule mesh's two half spheres stand.</summary>
    public const float CapsuleCapCentre = 0.5f;

    /// <summary>A whole sphere round the origin with <paramref name="slices"/> faces round and half as many from pole to pole.</summary>
    public static Mesh Sphere(int slices)
    {
        int bands = Math.Max(2, slices / 2);
        return Build(bands, slices, ring => (MathF.PI * ring / bands, 0f));
    }

    /// <summary>
    /// A capsule: the upper half sphere raised by <see cref="CapsuleCapCentre"/>, the lower one lowered as far, and the
    /// open tube between their rims, each rim stored once. No vertex lies at y = 0, so the surface shader can tell the
    /// halves apart by the sign of y and move them apart or together without bending the caps.
    /// </summary>
    public static Mesh Capsule(int slices)
    {
        // Each cap has as many bands as the dome of a sphere this fine; ring `bands` is the upper rim, the next the lower.
        int bands = (slices + 3) / 4;
        return Build((2 * bands) + 1, slices, ring => ring <= bands
            ? (0.5f * MathF.PI * ring / bands, CapsuleCapCentre)
            : (0.5f * MathF.PI * (1f + ((ring - bands - 1f) / bands)), -CapsuleCapCentre));
    }

    // Ring 0 is the top pole and ring `bands` the bottom one; each ring stands at a polar angle, raised by an offset.
    private static Mesh Build(int bands, int slices, Func<int, (float Polar, float Offset)> ringAt)
    {
        // A pole closes with one triangle per slice: the quad's other half would have no area.
        var layout = new Layout(bands, slices);
        int triangles = (bands * slices * 2) - (2 * slices);
        var mesh = new Mesh(layout.VertexCount, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (int ring = 0; ring <= bands; ring++)
        {
            var (polar, offset) = ringAt(ring);
            for (int column = 0; column < slices; column++)
            {
                // A pole's one vertex takes the first column's values: the same point and normal as every other column's.
                if (layout.IsPole(ring) && column > 0)
                {
                    continue;
                }

                float azimuth = MathF.Tau * column / slices;
                var round = new Vector3(MathF.Cos(azimuth), 0f, MathF.Sin(azimuth));
                var direction = (MathF.Sin(polar) * round) + new Vector3(0f, MathF.Cos(polar), 0f);
                int v = layout.Corner(ring, column);
                positions[v] = (Radius * direction) + new Vector3(0f, offset, 0f);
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
                if (ring > 0)
                {
                    indices[i++] = lower;
                    indices[i++] = upper;
                    indices[i++] = upperNext;
                }

                if (ring < bands - 1)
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

    /// <summary>Where each corner of rings 0 to <paramref name="Bands"/> is stored: each pole once, the rings between column by column.</summary>
    private readonly record struct Layout(int Bands, int Slices)
    {
        private int BottomPoleIndex => 1 + ((Bands - 1) * Slices);

        public int VertexCount => BottomPoleIndex + 1;

        public bool IsPole(int ring) => ring == 0 || ring == Bands;

        public ushort Corner(int ring, int column) => ring == 0 ? (ushort)0
            : ring == Bands ? (ushort)BottomPoleIndex
            : (ushort)(1 + ((ring - 1) * Slices) + column);
    }
}
