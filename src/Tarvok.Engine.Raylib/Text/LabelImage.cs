using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RayColor = Raylib_cs.Color;

namespace Tarvok.Engine.Raylib.Text;

/// <summary>
/// A label's shadow, outline and fill drawn once into a texture and shown afterwards as one quad, so software GL fills
/// its pixels once a frame instead of once per outline copy. The texture is reused while the label fits it.
/// </summary>
internal sealed class LabelImage
{
    private RenderTexture2D target;

    /// <summary>Pixels drawn into, from the texture's top left.</summary>
    public int Width { get; private set; }

    /// <summary>Pixel rows drawn into.</summary>
    public int Height { get; private set; }

    /// <summary>Whether the texture holds a picture (not yet freed by <see cref="Free"/>).</summary>
    public bool HasPicture { get; private set; }

    /// <summary>The frame the image was last shown in, for freeing images no longer shown.</summary>
    public long LastShown { get; set; }

    /// <summary>
    /// Starts drawing a new picture of <paramref name="width"/> by <paramref name="height"/> pixels: the texture cleared to
    /// <paramref name="edge"/> at no opacity, so antialiased edges blend towards the outline colour, not black.
    /// </summary>
    public void Begin(int width, int height, RayColor edge)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (target.Id == 0 || target.Texture.Width < width || target.Texture.Height < height)
        {
            bool tracked = target.Id != 0;
            Free();
            target = Rl.LoadRenderTexture(Capacity(width), Capacity(height));
            Rl.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            if (!tracked)
            {
                LabelImages.Track(this);
            }
        }

        Width = width;
        Height = height;
        Rl.BeginTextureMode(target);
        Rl.ClearBackground(new RayColor(edge.R, edge.G, edge.B, (byte)0));

        // Colour blends as usual, but coverage adds up instead of being multiplied by itself.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Finishes the picture; drawing goes back to the window.</summary>
    public void End()
    {
        Rl.EndBlendMode();
        Rl.EndTextureMode();
        HasPicture = true;
    }

    /// <summary>Draws the picture into <paramref name="destination"/> (current drawing space), faded by <paramref name="tint"/>.</summary>
    public void Draw(Rectangle destination, RayColor tint)
    {
        // Render textures are stored bottom row first, and the picture fills the texture's top left.
        var source = new Rectangle(0f, target.Texture.Height - Height, Width, -Height);
        Rl.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, tint);
    }

    /// <summary>Frees the texture (the caller stops tracking it); the next <see cref="Begin"/> makes a new one.</summary>
    public void Free()
    {
        if (target.Id != 0)
        {
            Rl.UnloadRenderTexture(target);
        }

        target = default;
        HasPicture = false;
    }

    // Room to grow a little, so a count that gains a digit keeps its texture.
    private static int Capacity(int pixels) => (pixels + 31) & ~31;
}
