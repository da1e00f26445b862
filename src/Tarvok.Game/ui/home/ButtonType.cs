namespace Tarvok.Game.Ui;

/// <summary>The kind of a press button; an ad button pulses to draw the eye.</summary>
public enum ButtonType
{
    /// <summary>A plain button.</summary>
    Normal = 0,

    /// <summary>A button that plays a rewarded ad.</summary>
    ADs = 1,
}
