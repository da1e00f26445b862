using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Raylib.Rendering;

namespace Tarvok.Engine.Raylib.Effects;

/// <summary>Draws particle effects as camera-facing quads: soft dots for sparks, smoke and glows, flat flakes for confetti.</summary>
/// <remarks>
/// Every quad of a frame is written into one array and sent to GL at once, then drawn in two draws, covering ones and
/// then adding ones: software GL spends far longer on a quad given corner by corner than on a quad in a buffer.
/// </remarks>
internal sealed unsafe class ParticlePainter : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    // The busiest boards show up to about 1,600 particles at once: room for them twice over, so no play grows the arrays.
    private const int FirstQuads = 4096;

    // A draw reaches its corners through 16-bit indices.
    private const int QuadsPerDraw = ushort.MaxValue / 4;

    // A soft dot's corners lie just outside its rim, where the falloff reaches zero, as in a 64-texel dot texture.
    private const float SoftCorner = 64f / 63f;

    private readonly ParticleShader shader = new();
    private readonly uint vertexArray;
    private readonly uint indexBuffer;
    private ParticleSample[] samples = new ParticleSample[256];
    private Corner[] corners = new Corner[FirstQuads * 4];
    private uint vertexBuffer;
    private int bufferQuads;
    private int covering;

    // Where each effect's quads lie among the prepared ones: first and count.
    private (int First, int Count)[] spans = new (int, int)[256];
    private int all;
    private bool uploaded;
    private bool disposed;

    public ParticlePainter()
    {
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        var indices = new ushort[QuadsPerDraw * 6];
        for (int q = 0; q < QuadsPerDraw; q++)
        {
            // The two triangles a quad of rlgl's own batch is split into.
            int v = q * 4;
            indices[(q * 6) + 0] = (ushort)v;
            indices[(q * 6) + 1] = (ushort)(v + 1);
            indices[(q * 6) + 2] = (ushort)(v + 2);
            indices[(q * 6) + 3] = (ushort)v;
            indices[(q * 6) + 4] = (ushort)(v + 2);
            indices[(q * 6) + 5] = (ushort)(v + 3);
        }

        fixed (ushort* data = indices)
        {
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        }

        CreateVertexBuffer(FirstQuads);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Lays out the quads of every playing effect for the next <see cref="Draw"/>, facing a camera with these axes.</summary>
    public void Prepare(List<ParticleEffect> effects, Vector3 cameraRight, Vector3 cameraUp)
    {
        if (spans.Length < effects.Count)
        {
            spans = new (int, int)[Math.Max(effects.Count, spans.Length * 2)];
        }

        covering = Fill(effects, additive: false, 0, cameraRight, cameraUp);
        all = Fill(effects, additive: true, covering, cameraRight, cameraUp);
        uploaded = false;
    }

    /// <summary>Takes the corners of the quads prepared for the effect at <paramref name="index"/> into <paramref name="reach"/>.</summary>
    public void AddReach(int index, ref ScreenReach reach)
    {
        var (first, count) = spans[index];
        for (int i = first * 4; i < (first + count) * 4; i++)
        {
            reach.AddPoint(corners[i].Position);
        }
    }

    /// <summary>Draws the prepared quads; call inside the 3D pass after the surfaces, with the camera's view times projection (row vectors).</summary>
    public void Draw(Matrix4x4 viewProjection)
    {
        if (all == 0)
        {
            return;
        }

        // Particles are depth tested against the scene but never hide each other.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (!uploaded)
        {
            // A frame drawn in several parts sends the quads once.
            Upload(all);
            uploaded = true;
        }

        DrawQuads(0, covering, BlendMode.Alpha, viewProjection);
        DrawQuads(covering, all - covering, BlendMode.Additive, viewProjection);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
        shader.Dispose();
    }

    private static float AverageScale(Vector3 scale) => (MathF.Abs(scale.X) + MathF.Abs(scale.Y) + MathF.Abs(scale.Z)) / 3f;

    /// <summary>Writes the quads of the effects of one blending after the first <paramref name="quads"/>; returns the quads written in all.</summary>
    private int Fill(List<ParticleEffect> effects, bool additive, int quads, Vector3 right, Vector3 up)
    {
        for (int i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect.IsPlaying && ParticleMotion.IsAdditive(effect.Style) == additive)
            {
                int first = quads;
                quads = Fill(effect, quads, right, up);
                spans[i] = (first, quads - first);
            }
            else if (!effect.IsPlaying)
            {
                spans[i] = (0, 0);
            }
        }

        return quads;
    }

    private int Fill(ParticleEffect effect, int quads, Vector3 right, Vector3 up)
    {
        int capacity = ParticleMotion.Capacity(effect);
        if (samples.Length < capacity)
        {
            samples = new ParticleSample[capacity];
        }

        int count = ParticleMotion.Collect(effect, samples);
        if ((quads + count) * 4 > corners.Length)
        {
            Array.Resize(ref corners, Math.Max(corners.Length * 2, (quads + count) * 4));
        }

        var origin = effect.Transform.Position;
        float scale = AverageScale(effect.Transform.LossyScale);
        float rim = ParticleMotion.IsSoft(effect.Style) ? SoftCorner : 0f;
        for (int i = 0; i < count; i++)
        {
            ref readonly var s = ref samples[i];
            var centre = origin + (s.Offset * scale);
            var across = right * (s.HalfExtent.X * scale);
            var along = up * (s.HalfExtent.Y * scale);
            var c = ColorConvert.ToRaylib(s.Color);
            uint tint = (uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));
            int v = (quads + i) * 4;
            corners[v] = new Corner(centre - across + along, new Vector2(-rim, -rim), tint);
            corners[v + 1] = new Corner(centre - across - along, new Vector2(-rim, rim), tint);
            corners[v + 2] = new Corner(centre + across - along, new Vector2(rim, rim), tint);
            corners[v + 3] = new Corner(centre + across + along, new Vector2(rim, -rim), tint);
        }

        return quads + count;
    }

    private void Upload(int quads)
    {
        Rlgl.EnableVertexArray(vertexArray);
        if (quads > bufferQuads)
        {
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            CreateVertexBuffer(Math.Max(quads, bufferQuads * 2));
        }

        fixed (Corner* data = corners)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, quads * 4 * Corner.Stride, 0);
        }

        Rlgl.DisableVertexArray();
    }

    private void DrawQuads(int first, int count, BlendMode blend, Matrix4x4 viewProjection)
    {
        if (count == 0)
        {
            return;
        }

        // Changing the blending draws rlgl's own batch, which unbinds any vertex array and shader: bind them after.
        Rlgl.SetBlendMode(blend);
        Rlgl.EnableVertexArray(vertexArray);
        shader.Begin(viewProjection);
        for (int done = 0; done < count; done += QuadsPerDraw)
        {
            // Each run of quads is reached from its own first corner, within reach of the 16-bit indices.
            PointAttributes((first + done) * 4 * Corner.Stride);
            Rlgl.DrawVertexArrayElements(0, Math.Min(QuadsPerDraw, count - done) * 6, null);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    // Call with the vertex array bound: the buffer and its attribute pointers are recorded there.
    private void CreateVertexBuffer(int quads)
    {
        vertexBuffer = Rlgl.LoadVertexBuffer(null, quads * 4 * Corner.Stride, true);
        bufferQuads = quads;
        PointAttributes(0);
        Rlgl.EnableVertexAttribute(ParticleShader.PositionLocation);
        Rlgl.EnableVertexAttribute(ParticleShader.CornerLocation);
        Rlgl.EnableVertexAttribute(ParticleShader.TintLocation);
        Rlgl.EnableVertexBufferElement(indexBuffer);
    }

    private void PointAttributes(int offset)
    {
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Rlgl.SetVertexAttribute(ParticleShader.PositionLocation, 3, GlFloat, false, Corner.Stride, offset);
        Rlgl.SetVertexAttribute(ParticleShader.CornerLocation, 2, GlFloat, false, Corner.Stride, offset + (3 * sizeof(float)));
        Rlgl.SetVertexAttribute(ParticleShader.TintLocation, 4, GlUnsignedByte, true, Corner.Stride, offset + (5 * sizeof(float)));
    }

    /// <summary>One corner of a quad as the particle shader reads it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Corner(Vector3 Position, Vector2 Place, uint Tint)
    {
        public static readonly int Stride = Marshal.SizeOf<Corner>();
    }
}
