using System.Runtime.InteropServices;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>Asks the window's OpenGL driver for its name, its framebuffer's sampling and its errors, and switches multisampling off, straight through the system GL library.</summary>
internal static class GlDriver
{
    private const uint RendererName = 0x1F01;
    private const uint Multisample = 0x809D;
    private const uint SampleBuffersName = 0x80A8;
    private const int MostErrors = 16;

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

    /// <summary>Whether the bound framebuffer has multisample buffers; null when the GL library cannot be reached.</summary>
    public static unsafe bool? Multisampled()
    {
        if (!TryExport("glGetIntegerv", out var address))
        {
            return null;
        }

        int buffers = 0;
        ((delegate* unmanaged<uint, int*, void>)address)(SampleBuffersName, &buffers);
        return buffers > 0;
    }

    /// <summary>Whether the current context draws with several samples a pixel: multisample buffers, multisampling on (true when it cannot be told).</summary>
    public static unsafe bool DrawsMultisampled()
    {
        if (Multisampled() is not { } buffers || !TryExport("glIsEnabled", out var isEnabled))
        {
            return true;
        }

        return buffers && ((delegate* unmanaged<uint, byte>)isEnabled)(Multisample) != 0;
    }

    /// <summary>Reads and clears the context's error flags; whether any was set (or the GL library cannot be reached).</summary>
    public static unsafe bool TakeErrors()
    {
        if (!TryExport("glGetError", out var address))
        {
            return true;
        }

        bool any = false;
        for (int i = 0; i < MostErrors && ((delegate* unmanaged<uint>)address)() != 0; i++)
        {
            any = true;
        }

        return any;
    }

    /// <summary>The address of a GL function of the system GL library, or false when it has none.</summary>
    public static bool TryExport(string name, out nint address)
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
