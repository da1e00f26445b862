using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>Saves what the window shows as a PNG.</summary>
public static class Screenshot
{
    /// <summary>Writes the current back buffer to <paramref name="path"/> (made absolute, folder created) and returns the full path.</summary>
    /// <remarks>Call after everything is drawn and before EndDrawing, when the back buffer still holds the frame; <see cref="DesktopHost.CaptureNextFrame"/> does that.</remarks>
    public static string Save(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (image.Width == 0 || image.Height == 0 || !ExportImage(image, full))
            {
                throw new IOException($"Could not write the screenshot to '{full}'.");
            }
        }
        finally
        {
            UnloadImage(image);
        }

        return full;
    }
}
