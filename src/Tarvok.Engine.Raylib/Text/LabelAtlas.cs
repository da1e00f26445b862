using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Text;

/// <summary>
/// One texture holding every label picture, in rows, so all labels go to GL in the same batch as each other
/// (software GL pays dearly for every change of texture). When it is full it starts over and labels draw their pictures anew.
/// </summary>
internal static class LabelAtlas
{
    private const int Width = 2048;
    private const int Height = 2048;

    private static readonly List<Shelf> Shelves = [];
    private static RenderTexture2D target;

    /// <summary>Counts the times the atlas started over; a picture from an earlier round is gone.</summary>
    public static int Round { get; private set; } = 1;

    /// <summary>The atlas to draw pictures into; valid once a region has been taken.</summary>
    public static RenderTexture2D Target => target;

    /// <summary>The atlas texture; valid once a region has been taken.</summary>
    public static Texture2D Texture => target.Texture;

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
        }

        if (TryShelf(width, height, out x, out y))
        {
            return true;
        }

        StartOver();
        return TryShelf(width, height, out x, out y);
    }

    /// <summary>Frees the texture; call before the window closes.</summary>
    public static void Free()
    {
        if (target.Id != 0)
        {
            Rl.UnloadRenderTexture(target);
        }

        target = default;
        StartOver();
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
