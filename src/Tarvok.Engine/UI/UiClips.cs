using System.Numerics;

namespace Tarvok.Engine.UI;

/// <summary>Ready-made clips for popups and panels: fades, pops and slides.</summary>
public static class UiClips
{
    /// <summary>Alpha 0 to 1.</summary>
    public static UiClip FadeIn(string name, float seconds = 0.25f) =>
        new UiClip(name).Add(UiProperty.Alpha, UiEase.Linear, (0f, 0f), (seconds, 1f));

    /// <summary>Alpha 1 to 0.</summary>
    public static UiClip FadeOut(string name, float seconds = 0.25f) =>
        new UiClip(name).Add(UiProperty.Alpha, UiEase.Linear, (0f, 1f), (seconds, 0f));

    /// <summary>Grows from 60 % with a small overshoot while fading in.</summary>
    public static UiClip PopIn(string name, float seconds = 0.3f) =>
        new UiClip(name)
            .Add(UiProperty.Scale, UiEase.BackOut, (0f, 0.6f), (seconds, 1f))
            .Add(UiProperty.Alpha, UiEase.Linear, (0f, 0f), (seconds * 0.6f, 1f));

    /// <summary>Shrinks to 70 % while fading out.</summary>
    public static UiClip PopOut(string name, float seconds = 0.2f) =>
        new UiClip(name)
            .Add(UiProperty.Scale, UiEase.In, (0f, 1f), (seconds, 0.7f))
            .Add(UiProperty.Alpha, UiEase.Linear, (0f, 1f), (seconds, 0f));

    /// <summary>Moves in from an offset to the rest position while fading in.</summary>
    public static UiClip SlideIn(string name, Vector2 from, float seconds = 0.3f) =>
        new UiClip(name)
            .Add(UiProperty.OffsetX, UiEase.Out, (0f, from.X), (seconds, 0f))
            .Add(UiProperty.OffsetY, UiEase.Out, (0f, from.Y), (seconds, 0f))
            .Add(UiProperty.Alpha, UiEase.Linear, (0f, 0f), (seconds * 0.5f, 1f));

    /// <summary>Moves from the rest position to an offset while fading out.</summary>
    public static UiClip SlideOut(string name, Vector2 to, float seconds = 0.3f) =>
        new UiClip(name)
            .Add(UiProperty.OffsetX, UiEase.In, (0f, 0f), (seconds, to.X))
            .Add(UiProperty.OffsetY, UiEase.In, (0f, 0f), (seconds, to.Y))
            .Add(UiProperty.Alpha, UiEase.Linear, (0f, 1f), (seconds, 0f));
}
