using System.Numerics;
using Raylib_cs;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Raylib.Rendering;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Effects;

/// <summary>Draws particle effects as camera-facing quads: soft dots for sparks, smoke and glows, flat flakes for confetti.</summary>
internal sealed class ParticlePainter : IDisposable
{
    private const int DotSize = 64;

    private ParticleSample[] samples = new ParticleSample[256];
    private Texture2D dot;

    public ParticlePainter()
    {
        dot = MakeSoftDot();
    }

    /// <summary>Draws every playing effect; call inside the 3D pass after the surfaces.</summary>
    public void Draw(List<ParticleEffect> effects, Vector3 cameraRight, Vector3 cameraUp)
    {
        if (effects.Count == 0)
        {
            return;
        }

        // Particles are depth tested against the scene but never hide each other.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawPass(effects, additive: false, cameraRight, cameraUp);
        DrawPass(effects, additive: true, cameraRight, cameraUp);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (dot.Id != 0)
        {
            UnloadTexture(dot);
        }

        dot = default;
    }

    private static Texture2D MakeSoftDot()
    {
        var image = GenImageColor(DotSize, DotSize, new Color(255, 255, 255, 0));
        float centre = (DotSize - 1) * 0.5f;
        for (int y = 0; y < DotSize; y++)
        {
            for (int x = 0; x < DotSize; x++)
            {
                float dx = (x - centre) / centre;
                float dy = (y - centre) / centre;
                float fall = Math.Clamp(1f - ((dx * dx) + (dy * dy)), 0f, 1f);
                ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, (int)(fall * fall * 255f)));
            }
        }

        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static float AverageScale(Vector3 scale) => (MathF.Abs(scale.X) + MathF.Abs(scale.Y) + MathF.Abs(scale.Z)) / 3f;

    private void DrawPass(List<ParticleEffect> effects, bool additive, Vector3 right, Vector3 up)
    {
        BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        for (int i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect.IsPlaying && ParticleMotion.IsAdditive(effect.Style) == additive)
            {
                DrawEffect(effect, right, up);
            }
        }

        EndBlendMode();
    }

    private void DrawEffect(ParticleEffect effect, Vector3 right, Vector3 up)
    {
        int capacity = ParticleMotion.Capacity(effect);
        if (samples.Length < capacity)
        {
            samples = new ParticleSample[capacity];
        }

        int count = ParticleMotion.Collect(effect, samples);
        if (count == 0)
        {
            return;
        }

        var origin = effect.Transform.Position;
        float scale = AverageScale(effect.Transform.LossyScale);
        Rlgl.SetTexture(ParticleMotion.IsSoft(effect.Style) ? dot.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < count; i++)
        {
            ref readonly var s = ref samples[i];
            var centre = origin + (s.Offset * scale);
            var across = right * (s.HalfExtent.X * scale);
            var along = up * (s.HalfExtent.Y * scale);
            var c = ColorConvert.ToRaylib(s.Color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(centre - across + along, 0f, 0f);
            Corner(centre - across - along, 0f, 1f);
            Corner(centre + across - along, 1f, 1f);
            Corner(centre + across + along, 1f, 0f);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
