using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>Turns Raylib's loose-triangle meshes into indexed ones that share equal corners, so each corner is shaded once per draw.</summary>
/// <remarks>Software GL runs the vertex stage on the drawing thread; the generated spheres repeat every corner up to six times.</remarks>
internal static class MeshWelder
{
    /// <summary>Frees <paramref name="source"/> and returns the same triangles, indexed and uploaded; meshes already indexed come back as they are.</summary>
    public static unsafe Mesh Weld(Mesh source)
    {
        if (source.Indices != null || source.Normals == null || source.VertexCount > ushort.MaxValue * 6)
        {
            return source;
        }

        var positions = source.VerticesAs<Vector3>();
        var normals = source.NormalsAs<Vector3>();
        bool textured = source.TexCoords != null;
        var coords = textured ? source.TexCoordsAs<Vector2>() : default;
        var firstIndex = new Dictionary<(Vector3, Vector3, Vector2), int>();
        var corners = new List<int>(source.VertexCount);
        var indices = new int[source.VertexCount];
        for (int i = 0; i < source.VertexCount; i++)
        {
            var key = (positions[i], normals[i], textured ? coords[i] : Vector2.Zero);
            if (!firstIndex.TryGetValue(key, out int index))
            {
                index = corners.Count;
                firstIndex.Add(key, index);
                corners.Add(i);
            }

            indices[i] = index;
        }

        if (corners.Count > ushort.MaxValue)
        {
            return source;
        }

        var welded = new Mesh { VertexCount = corners.Count, TriangleCount = source.VertexCount / 3 };
        welded.AllocVertices();
        welded.AllocNormals();
        welded.AllocTexCoords();
        welded.AllocIndices();
        var outPositions = welded.VerticesAs<Vector3>();
        var outNormals = welded.NormalsAs<Vector3>();
        var outCoords = welded.TexCoordsAs<Vector2>();
        for (int c = 0; c < corners.Count; c++)
        {
            outPositions[c] = positions[corners[c]];
            outNormals[c] = normals[corners[c]];
            outCoords[c] = textured ? coords[corners[c]] : Vector2.Zero;
        }

        var outIndices = welded.IndicesAs<ushort>();
        for (int i = 0; i < indices.Length; i++)
        {
            outIndices[i] = (ushort)indices[i];
        }

        UnloadMesh(source);
        UploadMesh(ref welded, false);
        return welded;
    }
}
