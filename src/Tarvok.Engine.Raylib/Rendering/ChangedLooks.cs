using System.Numerics;
using System.Runtime.InteropServices;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Rendering;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>
/// Follows, from one drawn frame to the next, the look and screen box of everything drawn over the static layer: the
/// shapes outside it, the world texts and the particles. What differs between two frames lies in the boxes of the
/// things that came, went or changed, then and now; everything else paints the same pixels as before.
/// </summary>
internal sealed class ChangedLooks
{
    /// <summary>Pixels round a thing's projected box: one past the outline for edge smoothing, one for rounding.</summary>
    public const int Pad = 2;

    // Sized for the busiest boards' moving figures, so play grows nothing.
    private const int ExpectedShapes = 2048;
    private const int ExpectedOthers = 256;

    private readonly Dictionary<MeshRenderer, Seen<(ShapeLook Look, int Order)>> shapes = new(ExpectedShapes);
    private readonly Dictionary<TextMesh, Seen<TextLook>> texts = new(ExpectedOthers);
    private readonly Dictionary<ParticleEffect, Seen<int>> effects = new(ExpectedOthers);
    private Matrix4x4 viewProjection;
    private int width;
    private int height;
    private int frame;
    private bool known;
    private bool unknown;

    /// <summary>Where this frame differs from the last, once <see cref="End"/> says it can be told.</summary>
    public PartRects Changed { get; } = new();

    /// <summary>Forgets every look, so the next frame's change is unknown.</summary>
    public void Forget()
    {
        shapes.Clear();
        texts.Clear();
        effects.Clear();
        known = false;
    }

    /// <summary>Starts comparing a frame seen through <paramref name="view"/> (row vectors) on a framebuffer of the size given.</summary>
    public void Begin(Matrix4x4 view, int framebufferWidth, int framebufferHeight)
    {
        frame++;
        viewProjection = view;
        width = framebufferWidth;
        height = framebufferHeight;
        unknown = false;
        Changed.Clear();
    }

    /// <summary>Compares a shape with its look in the last frame.</summary>
    public void Shape(MeshRenderer renderer)
    {
        (ShapeLook Look, int Order) look = (ShapeLook.Of(renderer), renderer.SortingOrder);
        ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(shapes, renderer, out bool had);
        if (had && seen.Look == look)
        {
            seen.Frame = frame;
            return;
        }

        var reach = new ScreenReach(viewProjection, width, height);
        reach.AddUnitBox(look.Look.World);
        var box = reach.Box(Pad);
        Add(had ? seen.Box : PixelBox.Empty, box);
        seen = new Seen<(ShapeLook, int)>(look, box, frame);
    }

    /// <summary>Where a shape compared this frame paints; null when that cannot be told.</summary>
    public PixelBox? BoxOf(MeshRenderer renderer) => shapes.TryGetValue(renderer, out var seen) ? seen.Box : null;

    /// <summary>Compares a placed world text with its look in the last frame.</summary>
    public void Text(TextMesh text, TextLook look, PixelBox box)
    {
        ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(texts, text, out bool had);
        if (had && seen.Look == look)
        {
            seen.Frame = frame;
            return;
        }

        Add(had ? seen.Box : PixelBox.Empty, box);
        seen = new Seen<TextLook>(look, box, frame);
    }

    /// <summary>Takes a playing effect's box: its particles move every frame.</summary>
    public void Particles(ParticleEffect effect, PixelBox? box)
    {
        ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(effects, effect, out bool had);
        Add(had ? seen.Box : PixelBox.Empty, box);
        seen = new Seen<int>(0, box, frame);
    }

    /// <summary>
    /// Ends the frame's comparison, taking in what was there last frame and is gone now; whether <see cref="Changed"/>
    /// holds every changed pixel (false on the first frame compared, or when a point lies behind the camera).
    /// </summary>
    public bool End()
    {
        Gone(shapes);
        Gone(texts);
        Gone(effects);
        bool wasKnown = known;
        known = !unknown;
        return wasKnown && !unknown;
    }

    private void Add(PixelBox? then, PixelBox? now)
    {
        if (then is not { } a || now is not { } b)
        {
            unknown = true;
            return;
        }

        Changed.Add(a);
        Changed.Add(b);
    }

    private void Gone<TKey, TLook>(Dictionary<TKey, Seen<TLook>> seen)
        where TKey : notnull
    {
        foreach (var (key, entry) in seen)
        {
            if (entry.Frame != frame)
            {
                Add(entry.Box, PixelBox.Empty);
                seen.Remove(key);
            }
        }
    }

    /// <summary>What a world text's pixels depend on.</summary>
    public readonly record struct TextLook(string Text, Vector2 Centre, float Pixels, Engine.Core.Color Color, Engine.Core.Color Outline);

    private record struct Seen<TLook>(TLook Look, PixelBox? Box, int Frame);
}
