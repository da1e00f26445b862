using Tarvok.Engine.UI;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>The procedural icon sprites by name; each draws itself in the unit square (y down).</summary>
internal static class SpriteIcons
{
    private static readonly Dictionary<string, Action<Ink>> Painters = new(StringComparer.Ordinal)
    {
        [Sprites.Coin] = ItemIcons.Coin,
        [Sprites.Star] = ItemIcons.Star,
        [Sprites.Heart] = ItemIcons.Heart,
        [Sprites.Lock] = ItemIcons.Lock,
        [Sprites.Key] = ItemIcons.Key,
        [Sprites.Gift] = ItemIcons.Gift,
        [Sprites.Chest] = ItemIcons.Chest,
        [Sprites.Crown] = ItemIcons.Crown,
        [Sprites.Hat] = ItemIcons.Hat,
        [Sprites.Gun] = ItemIcons.Gun,
        [Sprites.Sword] = ItemIcons.Sword,
        [Sprites.Home] = GlyphIcons.Home,
        [Sprites.Restart] = GlyphIcons.Restart,
        [Sprites.Skip] = GlyphIcons.Skip,
        [Sprites.Gear] = GlyphIcons.Gear,
        [Sprites.Play] = GlyphIcons.Play,
        [Sprites.Arrow] = GlyphIcons.Arrow,
        [Sprites.Hand] = GlyphIcons.Hand,
        [Sprites.Check] = GlyphIcons.Check,
        [Sprites.Cross] = GlyphIcons.Cross,
        [Sprites.Video] = GlyphIcons.Video,
        [Sprites.PortraitHero] = PortraitIcons.Hero,
        [Sprites.PortraitGladiator] = PortraitIcons.Gladiator,
        [Sprites.PortraitDoctor] = PortraitIcons.Doctor,
        [Sprites.PortraitGangster] = PortraitIcons.Gangster,
    };

    /// <summary>The painter of an icon name, or null when the name is not an icon.</summary>
    public static Action<Ink>? Find(string name) => Painters.GetValueOrDefault(name);
}
