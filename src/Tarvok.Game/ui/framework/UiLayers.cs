namespace Tarvok.Game.Ui;

/// <summary>Sorting orders of the game's canvases: the play screen, the home menu, screens, popups and the sponsor break on top.</summary>
public static class UiLayers
{
    /// <summary>The in-game HUD.</summary>
    public const int Hud = 10;

    /// <summary>The lesson overlay, over the HUD it talks about.</summary>
    public const int Tutorial = 12;

    /// <summary>The home menu.</summary>
    public const int Home = 15;

    /// <summary>Full-screen panels.</summary>
    public const int Screens = 20;

    /// <summary>Dialog windows.</summary>
    public const int Popups = 100;

    /// <summary>The scene transition curtain, above the popups.</summary>
    public const int Transition = 150;

    /// <summary>The sponsor break, above everything.</summary>
    public const int SponsorBreak = 200;
}
