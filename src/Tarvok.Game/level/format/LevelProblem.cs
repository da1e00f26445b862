namespace Tarvok.Game.Level;

/// <summary>Why a level file cannot be built.</summary>
public enum LevelProblem
{
    /// <summary>No resource at the path, or it cannot be read.</summary>
    Missing,

    /// <summary>The file is there but may not be read by the rules of level files: too large, not a regular file, not UTF-8.</summary>
    Unreadable,

    /// <summary>The text, or a record text inside it, is not valid JSON.</summary>
    DoesNotParse,

    /// <summary>Valid JSON of the wrong form: a record that is no object, a list that is no array, a number where text belongs.</summary>
    WrongShape,

    /// <summary>The records read, but they break the rules a level must keep (ids, links, the hero).</summary>
    BrokenInvariants,
}
