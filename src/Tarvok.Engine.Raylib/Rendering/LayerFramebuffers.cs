using Raylib_cs;
using Tarvok.Engine.Raylib.Hosting;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>
/// The static layer's off-screen picture with its depth, laid out row for row as the window's own buffers are, so that
/// each frame starts from a plain copy of it into the window.
/// </summary>
/// <remarks>Software GL keeps the window's rows top first and an off-screen picture's bottom first, and copies between
/// the two through a shader, one thread, every pixel. Drawn with the origin at the top and in the window's formats, the
/// picture goes over as a memory copy, and its depth exactly.</remarks>
internal sealed unsafe class LayerFramebuffers : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const uint Renderbuffer = 0x8D41;
    private const uint Texture2D = 0x0DE1;
    private const uint ColorAttachment = 0x8CE0;
    private const uint DepthStencilAttachment = 0x821A;
    private const uint DepthStencil = 0x88F0;
    private const uint Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;
    private const uint Complete = 0x8CD5;
    private const uint ColorBuffer = 0x4000;
    private const uint DepthBuffer = 0x0100;
    private const uint StencilBuffer = 0x0400;
    private const uint Nearest = 0x2600;
    private const uint LowerLeft = 0x8CA1;
    private const uint UpperLeft = 0x8CA2;
    private const uint MinusOneToOne = 0x935E;

    private readonly Gl gl;
    private uint framebuffer;
    private uint color;
    private uint depth;
    private bool checkedCopy;

    private LayerFramebuffers(Gl gl) => this.gl = gl;

    /// <summary>Width of the picture, 0 before the first.</summary>
    public int Width { get; private set; }

    /// <summary>Height of the picture, 0 before the first.</summary>
    public int Height { get; private set; }

    /// <summary>The framebuffer, or null when GL cannot blit framebuffers or move the origin to the top.</summary>
    public static LayerFramebuffers? TryCreate() => Gl.TryLoad() is { } gl ? new LayerFramebuffers(gl) : null;

    /// <summary>Sizes the picture to the window's framebuffer; it is lost when the size changes. False when GL refused one of the window's size.</summary>
    public bool Fit(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return framebuffer != 0;
        }

        Free();
        Width = width;
        Height = height;
        uint id;
        gl.GenTextures(1, &id);
        color = id;
        gl.BindTexture(Texture2D, color);

        // An unsized format with the window's byte order is stored in that order, so the copy need not convert.
        gl.TexImage2D(Texture2D, 0, (int)Rgba, width, height, 0, Bgra, UnsignedByte, null);
        gl.BindTexture(Texture2D, 0);
        gl.GenRenderbuffers(1, &id);
        depth = id;
        gl.BindRenderbuffer(Renderbuffer, depth);
        gl.RenderbufferStorage(Renderbuffer, DepthStencil, width, height);
        gl.BindRenderbuffer(Renderbuffer, 0);
        gl.GenFramebuffers(1, &id);
        framebuffer = id;
        Rlgl.BindFramebuffer(Framebuffer, framebuffer);
        gl.FramebufferTexture2D(Framebuffer, ColorAttachment, Texture2D, color, 0);
        gl.FramebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, depth);
        bool complete = gl.CheckFramebufferStatus(Framebuffer) == Complete;
        Rlgl.BindFramebuffer(Framebuffer, 0);
        if (!complete)
        {
            Free();
            Width = width;
            Height = height;
        }

        return complete;
    }

    /// <summary>Starts drawing into the picture with the window's origin at the top, cleared to <paramref name="background"/> when <paramref name="clear"/>.</summary>
    public void BeginLayer(Color background, bool clear)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(Framebuffer, framebuffer);
        gl.ClipControl(UpperLeft, MinusOneToOne);
        if (clear)
        {
            ClearBackground(background);
            gl.Clear(StencilBuffer);
        }
    }

    /// <summary>Ends drawing into the picture.</summary>
    public void EndLayer()
    {
        Rlgl.DrawRenderBatchActive();
        gl.ClipControl(LowerLeft, MinusOneToOne);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    /// <summary>
    /// Copies the picture with its depth over the window's buffers; false when GL refused the copy, which it checks once.
    /// </summary>
    public bool Show()
    {
        if (framebuffer == 0)
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        bool check = !checkedCopy;
        if (check)
        {
            GlDriver.TakeErrors();
        }

        Blit(new PixelBox(0, 0, Width, Height));
        checkedCopy = true;
        return !check || !GlDriver.TakeErrors();
    }

    /// <summary>Copies the picture with its depth over the window's buffers inside <paramref name="area"/> (pixels from the top left) alone.</summary>
    public void ShowPart(PixelBox area)
    {
        Rlgl.DrawRenderBatchActive();
        Blit(area);
    }

    public void Dispose()
    {
        Free();
        Width = 0;
        Height = 0;
    }

    private void Blit(PixelBox area)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);

        // Turned over in GL's terms is row for row in memory, the picture's rows being top first like the window's.
        gl.BlitFramebuffer(area.X0, area.Y0, area.X1, area.Y1, area.X0, Height - area.Y0, area.X1, Height - area.Y1, ColorBuffer | DepthBuffer | StencilBuffer, Nearest);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    private void Free()
    {
        uint id = framebuffer;
        if (id != 0)
        {
            gl.DeleteFramebuffers(1, &id);
        }

        id = depth;
        if (id != 0)
        {
            gl.DeleteRenderbuffers(1, &id);
        }

        id = color;
        if (id != 0)
        {
            gl.DeleteTextures(1, &id);
        }

        framebuffer = 0;
        depth = 0;
        color = 0;
    }

    /// <summary>The GL calls the framebuffer needs beyond the library's own.</summary>
    private sealed class Gl
    {
        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint*, void> DeleteTextures;
        public delegate* unmanaged<uint, uint, void> BindTexture;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
        public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
        public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
        public delegate* unmanaged<uint, uint, void> BindRenderbuffer;
        public delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage;
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
        public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
        public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
        public delegate* unmanaged<uint, void> Clear;
        public delegate* unmanaged<uint, uint, void> ClipControl;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;

        public static Gl? TryLoad()
        {
            var gl = new Gl();
            bool all =
                Load("glGenTextures", out var genTextures)
                & Load("glDeleteTextures", out var deleteTextures)
                & Load("glBindTexture", out var bindTexture)
                & Load("glTexImage2D", out var texImage2D)
                & Load("glGenRenderbuffers", out var genRenderbuffers)
                & Load("glDeleteRenderbuffers", out var deleteRenderbuffers)
                & Load("glBindRenderbuffer", out var bindRenderbuffer)
                & Load("glRenderbufferStorage", out var renderbufferStorage)
                & Load("glGenFramebuffers", out var genFramebuffers)
                & Load("glDeleteFramebuffers", out var deleteFramebuffers)
                & Load("glFramebufferTexture2D", out var framebufferTexture2D)
                & Load("glFramebufferRenderbuffer", out var framebufferRenderbuffer)
                & Load("glCheckFramebufferStatus", out var checkFramebufferStatus)
                & Load("glClear", out var clear)
                & Load("glClipControl", out var clipControl)
                & Load("glBlitFramebuffer", out var blitFramebuffer);
            if (!all)
            {
                return null;
            }

            gl.GenTextures = (delegate* unmanaged<int, uint*, void>)genTextures;
            gl.DeleteTextures = (delegate* unmanaged<int, uint*, void>)deleteTextures;
            gl.BindTexture = (delegate* unmanaged<uint, uint, void>)bindTexture;
            gl.TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)texImage2D;
            gl.GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)genRenderbuffers;
            gl.DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)deleteRenderbuffers;
            gl.BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)bindRenderbuffer;
            gl.RenderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)renderbufferStorage;
            gl.GenFramebuffers = (delegate* unmanaged<int, uint*, void>)genFramebuffers;
            gl.DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)deleteFramebuffers;
            gl.FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)framebufferTexture2D;
            gl.FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)framebufferRenderbuffer;
            gl.CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)checkFramebufferStatus;
            gl.Clear = (delegate* unmanaged<uint, void>)clear;
            gl.ClipControl = (delegate* unmanaged<uint, uint, void>)clipControl;
            gl.BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)blitFramebuffer;
            return gl;
        }

        private static bool Load(string name, out nint address) => GlDriver.TryExport(name, out address) && address != 0;
    }
}
