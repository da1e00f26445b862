using Raylib_cs;
using Tarvok.Engine.Raylib.Hosting;
using Rl = Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Text;

/// <summary>
/// One texture holding every label picture, in rows, so all labels go to GL in the same batch as each other
/// (software GL pays dearly for every change of texture). When it is full it starts over and labels draw their pictures anew.
/// </summary>
/// <remarks>Labels are shown from a plain copy of the atlas, made when pictures were drawn: software GL waits for the
/// rasteriser to finish what the frame queued so far whenever it samples a texture that was drawn into, at every label's frame.</remarks>
internal static class LabelAtlas
{
    private const int Width = 2048;
    private const int Height = 2048;

    private static readonly List<Shelf> Shelves = [];
    private static RenderTexture2D target;
    private static Texture2D shown;
    private static TextureCopy? copy;
    private static (int X0, int Y0, int X1, int Y1)? drawn;

    /// <summary>Counts the times the atlas started over; a picture from an earlier round is gone.</summary>
    public static int Round { get; private set; } = 1;

    /// <summary>The atlas to draw pictures into; valid once a region has been taken.</summary>
    public static RenderTexture2D Target => target;

    /// <summary>The texture to show pictures from; valid once a region has been taken and the pictures drawn into it published.</summary>
    public static Texture2D Texture => shown.Id != 0 ? shown : target.Texture;

    /// <summary>Rows of the texture, from the top, for the picture's source rectangle (stored bottom row first).</summary>
    public static int TextureHeight => Height;

    /// <summary>A free region of at least <paramref name="width"/> by <paramref name="height"/> pixels; false when the label is too big for the atlas.</summary>
    public static bool TryTake(int width, int height, out int x, out int y)
    {
        x = 0;
        y = 0;
        if (width > Width || height > Height)
        {
            return false;
        }

        if (target.Id == 0)
        {
            target = Rl.LoadRenderTexture(Width, Height);
            Rl.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            LoadShown();
        }

        if (TryShelf(width, height, out x, out y))
        {
            return true;
        }

        StartOver();
        return TryShelf(width, height, out x, out y);
    }

    /// <summary>Notes the region at <paramref name="x"/>, <paramref name="y"/> (from the top) that a picture was drawn into.</summary>
    public static void MarkDrawn(int x, int y, int width, int height)
    {
        var (x0, y0, x1, y1) = drawn ?? (x, y, x + width, y + height);
        drawn = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x + width), Math.Max(y1, y + height));
    }

    /// <summary>Copies the pictures drawn since the last call to the texture they are shown from; call when no picture is being drawn.</summary>
    public static void Publish()
    {
        if (drawn is not { } area)
        {
            return;
        }

        drawn = null;
        if (shown.Id == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        int width = area.X1 - area.X0;
        int height = area.Y1 - area.Y0;

        // The texture is stored bottom row first.
        if (!copy!.Copy(target.Texture.Id, shown.Id, area.X0, Height - area.Y1, width, height))
        {
            // GL refused: pictures are shown from the atlas itself from now on.
            UnloadShown();
        }
    }

    /// <summary>Frees the textures; call before the window closes.</summary>
    public static void Free()
    {
        if (target.Id != 0)
        {
            Rl.UnloadRenderTexture(target);
        }

        UnloadShown();
        target = default;
        drawn = null;
        StartOver();
    }

    private static unsafe void LoadShown()
    {
        copy = TextureCopy.TryCreate();
        if (copy is null)
        {
            return;
        }

        uint id = Rlgl.LoadTexture(null, Width, Height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0)
        {
            return;
        }

        shown = new Texture2D { Id = id, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rl.SetTextureFilter(shown, TextureFilter.Bilinear);
    }

    private static void UnloadShown()
    {
        if (shown.Id != 0)
        {
            Rl.UnloadTexture(shown);
        }

        shown = default;
    }

    private static void StartOver()
    {
        Shelves.Clear();
        Round++;
    }

    private static bool TryShelf(int width, int height, out int x, out int y)
    {
        int top = 0;
        for (int i = 0; i < Shelves.Count; i++)
        {
            var shelf = Shelves[i];
            top = shelf.Y + shelf.Height;
            if (height <= shelf.Height && height * 4 >= shelf.Height * 3 && shelf.Used + width <= Width)
            {
                x = shelf.Used;
                y = shelf.Y;
                Shelves[i] = shelf with { Used = shelf.Used + width };
                return true;
            }
        }

        // A new row a little taller than asked, so labels of nearly the same height share it.
        int rowHeight = height + (height / 8) + 1;
        if (top + rowHeight > Height)
        {
            x = 0;
            y = 0;
            return false;
        }

        Shelves.Add(new Shelf(top, rowHeight, width));
        x = 0;
        y = top;
        return true;
    }

    private readonly record struct Shelf(int Y, int Height, int Used);
}
