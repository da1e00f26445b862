using Tarvok.Engine.Raylib.Rendering;
using Tarvok.Engine.Raylib.Ui;
using Tarvok.Engine.UI;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>
/// Decides whether a frame of the 3D view may be drawn and sent in part: the rectangle holding every pixel that may
/// differ from the last drawn frame (where the 3D view changed over the static layer, and where the UI elements whose look
/// changed paint), when it is small enough to pay.
/// </summary>
internal sealed class PlayArea
{
    // Above this share of the window, copying, clipping and sending a part costs about what a whole frame does.
    private const float MostShare = 0.5f;

    private int picturesSeen;

    /// <summary>
    /// Whether to draw this frame in <paramref name="changed"/> alone (framebuffer pixels of <paramref name="width"/> by
    /// <paramref name="height"/>), where the 3D view changed (null: unknown), once the UI's changed rectangle
    /// <paramref name="ui"/> (screen units, <paramref name="scale"/> pixels to a unit; null: unknown) is added to it.
    /// </summary>
    public bool InPart(PartRects? changed, UiRect? ui, float scale, int width, int height)
    {
        // A label shown as its new picture may differ by a shade from the passes it was drawn in before, unseen by the UI's parts.
        bool pictured = picturesSeen != TextPainter.PicturesMade;
        picturesSeen = TextPainter.PicturesMade;
        if (pictured || changed is null || ui is not { } moved)
        {
            return false;
        }

        changed.Add(Pixels(moved, scale, width, height));
        return changed.Area <= MostShare * width * height;
    }

    private static PixelBox Pixels(UiRect rect, float scale, int width, int height)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return PixelBox.Empty;
        }

        var from = new System.Numerics.Vector2(rect.X, rect.Y) * scale;
        var to = new System.Numerics.Vector2(rect.X + rect.Width, rect.Y + rect.Height) * scale;
        return PixelBox.Round(from, to, 1, width, height);
    }
}
