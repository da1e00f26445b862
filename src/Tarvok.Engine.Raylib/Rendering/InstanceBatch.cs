using Raylib_cs;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>The shapes of one mesh drawn with one face culling in a frame, sent to GL as a single instanced draw.</summary>
/// <remarks>Software GL pays a fixed price per draw call that outweighs the triangles of most of our small shapes.</remarks>
internal sealed unsafe class InstanceBatch : IDisposable
{
    private const int GlFloat = 0x1406;
    private const uint PositionLocation = 0;
    private const uint NormalLocation = 2;
    private const uint FirstInstanceLocation = 3;

    // Attribute sizes in floats, in the order of ShapeInstance: four matrix columns, three normal columns, colour, emission, cap spread.
    private static readonly int[] InstanceAttributeSizes = [4, 4, 4, 4, 3, 3, 3, 4, 4, 1];

    private const int FirstCapacity = 16;

    private readonly Mesh mesh;
    private readonly uint vertexArray;
    private readonly InstanceArena arena;
    private ShapeInstance[] instances = [];
    private int start;
    private int capacity = FirstCapacity;
    private uint instanceBuffer;
    private int bufferCapacity;
    private bool disposed;

    /// <summary>A batch made ahead of its first shape; <see cref="Open"/> gives it its place in the drawing order and its room.</summary>
    public InstanceBatch(Mesh mesh, FaceCulling culling, InstanceArena arena)
    {
        this.mesh = mesh;
        this.arena = arena;
        Culling = culling;
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.EnableVertexBuffer(mesh.VboId[Mesh.VboIdIndexVertices]);
        Rlgl.SetVertexAttribute(PositionLocation, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.EnableVertexBuffer(mesh.VboId[Mesh.VboIdIndexNormals]);
        Rlgl.SetVertexAttribute(NormalLocation, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(NormalLocation);
        if (mesh.Indices != null)
        {
            Rlgl.EnableVertexBufferElement(mesh.VboId[Mesh.VboIdIndexIndices]);
        }

        CreateInstanceBuffer(capacity);
        Rlgl.DisableVertexArray();
    }

    /// <summary>How the faces of this batch's shapes are culled.</summary>
    public FaceCulling Culling { get; }

    /// <summary>Where the batch stands in the fixed order that batches are drawn in; -1 until it is opened.</summary>
    public int Rank { get; private set; } = -1;

    /// <summary>Whether the batch has taken shapes since the renderer began.</summary>
    public bool IsOpen => Rank >= 0;

    /// <summary>Readies the batch for its first shape, at <paramref name="rank"/> in the drawing order.</summary>
    public void Open(int rank)
    {
        Rank = rank;
        (instances, start) = arena.Take(capacity);
    }

    /// <summary>Shapes added since the last draw.</summary>
    public int Count { get; private set; }

    public void Add(in ShapeInstance instance)
    {
        if (Count == capacity)
        {
            var (grown, grownStart) = arena.Take(capacity * 2);
            Array.Copy(instances, start, grown, grownStart, Count);
            (instances, start, capacity) = (grown, grownStart, capacity * 2);
        }

        instances[start + Count++] = instance;
    }

    /// <summary>Draws every shape added since the last draw with the bound shader, then empties the batch.</summary>
    public void Draw()
    {
        if (Count == 0)
        {
            return;
        }

        Rlgl.EnableVertexArray(vertexArray);
        if (Count > bufferCapacity)
        {
            Rlgl.UnloadVertexBuffer(instanceBuffer);
            CreateInstanceBuffer(capacity);
        }

        fixed (ShapeInstance* data = &instances[start])
        {
            Rlgl.UpdateVertexBuffer(instanceBuffer, data, Count * ShapeInstance.Stride, 0);
        }

        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, Count);
        }
        else
        {
            Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, Count);
        }

        Count = 0;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Rlgl.UnloadVertexBuffer(instanceBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
    }

    // Call with the vertex array bound: the attribute pointers it sets are recorded there.
    private void CreateInstanceBuffer(int capacity)
    {
        instanceBuffer = Rlgl.LoadVertexBuffer(null, capacity * ShapeInstance.Stride, true);
        bufferCapacity = capacity;
        int offset = 0;
        for (int i = 0; i < InstanceAttributeSizes.Length; i++)
        {
            uint location = FirstInstanceLocation + (uint)i;
            Rlgl.SetVertexAttribute(location, InstanceAttributeSizes[i], GlFloat, false, ShapeInstance.Stride, offset);
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttributeDivisor(location, 1);
            offset += InstanceAttributeSizes[i] * sizeof(float);
        }
    }
}
