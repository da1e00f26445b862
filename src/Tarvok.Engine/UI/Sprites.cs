namespace Tarvok.Engine.UI;

/// <summary>Names of the procedural sprites the painter draws; icons keep their aspect inside the rectangle, shapes stretch.</summary>
public static class Sprites
{
    /// <summary>A rounded panel with a darker lower lip (buttons, cards).</summary>
    public const string Panel = "panel";

    /// <summary>A filled ellipse filling the rectangle.</summary>
    public const string Circle = "circle";

    /// <summary>A hollow ellipse filling the rectangle.</summary>
    public const string Ring = "ring";

    /// <summary>The rectangle filled except for its inscribed ellipse: a spotlight's dark surround.</summary>
    public const string Spotlight = "spotlight";

    /// <summary>A gold coin.</summary>
    public const string Coin = "coin";

    /// <summary>A padlock.</summary>
    public const string Lock = "lock";

    /// <summary>A gold star.</summary>
    public const string Star = "star";

    /// <summary>A red heart.</summary>
    public const string Heart = "heart";

    /// <summary>A gold key.</summary>
    public const string Key = "key";

    /// <summary>A wrapped gift box.</summary>
    public const string Gift = "gift";

    /// <summary>A wooden chest.</summary>
    public const string Chest = "chest";

    /// <summary>A gold crown.</summary>
    public const string Crown = "crown";

    /// <summary>A hat (shop item).</summary>
    public const string Hat = "hat";

    /// <summary>A gun (shop item).</summary>
    public const string Gun = "gun";

    /// <summary>A sword.</summary>
    public const string Sword = "sword";

    /// <summary>A house glyph (white, tinted by the colour).</summary>
    public const string Home = "home";

    /// <summary>A circular arrow glyph.</summary>
    public const string Restart = "restart";

    /// <summary>A skip-forward glyph.</summary>
    public const string Skip = "skip";

    /// <summary>A gear glyph.</summary>
    public const string Gear = "gear";

    /// <summary>A play triangle glyph.</summary>
    public const string Play = "play";

    /// <summary>A right-pointing arrow glyph (rotate or mirror the element for other directions).</summary>
    public const string Arrow = "arrow";

    /// <summary>A pointing hand for tutorials.</summary>
    public const string Hand = "hand";

    /// <summary>A check mark glyph.</summary>
    public const string Check = "check";

    /// <summary>A cross glyph.</summary>
    public const string Cross = "cross";

    /// <summary>A video camera glyph for rewarded-ad buttons.</summary>
    public const string Video = "video";

    /// <summary>The hero's round portrait.</summary>
    public const string PortraitHero = "portrait_hero";

    /// <summary>The gladiator boss's round portrait.</summary>
    public const string PortraitGladiator = "portrait_gladiator";

    /// <summary>The doctor boss's round portrait.</summary>
    public const string PortraitDoctor = "portrait_doctor";

    /// <summary>The gangster boss's round portrait.</summary>
    public const string PortraitGangster = "portrait_gangster";
}
