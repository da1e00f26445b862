namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>Copies a rectangle of one texture's pixels into another of the same format, inside GL (glCopyImageSubData); absent where the driver has none.</summary>
internal sealed unsafe class TextureCopy
{
    private const uint Texture2D = 0x0DE1;

    private readonly delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> copy;

    private TextureCopy(nint address) =>
        copy = (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)address;

    /// <summary>The copy of the current GL context, or null when the driver cannot copy between textures.</summary>
    public static TextureCopy? TryCreate() =>
        GlDriver.TryExport("glCopyImageSubData", out var address) && address != 0 ? new TextureCopy(address) : null;

    /// <summary>Copies <paramref name="width"/> by <paramref name="height"/> texels at <paramref name="x"/>, <paramref name="y"/> (GL's rows, bottom first) between two textures' first levels; false when GL refused.</summary>
    public bool Copy(uint source, uint destination, int x, int y, int width, int height)
    {
        GlDriver.TakeErrors();
        copy(source, Texture2D, 0, x, y, 0, destination, Texture2D, 0, x, y, 0, width, height, 1);
        return !GlDriver.TakeErrors();
    }
}
