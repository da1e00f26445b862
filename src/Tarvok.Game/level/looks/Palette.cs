/*
 * Holds the colours the board's looks share, so a new value here recolours each model that reads
 * it the next time one is dressed. The values are fixed once, when the class is first used.
 * Callers that need a variant derive it from an entry with Scaled or WithAlpha, as the rope knots
 * and the bomb's shine do, and leave the entry itself as it was.
 */
using Tarvok.Engine.Core;

namespace Tarvok.Game.Level;

/// <summary>The colours of the board templates: each kind its own hue so the board reads at a glance.</summary>
internal static class Palette
{
    public static readonly Color Skin = Color.FromHex("#F2C7A0");
    public static readonly Color HeroBlue = Color.FromHex("#2E6CF2");
    public static readonly Color HeroGold = Color.FromHex("#FFC928");
    public static readonly Color HeroCape = Color.FromHex("#E23A3A");
    public static readonly Color SoldierGreen = Color.FromHex("#4E9A45");
    public static readonly Color SoldierHelmet = Color.FromHex("#2F6129");
    public static readonly Color EnemyRed = Color.FromHex("#D42A2A");
    public static readonly Color EnemyDark = Color.FromHex("#5A1010");
    public static readonly Color PrincessPink = Color.FromHex("#F47FC0");
    public static readonly Color Gold = Color.FromHex("#F5C542");
    public static readonly Color Steel = Color.FromHex("#9AA3AD");
    public static readonly Color DarkSteel = Color.FromHex("#4A5058");
    public static readonly Color Wood = Color.FromHex("#8A5A2B");
    public static readonly Color DarkWood = Color.FromHex("#5C3A1A");
    public static readonly Color Poison = Color.FromHex("#6BDB3A");
    public static readonly Color Antidote = Color.FromHex("#3AA7DB");
    public static readonly Color Bolt = Color.FromHex("#FFE94A");
    public static readonly Color Portal = Color.FromHex("#9B4DFF");
    /// <summary>
    /// The fourth number is the opacity, so this black lets about two thirds of what lies below
    /// show through.
    /// </summary>
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Stone = Color.FromHex("#E8E2D4");
    public static readonly Color ClosedNode = Color.FromHex("#3B3B3B");
    public static readonly Color Road = Color.FromHex("#D9C9A3");
    /// <summary>
    /// Given as fractions of 255: 79, 145 and 150, the same as #4F9196. Peg posts and rope strands
    /// share it.
    /// </summary>
    public static readonly Color PegFree = new(0.3098039f, 0.5686275f, 0.5882353f);
    /// <summary>
    /// Kept above zero so that scaling can still lighten it: the rope knots use 1.6 times this
    /// colour.
    /// </summary>
    public static readonly Color Black = Color.FromHex("#1C1C1C");
    public static readonly Color White = Color.FromHex("#F7F7F7");
    public static readonly Color Fire = Color.FromHex("#FF7A1A");
    public static readonly Color Water = new(0.2f, 0.5f, 0.95f, 0.55f);
    public static readonly Color EnemyPuff = new(0.8705882f, 0f, 0.1607f);
}
