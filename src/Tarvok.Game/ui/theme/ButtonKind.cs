namespace Tarvok.Game.Ui;

/// <summary>The role of a button, which picks its colour.</summary>
public enum ButtonKind
{
    /// <summary>The main action (blue).</summary>
    Primary,

    /// <summary>A reward or ad action (orange).</summary>
    Reward,

    /// <summary>A secondary or way-back action (grey).</summary>
    Secondary,

    /// <summary>A quiet control on a card (raised navy).</summary>
    Quiet,
}
