namespace Tarvok.Game.Ui;

/// <summary>Where a screen stands: in front, behind a newer screen, or closed for good.</summary>
public enum ScreenStatus
{
    /// <summary>The current screen, on top.</summary>
    Foreground = 0,

    /// <summary>On the stack but inactive, behind a newer screen.</summary>
    Background = 1,

    /// <summary>Closed for good.</summary>
    Destroy = 2,
}
