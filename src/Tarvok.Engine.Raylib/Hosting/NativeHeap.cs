using System.Runtime.InteropServices;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>Keeps the C heap from handing freed memory back to the system between frames.</summary>
/// <remarks>
/// Software GL allocates and frees its vertex and binning buffers every frame. With glibc's defaults the freed top of the
/// heap goes back to the system each time and the next frame faults it in again page by page, which on a busy board cost
/// more than the drawing itself. The heap keeps what it has instead; the figures below bound what it may hold on to.
/// </remarks>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MmapThreshold = -3;
    private const int KeepFreeBytes = 256 << 20;
    private const int GrowByBytes = 16 << 20;
    private const int OwnMappingFromBytes = 32 << 20;

    /// <summary>Applies the settings on Linux with glibc; elsewhere, or when the C library has no such call, does nothing.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(libc, "mallopt", out var address))
        {
            Set(address, TrimThreshold, KeepFreeBytes);
            Set(address, TopPad, GrowByBytes);
            Set(address, MmapThreshold, OwnMappingFromBytes);
        }
    }

    private static unsafe void Set(nint mallopt, int parameter, int value) => ((delegate* unmanaged<int, int, int>)mallopt)(parameter, value);
}
