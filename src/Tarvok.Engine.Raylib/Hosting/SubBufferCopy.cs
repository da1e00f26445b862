using System.Runtime.InteropServices;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>
/// Shows one rectangle of the back buffer in the window without swapping (GLX's copy-sub-buffer, which Mesa's drivers
/// have), so a frame that changed a small part of the picture sends only that part. Absent elsewhere.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private const int ScreenAttribute = 0x800C;
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint display;
    private readonly nint drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;

    private SubBufferCopy(nint display, nint drawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = copy;
    }

    /// <summary>The copy for the current GL context's window, or null when its driver has none (or the window is not on X).</summary>
    public static SubBufferCopy? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            return null;
        }

        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var getDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var getDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentContext", out var getContext)
            || !NativeLibrary.TryGetExport(gl, "glXQueryContext", out var queryContext)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var queryExtensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProc))
        {
            return null;
        }

        var display = ((delegate* unmanaged<nint>)getDisplay)();
        var drawable = ((delegate* unmanaged<nint>)getDrawable)();
        var context = ((delegate* unmanaged<nint>)getContext)();
        if (display == 0 || drawable == 0 || context == 0)
        {
            return null;
        }

        int screen = 0;
        if (((delegate* unmanaged<nint, nint, int, int*, int>)queryContext)(display, context, ScreenAttribute, &screen) != 0)
        {
            return null;
        }

        var extensions = Marshal.PtrToStringUTF8((nint)((delegate* unmanaged<nint, int, byte*>)queryExtensions)(display, screen));
        if (extensions is null || !extensions.Split(' ').Contains(Extension))
        {
            return null;
        }

        nint copy;
        fixed (byte* name = "glXCopySubBufferMESA\0"u8)
        {
            copy = ((delegate* unmanaged<byte*, nint>)getProc)(name);
        }

        return copy == 0 ? null : new SubBufferCopy(display, drawable, (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy);
    }

    /// <summary>Shows the back buffer's pixels in <paramref name="x"/>, <paramref name="y"/>, <paramref name="width"/>, <paramref name="height"/> (from the bottom left, as GL counts).</summary>
    public void Show(int x, int y, int width, int height) => copy(display, drawable, x, y, width, height);
}
