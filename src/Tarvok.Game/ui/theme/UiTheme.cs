using Tarvok.Engine.Core;

namespace Tarvok.Game.Ui;

/// <summary>
/// The game's one visual language: a dark navy surface with white type, blue for the main action, orange for rewards,
/// grey for the way back. The three level states differ in colour (blue, orange, grey, safe for colour-blind players)
/// and always carry an icon as well (check, play, lock), so colour is never the only cue.
/// </summary>
public static class UiTheme
{
    /// <summary>Deep navy behind panels.</summary>
    public static readonly Color Backdrop = Color.FromHex("#121A2E");

    /// <summary>Dialog and panel cards.</summary>
    public static readonly Color Surface = Color.FromHex("#22305A");

    /// <summary>Raised parts inside a card (rows, wells).</summary>
    public static readonly Color SurfaceRaised = Color.FromHex("#30427A");

    /// <summary>Thin card outline.</summary>
    public static readonly Color SurfaceEdge = Color.FromHex("#4C64AE");

    /// <summary>Main action: play, next, collect; also "passed".</summary>
    public static readonly Color Accent = Color.FromHex("#2F7BF6");

    /// <summary>Reward and ad actions; also "current".</summary>
    public static readonly Color Reward = Color.FromHex("#F39A1E");

    /// <summary>Secondary and way-back actions; also "locked".</summary>
    public static readonly Color Neutral = Color.FromHex("#6E7A93");

    /// <summary>Coin numbers and other gold type.</summary>
    public static readonly Color Gold = Color.FromHex("#FFC83D");

    /// <summary>The tint of coloured icons (coin, star, crown, gift): they keep their own colours.</summary>
    public static readonly Color IconTint = Color.White;

    /// <summary>A star not given: the same star, faint.</summary>
    public static readonly Color EmptyStar = new(1f, 1f, 1f, 0.28f);

    /// <summary>Warnings such as the lock notice.</summary>
    public static readonly Color Warning = Color.FromHex("#FFB020");

    /// <summary>Main text on dark surfaces.</summary>
    public static readonly Color TextLight = Color.White;

    /// <summary>Quieter text on dark surfaces.</summary>
    public static readonly Color TextMuted = Color.FromHex("#B8C3DE");

    /// <summary>Text on light or gold fills.</summary>
    public static readonly Color TextDark = Color.FromHex("#16203A");

    /// <summary>Outline round white type, so it reads on the 3D view as well.</summary>
    public static readonly Color TextOutline = Color.FromHex("#0B1224");

    /// <summary>The dimming overlay below the top popup.</summary>
    public static readonly Color Dim = new(0.02f, 0.04f, 0.10f, 0.66f);

    /// <summary>The sponsor-break backdrop, nearly opaque.</summary>
    public static readonly Color BreakBackdrop = new(0.04f, 0.06f, 0.13f, 0.96f);

    /// <summary>Level state "passed": blue with a check.</summary>
    public static readonly Color Passed = Accent;

    /// <summary>Level state "current": orange with a play mark.</summary>
    public static readonly Color Current = Reward;

    /// <summary>Level state "locked": grey with a padlock.</summary>
    public static readonly Color Locked = Neutral;

    /// <summary>Corner radius of cards.</summary>
    public const float CardRadius = 36f;

    /// <summary>Corner radius of buttons.</summary>
    public const float ButtonRadius = 28f;

    /// <summary>Height of a full-width button.</summary>
    public const float ButtonHeight = 124f;

    /// <summary>Side of a round icon button.</summary>
    public const float IconButtonSize = 112f;

    /// <summary>Title type.</summary>
    public const float TitleSize = 72f;

    /// <summary>Large numbers (rewards, counts).</summary>
    public const float NumberSize = 96f;

    /// <summary>Body and button captions.</summary>
    public const float BodySize = 46f;

    /// <summary>Small captions.</summary>
    public const float CaptionSize = 34f;

    /// <summary>Outline width of white type.</summary>
    public const float TextOutlineWidth = 4f;

    /// <summary>Height of the sponsor strip at the bottom of the play screen, in design units.</summary>
    public const float BannerHeight = 110f;

    /// <summary>The fill of a button of the kind.</summary>
    public static Color ButtonColor(ButtonKind kind) => kind switch
    {
        ButtonKind.Primary => Accent,
        ButtonKind.Reward => Reward,
        ButtonKind.Secondary => Neutral,
        _ => SurfaceRaised,
    };
}
