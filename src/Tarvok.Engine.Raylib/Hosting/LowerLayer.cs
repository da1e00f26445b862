using System.Runtime.InteropServices;
using Raylib_cs;
using Tarvok.Engine.Raylib.Ui;
using Transform = Tarvok.Engine.Scene.Transform;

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
/// texture, so that while only that element and those drawn after it change (a pulsing hand), a frame copies the kept
/// pixels back and draws just those elements. Any change before the split, a resize or a new text picture drops it.
/// </summary>
/// <remarks>The texture is stored in the window's byte order with its rows turned over, as software GL keeps the
/// window's rows top first: both copies are then plain memory copies on the sending thread, which wake none of the
/// rasteriser's threads. Elsewhere they are ordinary framebuffer blits, exact all the same.</remarks>
internal sealed partial class LowerLayer : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;
    private const int ColorBuffer = 0x4000;

    private uint framebuffer;
    private uint texture;
    private int textureWidth;
    private int textureHeight;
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
        bool kept = at >= 0 && framebuffer != 0 && textureWidth == width && textureHeight == height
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
        if (framebuffer == 0 || textureWidth != width || textureHeight != height)
        {
            Free();
            Make(width, height);
        }

        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, framebuffer);
        Blit(0, 0, width, height, 0, height, width, 0, ColorBuffer);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        picturesMade = TextPainter.PicturesMade;
    }

    /// <summary>
    /// Copies the kept picture's framebuffer pixels <paramref name="pixels"/> (from the top left) back into the same
    /// pixels of the window, replacing what was there, alpha too.
    /// </summary>
    public void Show(Rectangle pixels)
    {
        int x = (int)pixels.X;
        int top = (int)pixels.Y;
        int right = x + (int)pixels.Width;
        int bottom = top + (int)pixels.Height;

        // The kept rows are turned over: its row counted from the bottom is the window's counted from the top.
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Blit(x, top, right, bottom, x, textureHeight - top, right, textureHeight - bottom, ColorBuffer);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    /// <summary>Frees the texture; call before the window closes.</summary>
    public void Dispose()
    {
        Free();
        split = null;
    }

    private unsafe void Make(int width, int height)
    {
        texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (GlDriver.TryExport("glTexImage2D", out var address) && address != 0)
        {
            // An unsized format given in the window's byte order is stored in that order.
            Rlgl.EnableTexture(texture);
            ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)address)(Texture2D, 0, (int)Rgba, width, height, 0, Bgra, UnsignedByte, null);
            Rlgl.DisableTexture();
        }

        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        textureWidth = width;
        textureHeight = height;
    }

    private void Free()
    {
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(texture);
        }

        framebuffer = 0;
        texture = 0;
        textureWidth = 0;
        textureHeight = 0;
    }

    // The binding's own declaration of this call takes no arguments; it passes both corners of each rectangle.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int sourceX0, int sourceY0, int sourceX1, int sourceY1, int x0, int y0, int x1, int y1, int buffers);
}
