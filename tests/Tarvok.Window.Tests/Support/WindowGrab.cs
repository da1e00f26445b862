/*
 * Reads and overwrites the game window's part of the X screen through direct Xlib calls, so a test
 * can look at the display itself and not at the game's own framebuffer. Both entry points take the
 * X connection from the GL context current on the calling thread, so a Raylib window must already
 * be open there. They address the root window and find the area from Raylib's window position and
 * size. One converts the server's image into a Png by its channel masks; the other fills the area
 * with black, so that a later read can tell whether the picture came back.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarvok.Window.Tests.Support;

/// <summary>What the X server shows of the open game window: the pixels a player sees, however the frame was sent.</summary>
public static class WindowGrab
{
    /// <summary>
    /// Whole pixel values, as opposed to one bit plane after another, which lets XGetPixel return a
    /// colour to mask.
    /// </summary>
    private const int ZPixmap = 2;
    private const int IncludeInferiors = 1;

    /// <summary>Reads the window's pixels from the screen, after every request of the window's own connection.</summary>
    public static Png Shown()
    {
        var display = glXGetCurrentDisplay();
        Assert.True(display != 0, "No GL context on X");
        // Waits until the server has handled the requests already sent, so the read cannot
        // overtake the last frame. The 0 keeps queued events for the window library, which still
        // needs them.
        XSync(display, 0);
        var at = Raylib.GetWindowPosition();
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        // Being a read of the root window, it also picks up anything that covers the game. The
        // rectangle must lie wholly on the screen, or the server refuses the request; the all-ones
        // mask asks for every plane.
        var image = XGetImage(display, XDefaultRootWindow(display), (int)at.X, (int)at.Y, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        Assert.True(image != 0, "The screen could not be read");
        try
        {
            var layout = Marshal.PtrToStructure<ImageLayout>(image);
            var pixels = new Color[width * height];
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    ulong p = XGetPixel(image, x, y);
                    pixels[(y * width) + x] = new Color(Channel(p, layout.RedMask), Channel(p, layout.GreenMask), Channel(p, layout.BlueMask), (byte)255);
                }
            }

            return Png.FromPixels(width, height, pixels);
        }
        finally
        {
            // Frees the pixel data along with the structure, so nothing may touch the image after
            // this.
            XDestroyImage(image);
        }
    }

    /// <summary>Paints the window's pixels black behind the game's back, as a window system that lost them would show them.</summary>
    public static void Spoil()
    {
        var display = glXGetCurrentDisplay();
        Assert.True(display != 0, "No GL context on X");
        var root = XDefaultRootWindow(display);
        var at = Raylib.GetWindowPosition();

        // Drawn on the screen through the window, as the screen is what lost the picture.
        nint gc = XCreateGC(display, root, 0, 0);
        // Drawing on the root is normally clipped where child windows lie, which would leave the
        // game's area untouched.
        XSetSubwindowMode(display, gc, IncludeInferiors);
        // A new graphics context has foreground 0, which is black on a true-colour screen.
        XFillRectangle(display, root, gc, (int)at.X, (int)at.Y, (uint)Raylib.GetScreenWidth(), (uint)Raylib.GetScreenHeight());
        XFreeGC(display, gc);
        XSync(display, 0);
    }

    /// <summary>
    /// Masks out one channel and shifts it down to bit 0: pixel 0x3BC16B with mask 0x00FF00 gives
    /// 0xC100, then 0xC1, or 193.
    /// </summary>
    private static byte Channel(ulong pixel, ulong mask) => mask == 0 ? (byte)0 : (byte)((pixel & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask));

    [DllImport("libGL.so.1")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nint XCreateGC(nint display, nint drawable, ulong mask, nint values);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XFillRectangle(nint display, nint drawable, nint gc, int x, int y, uint width, uint height);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XSetSubwindowMode(nint display, nint gc, int mode);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XFreeGC(nint display, nint gc);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern ulong XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XDestroyImage(nint image);

    // The head of Xlib's XImage, up to its colour masks.
    [StructLayout(LayoutKind.Sequential)]
    private struct ImageLayout
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public nint Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
        /// <summary>
        /// The masks are found by offset, so the fields above must keep their order and sizes: on
        /// 64-bit Linux they take 52 bytes, padded to 56, where this one starts.
        /// </summary>
        public ulong RedMask;
        public ulong GreenMask;
        public ulong BlueMask;
    }
}
