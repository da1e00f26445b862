namespace Tarvok.Game.Level;

/// <summary>Template names that code spawns by the member's name (<c>nameof(BoardNodePool.BoardNode)</c>).</summary>
public enum BoardNodePool
{
    /// <summary>A path-mode node.</summary>
    NodeCircle = 0,

    /// <summary>A soldier.</summary>
    Army = 1,

    /// <summary>The generic boss.</summary>
    Boss = 2,

    /// <summary>An enemy soldier.</summary>
    Enemy = 3,

    /// <summary>The hero.</summary>
    Hero = 4,

    /// <summary>A crate item.</summary>
    BoxObject = 5,

    /// <summary>A trap.</summary>
    Traps = 6,

    /// <summary>The path-mode board.</summary>
    BoardNode = 7,

    /// <summary>The key-mode board.</summary>
    BoardKeyMode = 8,

    /// <summary>A road segment.</summary>
    LineNode = 9,

    /// <summary>A boss power bubble.</summary>
    Bubble_BOSS = 10,

    /// <summary>A group power bubble.</summary>
    Bubble_CHARACTER = 11,

    /// <summary>A help bubble.</summary>
    Bubble_HELP = 12,

    /// <summary>An object power bubble.</summary>
    Bubble_OBJECT = 13,

    /// <summary>A poisoned hostage soldier.</summary>
    PoisonArmy = 14,

    /// <summary>A caged hostage soldier.</summary>
    PrisonArmy = 15,

    /// <summary>The princess.</summary>
    Princess = 16,

    /// <summary>A shield item.</summary>
    Shield = 17,

    /// <summary>A spike trap.</summary>
    Obstacle_1 = 18,

    /// <summary>A saw trap.</summary>
    Obstacle_2 = 19,

    /// <summary>A bomb trap.</summary>
    Obstacles3 = 20,

    /// <summary>A gun's bullet.</summary>
    Bullet = 21,

    /// <summary>The puff left by a fallen figure.</summary>
    Dead_FX = 22,

    /// <summary>The rope-mode board.</summary>
    GridBoard = 23,
}
