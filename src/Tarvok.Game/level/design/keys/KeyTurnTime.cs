using Tarvok.Game.Characters;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>Roughly how long the board takes over a turn, measured on the game, so a line's pulls can follow each other in time.</summary>
/// <remarks>Leans long: a walk eases in and out, and a fight adds its rotations, the 2.5 s battle, the fall of the beaten and the step onto their square.</remarks>
public static class KeyTurnTime
{
    /// <summary>From the last resolution to the touch being open again.</summary>
    public const float TouchDelay = 1.2f;

    /// <summary>A fight on top of the walk to the square in front of it.</summary>
    public const float Fight = 4.2f;

    /// <summary>The pause before the hero walks on, and the resolution itself.</summary>
    public const float Resolution = 0.25f;

    /// <summary>The lightning strike's two waits.</summary>
    public const float Lightning = 3.2f;

    /// <summary>One step between neighbouring squares at walking speed, eased.</summary>
    public static float Step => KeyBoardGeometry.SquareSpacing / CharacterTemplates.FigureSpeed * 1.12f;

    /// <summary>One move along a path of <paramref name="pathCount"/> squares (the start included).</summary>
    public static float Move(int pathCount, bool fight, bool lightning)
    {
        int steps = Math.Max(0, pathCount - 1);
        return fight
            ? (Step * Math.Max(0, steps - 1)) + Fight
            : (Step * steps) + Resolution + (lightning ? Lightning : 0f);
    }
}
