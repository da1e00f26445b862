using Raylib_cs;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>Builds the flat annulus that Raylib has no generator for, wound like its own flat meshes.</summary>
internal static class RingMesh
{
    /// <summary>Inner radius of the ring shape; the outer radius is 0.5.</summary>
    public const float InnerRadius = 0.4f;

    private const float OuterRadius = 0.5f;

    public static unsafe Mesh Generate(int sides)
    {
        var mesh = new Mesh(sides * 6, sides * 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        var vertices = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        var uvs = mesh.TexCoordsAs<float>();
        float step = MathF.Tau / sides;
        int v = 0;
        for (int s = 0; s < sides; s++)
        {
            // The last side ends on the first one's angle, so the welder shares the seam's corners.
            float a0 = s * step;
            float a1 = ((s + 1) % sides) * step;

            // The same order as the polygon generator: centre side first, then outward, then round.
            v = Put(vertices, uvs, v, InnerRadius, a0);
            v = Put(vertices, uvs, v, OuterRadius, a0);
            v = Put(vertices, uvs, v, OuterRadius, a1);
            v = Put(vertices, uvs, v, InnerRadius, a0);
            v = Put(vertices, uvs, v, OuterRadius, a1);
            v = Put(vertices, uvs, v, InnerRadius, a1);
        }

        for (int i = 0; i < mesh.VertexCount; i++)
        {
            normals[(i * 3) + 0] = 0f;
            normals[(i * 3) + 1] = 1f;
            normals[(i * 3) + 2] = 0f;
        }

        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static int Put(Span<float> vertices, Span<float> uvs, int index, float radius, float angle)
    {
        float x = MathF.Sin(angle) * radius;
        float z = MathF.Cos(angle) * radius;
        vertices[(index * 3) + 0] = x;
        vertices[(index * 3) + 1] = 0f;
        vertices[(index * 3) + 2] = z;
        uvs[(index * 2) + 0] = x + 0.5f;
        uvs[(index * 2) + 1] = z + 0.5f;
        return index + 1;
    }
}
