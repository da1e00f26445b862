namespace Tarvok.Game.Level.Design;

/// <summary>The template words the designed levels write, by role; each is a name a builder recognises.</summary>
public static class DesignTemplates
{
    /// <summary>The hero.</summary>
    public const string Hero = "Hero";

    /// <summary>A soldier, with the hero or waiting to be recruited.</summary>
    public const string Soldier = "Army";

    /// <summary>An enemy soldier.</summary>
    public const string Enemy = "Enemy";

    /// <summary>A caged prisoner (the builder picks the hostage look at random).</summary>
    public const string Hostage = "PrisonArmy";

    /// <summary>The princess.</summary>
    public const string Princess = "Princess";

    /// <summary>A spike trap.</summary>
    public const string Trap = "Traps";

    /// <summary>A bomb: the trap template of a percentage node.</summary>
    public const string Bomb = "Boom";

    /// <summary>A crate carrying a multiplier other than 2 or 3.</summary>
    public const string Crate = "BoxObject";

    /// <summary>The shield of a ×2 node.</summary>
    public const string ShieldX2 = "Shield_X2";

    /// <summary>The shield of a ×3 node.</summary>
    public const string ShieldX3 = "Shield_X3";

    /// <summary>A poison flask.</summary>
    public const string Poison = "Toxic";

    /// <summary>An antidote flask.</summary>
    public const string Antidote = "Antidote";

    /// <summary>A lightning charge; not the "Lightning" effect, which removes itself after two seconds.</summary>
    public const string LightningCharge = CatalogueEntries.LightningCharge;

    /// <summary>A teleport entry.</summary>
    public const string Teleport = "teleport";

    /// <summary>A road switch.</summary>
    public const string SwitchRoad = "SwitchRoad";

    /// <summary>A trap switch.</summary>
    public const string SwitchTrap = "SwitchTrap";

    /// <summary>The power bubble of a group of figures ("+N" on hostages, "-N" on poison).</summary>
    public const string GroupBubble = "Bubble_CHARACTER";

    /// <summary>The power bubble of an object ("-N" on traps).</summary>
    public const string ObjectBubble = "Bubble_OBJECT";

    /// <summary>The power bubble of a boss.</summary>
    public const string BossBubble = "Bubble_BOSS";

    /// <summary>The princess's call for help.</summary>
    public const string HelpBubble = "Bubble_HELP";

    /// <summary>A tutorial hand over the node to tap.</summary>
    public const string Hand = "TutHand";

    /// <summary>A key of the key mode.</summary>
    public const string Key = CatalogueEntries.KeyTemplate;

    /// <summary>A key-mode square.</summary>
    public const string Square = "NodeSquare";

    /// <summary>A road segment.</summary>
    public const string Road = "LineNode";
}
