namespace Tarvok.Game.Level;

/// <summary>The rules a level file must keep to be built.</summary>
public enum LevelRule
{
    /// <summary>Two nodes share an id.</summary>
    DuplicateNodeId,

    /// <summary>A node's connection names no node of the file.</summary>
    UnknownConnection,

    /// <summary>A requirement id names no node of the file.</summary>
    UnknownRequirement,

    /// <summary>A device target names no node of the file.</summary>
    UnknownDeviceTarget,

    /// <summary>A key's list names no node of the file.</summary>
    UnknownKeyTarget,

    /// <summary>A rope names no peg of the file.</summary>
    UnknownPeg,

    /// <summary>A rope names fewer than two pegs.</summary>
    RopeTooShort,

    /// <summary>Two pegs share an id, so a rope's peg would be ambiguous.</summary>
    DuplicatePegId,

    /// <summary>No object on any node has a template word beginning "Hero".</summary>
    NoHero,

    /// <summary>The hero's node carries no power bubble.</summary>
    NoHeroBubble,

    /// <summary>The board is beyond the size limits of <see cref="LevelLimits"/>.</summary>
    TooLarge,

    /// <summary>A figure stands on a node whose kind it contradicts (an enemy on a recruits node).</summary>
    FigureKindMismatch,
}
