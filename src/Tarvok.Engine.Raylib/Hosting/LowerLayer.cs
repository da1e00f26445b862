using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tarvok.Engine.Raylib.Ui;
using Tarvok.Engine.UI;
using Transform = Tarvok.Engine.Scene.Transform;
using Rl = Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>How a frame is drawn with the lower layer.</summary>
internal enum LayerUse
{
    /// <summary>Whole, as always; nothing kept.</summary>
    Whole,

    /// <summary>Whole, keeping what is drawn before the split element.</summary>
    Keep,

    /// <summary>The kept picture as one quad, then the UI from the split element on.</summary>
    Reuse,
}

/// <summary>
/// The picture drawn before the first UI element that changed (the 3D view and the UI under that element), kept in a
/// texture, so that while only that element and those drawn after it change (a pulsing hand), a frame draws the texture
/// as one quad and just those elements. Any change before the split, a resize or a new text picture drops it.
/// </summary>
internal sealed partial class LowerLayer : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColorBuffer = 0x4000;

    private RenderTexture2D target;
    private Transform? split;
    private int splitIndex;
    private int before;
    private int picturesMade;
    private int lastChange = -1;

    /// <summary>The first element drawn over the kept picture; null when none is kept.</summary>
    public Transform? Split => split;

    /// <summary>
    /// How to draw the frame whose picture is <paramref name="now"/>, the one before being <paramref name="last"/>, on a
    /// framebuffer of <paramref name="width"/> by <paramref name="height"/> pixels.
    /// </summary>
    public LayerUse Choose(PictureParts now, PictureParts last, int width, int height)
    {
        int change = now.FirstChangeSince(last);
        bool settled = change == lastChange;
        lastChange = change;
        int at = split is null ? -1 : now.IndexOf(split, splitIndex);
        bool kept = at >= 0 && target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height
            && picturesMade == TextPainter.PicturesMade && now.Before(at) == before;

        // A split below what keeps changing moves up to it once the change has stayed there a frame.
        bool lower = settled && change > at && change < now.Count;
        if (kept && !lower)
        {
            splitIndex = at;
            return LayerUse.Reuse;
        }

        if (change < 0 || change >= now.Count)
        {
            split = null;
            return LayerUse.Whole;
        }

        split = now[change];
        splitIndex = change;
        before = now.Before(change);
        return LayerUse.Keep;
    }

    /// <summary>Copies what the window's framebuffer holds now (<paramref name="width"/> by <paramref name="height"/> pixels) into the kept picture.</summary>
    public void Keep(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Free();
            target = Rl.LoadRenderTexture(width, height);
        }

        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        Blit(0, 0, width, height, 0, 0, width, height, ColorBuffer);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        picturesMade = TextPainter.PicturesMade;
    }

    /// <summary>
    /// Draws the kept picture's framebuffer pixels <paramref name="pixels"/> (from the top left) into the window's
    /// <paramref name="area"/> (screen units), replacing what was there, alpha too, pixel for pixel.
    /// </summary>
    public void Show(UiRect area, Rectangle pixels)
    {
        var texture = target.Texture;

        // The texture is stored bottom row first.
        var source = new Rectangle(pixels.X, texture.Height - pixels.Y - pixels.Height, pixels.Width, -pixels.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rl.DrawTexturePro(texture, source, new Rectangle(area.X, area.Y, area.Width, area.Height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Frees the texture; call before the window closes.</summary>
    public void Dispose()
    {
        Free();
        split = null;
    }

    private void Free()
    {
        if (target.Id != 0)
        {
            Rl.UnloadRenderTexture(target);
        }

        target = default;
    }

    // The binding's own declaration of this call takes no arguments.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int sourceX, int sourceY, int sourceWidth, int sourceHeight, int x, int y, int width, int height, int buffers);
}
