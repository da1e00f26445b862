using Raylib_cs;
using Tarvok.Engine.Raylib.Hosting;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>
/// The static layer's off-screen picture with its depth, and the frame's own picture that starts each frame as an exact
/// copy of it; what is drawn over that copy is then copied to the window whole.
/// </summary>
/// <remarks>Software GL copies depth into the window's own framebuffer through a shader that can round it by one step,
/// which would let coplanar surfaces fight; copies between two of our framebuffers of one format are exact.</remarks>
internal sealed unsafe class LayerFramebuffers : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const uint ColorBuffer = 0x4000;
    private const uint Nearest = 0x2600;
    private const uint Texture2D = 0x0DE1;
    private const uint Renderbuffer = 0x8D41;

    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blit;
    private readonly delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> copy;
    private RenderTexture2D layer;
    private RenderTexture2D frame;
    private bool checkedCopies;

    private LayerFramebuffers(nint blitAddress, nint copyAddress)
    {
        blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)blitAddress;
        copy = (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)copyAddress;
    }

    /// <summary>Width of the pictures, 0 before the first.</summary>
    public int Width { get; private set; }

    /// <summary>Height of the pictures, 0 before the first.</summary>
    public int Height { get; private set; }

    /// <summary>The framebuffers, or null when GL cannot copy images and framebuffers.</summary>
    public static LayerFramebuffers? TryCreate() =>
        GlDriver.TryExport("glBlitFramebuffer", out var blit) && blit != 0 && GlDriver.TryExport("glCopyImageSubData", out var copy) && copy != 0
            ? new LayerFramebuffers(blit, copy)
            : null;

    /// <summary>Sizes both pictures to the window's framebuffer; they are lost when the size changes.</summary>
    public void Fit(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return;
        }

        Free();
        layer = LoadRenderTexture(width, height);
        frame = LoadRenderTexture(width, height);
        Width = width;
        Height = height;
    }

    /// <summary>Starts drawing into the layer, cleared to <paramref name="background"/>.</summary>
    public void BeginLayer(Color background)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(layer.Id);
        ClearBackground(background);
    }

    /// <summary>Ends drawing into the layer.</summary>
    public static void EndLayer()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
    }

    /// <summary>
    /// Starts the frame's picture as a copy of the layer, or cleared to <paramref name="background"/>, and draws into it;
    /// false when GL refused the copies, which it checks once.
    /// </summary>
    public bool BeginFrame(bool fromLayer, Color background)
    {
        Rlgl.DrawRenderBatchActive();
        if (!fromLayer)
        {
            Rlgl.EnableFramebuffer(frame.Id);
            ClearBackground(background);
            return true;
        }

        bool check = !checkedCopies;
        if (check)
        {
            GlDriver.TakeErrors();
        }

        copy(layer.Texture.Id, Texture2D, 0, 0, 0, 0, frame.Texture.Id, Texture2D, 0, 0, 0, 0, Width, Height, 1);
        copy(layer.Depth.Id, Renderbuffer, 0, 0, 0, 0, frame.Depth.Id, Renderbuffer, 0, 0, 0, 0, Width, Height, 1);
        checkedCopies = true;
        if (check && GlDriver.TakeErrors())
        {
            return false;
        }

        Rlgl.EnableFramebuffer(frame.Id);
        return true;
    }

    /// <summary>Copies the frame's picture over the window's and goes back to drawing into the window.</summary>
    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, frame.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        blit(0, 0, Width, Height, 0, 0, Width, Height, ColorBuffer, Nearest);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    public void Dispose() => Free();

    private void Free()
    {
        if (Width == 0)
        {
            return;
        }

        UnloadRenderTexture(layer);
        UnloadRenderTexture(frame);
        layer = default;
        frame = default;
        Width = 0;
        Height = 0;
    }
}
