using Tarvok.Engine.Rendering;

namespace Tarvok.Game.Flow;

/// <summary>Widens the camera on screens at least twice as tall as wide, so tall phones see as much of the board across.</summary>
public static class CameraScaleForSize
{
    /// <summary>Design height of the screen the board was laid out for.</summary>
    public const float DesignHeight = 1280f;

    /// <summary>Design width of the screen the board was laid out for.</summary>
    public const float DesignWidth = 720f;

    /// <summary>Field of view scaled by the ratio on tall screens.</summary>
    public static float fieldOfView { get; set; } = 70f;

    /// <summary>Orthographic size scaled by the ratio on tall screens.</summary>
    public static float orthographicSize { get; set; } = 15f;

    /// <summary>(height / 1280) / (width / 720).</summary>
    public static float Ratio(ScreenInfo screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return screen.Width <= 0 ? 1f : (screen.Height / DesignHeight) / (screen.Width / DesignWidth);
    }

    /// <summary>When height / width in whole numbers is at least 2, sets the field of view (or orthographic size) to the ratio times its default.</summary>
    public static void SetRatioCamera(Camera? camera)
    {
        if (camera is null)
        {
            return;
        }

        var screen = camera.Scene.Screen;
        if (screen.Width <= 0 || screen.Height / screen.Width < 2)
        {
            return;
        }

        float ratio = Ratio(screen);
        if (camera.Orthographic)
        {
            camera.OrthographicSize = ratio * orthographicSize;
        }
        else
        {
            camera.FieldOfView = ratio * fieldOfView;
        }
    }
}
