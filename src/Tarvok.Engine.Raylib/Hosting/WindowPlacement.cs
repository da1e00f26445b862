using System.Globalization;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>Where the window stood and how large it was, kept as one line "x y width height" in a small file.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>Name of the file in the save folder.</summary>
    public const string FileName = "window.txt";

    /// <summary>Largest side a remembered window may have, in pixels.</summary>
    public const int MaxSide = 8192;

    /// <summary>The placement in the file, or null when the file is missing, unreadable or holds no sensible placement.</summary>
    public static WindowPlacement? Read(string path, int minWidth, int minHeight)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }

        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length != 4 || !TryInts(parts, out var values))
        {
            return null;
        }

        var placement = new WindowPlacement(values[0], values[1], values[2], values[3]);
        bool sized = placement.Width >= minWidth && placement.Height >= minHeight && placement.Width <= MaxSide && placement.Height <= MaxSide;
        bool placed = Math.Abs(placement.X) <= MaxSide * 4 && Math.Abs(placement.Y) <= MaxSide * 4;
        return sized && placed ? placement : null;
    }

    /// <summary>Writes the placement; a folder that cannot be written keeps the old file.</summary>
    public void Write(string path)
    {
        try
        {
            File.WriteAllText(path, string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height}\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The window opens at its default size next time.
        }
    }

    private static bool TryInts(string[] parts, out int[] values)
    {
        values = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
            {
                return false;
            }
        }

        return true;
    }
}
