using System.Runtime.InteropServices;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>Asks the window's OpenGL driver for its name and whether it multisamples, and switches multisampling off, straight through the system GL library.</summary>
internal static class GlDriver
{
    private const uint RendererName = 0x1F01;
    private const uint Multisample = 0x809D;
    private const uint SampleBuffers = 0x80A8;

    /// <summary>The GL_RENDERER string of the current context, or null when the GL library cannot be reached.</summary>
    public static unsafe string? Renderer()
    {
        if (!TryExport("glGetString", out var address))
        {
            return null;
        }

        var text = ((delegate* unmanaged<uint, byte*>)address)(RendererName);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }

    /// <summary>Stops the current context from multisampling; returns false when the GL library cannot be reached.</summary>
    public static unsafe bool DisableMultisample()
    {
        if (!TryExport("glDisable", out var address))
        {
            return false;
        }

        ((delegate* unmanaged<uint, void>)address)(Multisample);
        return true;
    }

    /// <summary>Whether the current context draws with several samples a pixel (true when it cannot be told).</summary>
    public static unsafe bool DrawsMultisampled()
    {
        if (!TryExport("glGetIntegerv", out var getInteger) || !TryExport("glIsEnabled", out var isEnabled))
        {
            return true;
        }

        int buffers = 0;
        ((delegate* unmanaged<uint, int*, void>)getInteger)(SampleBuffers, &buffers);
        return buffers > 0 && ((delegate* unmanaged<uint, byte>)isEnabled)(Multisample) != 0;
    }

    private static bool TryExport(string name, out nint address)
    {
        address = 0;
        return NativeLibrary.TryLoad(LibraryName(), out var library) && NativeLibrary.TryGetExport(library, name, out address);
    }

    private static string LibraryName()
    {
        if (OperatingSystem.IsWindows())
        {
            return "opengl32.dll";
        }

        return OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
    }
}
