using Raylib_cs;

namespace Tarvok.Window.Tests.Support;

/// <summary>A PNG read back into memory for pixel checks.</summary>
public sealed class Png
{
    private readonly Color[] pixels;

    private Png(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>A picture of <paramref name="width"/> by <paramref name="height"/> pixels, row by row from the top left.</summary>
    public static Png FromPixels(int width, int height, Color[] pixels) => new(width, height, pixels);

    /// <summary>Reads a PNG file.</summary>
    public static Png Load(string path)
    {
        Assert.True(File.Exists(path), $"No PNG at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, $"Unreadable PNG at {path}");
            var pixels = new Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    pixels[(y * image.Width) + x] = Raylib.GetImageColor(image, x, y);
                }
            }

            return new Png(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The pixel at a point (origin top-left), clamped into the image.</summary>
    public Color At(float x, float y)
    {
        int px = Math.Clamp((int)x, 0, Width - 1);
        int py = Math.Clamp((int)y, 0, Height - 1);
        return pixels[(py * Width) + px];
    }

    /// <summary>How many pixels of a square around a point differ from a colour by more than the tolerance.</summary>
    public int CountDifferent(float x, float y, int halfSize, Tarvok.Engine.Core.Color from, int tolerance)
    {
        int count = 0;
        for (int dy = -halfSize; dy <= halfSize; dy++)
        {
            for (int dx = -halfSize; dx <= halfSize; dx++)
            {
                if (Distance(At(x + dx, y + dy), from) > tolerance)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>How many pixels of a square around a point differ by more than 40 steps in a channel between this picture and <paramref name="other"/>.</summary>
    public int CountChanged(Png other, float x, float y, int halfSize)
    {
        ArgumentNullException.ThrowIfNull(other);
        int changed = 0;
        for (int dy = -halfSize; dy <= halfSize; dy++)
        {
            for (int dx = -halfSize; dx <= halfSize; dx++)
            {
                var p = At(x + dx, y + dy);
                var q = other.At(x + dx, y + dy);
                int difference = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                changed += difference > 40 ? 1 : 0;
            }
        }

        return changed;
    }

    /// <summary>The largest channel difference between a pixel and an engine colour in 0–255 steps.</summary>
    public static int Distance(Color pixel, Tarvok.Engine.Core.Color expected)
    {
        int dr = Math.Abs(pixel.R - (int)MathF.Round(expected.R * 255f));
        int dg = Math.Abs(pixel.G - (int)MathF.Round(expected.G * 255f));
        int db = Math.Abs(pixel.B - (int)MathF.Round(expected.B * 255f));
        return Math.Max(dr, Math.Max(dg, db));
    }

    /// <summary>The largest channel difference between two pixels in 0–255 steps.</summary>
    public static int Distance(Color a, Color b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    /// <summary>Mean of the three channels, 0–255.</summary>
    public static float Brightness(Color pixel) => (pixel.R + pixel.G + pixel.B) / 3f;
}
