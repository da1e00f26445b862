namespace Tarvok.Engine.Raylib.Text;

/// <summary>Every label picture holding a texture, so pictures no longer shown are freed and all of them go before the window closes.</summary>
internal static class LabelImages
{
    // A picture not shown for this many frames gives its texture back; it is made again if its label returns.
    private const long UnusedFrames = 600;

    private static readonly List<LabelImage> Images = [];

    /// <summary>Frames ended so far.</summary>
    public static long Frame { get; private set; }

    /// <summary>Keeps account of a picture that has just taken a texture.</summary>
    public static void Track(LabelImage image) => Images.Add(image);

    /// <summary>Counts a frame and frees the pictures not shown for a while (their labels keep the empty picture).</summary>
    public static void EndFrame()
    {
        Frame++;
        if (Frame % 60 != 0)
        {
            return;
        }

        for (int i = Images.Count - 1; i >= 0; i--)
        {
            var image = Images[i];
            if (Frame - image.LastShown > UnusedFrames)
            {
                image.Free();
                Images[i] = Images[^1];
                Images.RemoveAt(Images.Count - 1);
            }
        }
    }

    /// <summary>Frees every picture; call before the window closes.</summary>
    public static void FreeAll()
    {
        foreach (var image in Images)
        {
            image.Free();
        }

        Images.Clear();
    }
}
