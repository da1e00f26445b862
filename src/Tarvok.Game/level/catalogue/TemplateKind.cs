namespace Tarvok.Game.Level;

/// <summary>The kinds of pool templates; templates of one kind share their child layout.</summary>
public enum TemplateKind
{
    /// <summary>A board root ("BoardNode", "BoardKeyMode", "GridBoard").</summary>
    Board,

    /// <summary>A node: circle, square or grid cell.</summary>
    Node,

    /// <summary>A device on a node: teleport, road switch, trap switch.</summary>
    Device,

    /// <summary>A poison, antidote or lightning charge on a node.</summary>
    Charge,

    /// <summary>The hero.</summary>
    Hero,

    /// <summary>A soldier of the hero's army.</summary>
    Soldier,

    /// <summary>The princess.</summary>
    Princess,

    /// <summary>A named boss.</summary>
    Boss,

    /// <summary>An enemy figure.</summary>
    Enemy,

    /// <summary>A figure waiting to be rescued.</summary>
    Hostage,

    /// <summary>A power or help bubble.</summary>
    Bubble,

    /// <summary>A tutorial hand.</summary>
    TutorialHand,

    /// <summary>An item: crate, key, shield.</summary>
    Item,

    /// <summary>A trap: spikes, saw, bomb and the like.</summary>
    Trap,

    /// <summary>A particle effect.</summary>
    Effect,

    /// <summary>A marker: the sword over a fight node, the hint arrow.</summary>
    Marker,

    /// <summary>A path-mode road segment.</summary>
    RoadSegment,

    /// <summary>A key-mode key.</summary>
    Key,

    /// <summary>A wall, ground piece or pivot.</summary>
    Scenery,

    /// <summary>A rope-mode peg.</summary>
    Peg,

    /// <summary>A rope-mode rope.</summary>
    Rope,

    /// <summary>A gun's bullet.</summary>
    Bullet,
}
