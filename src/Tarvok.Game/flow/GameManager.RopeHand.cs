using System.Globalization;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Game.Board;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Flow;

/// <summary>The rope tutorial hand of rope levels 0 and 1.</summary>
public sealed partial class GameManager
{
    /// <summary>Tilt of the rope tutorial hand about x, degrees.</summary>
    public const float RopeHandTilt = 31.019f;

    /// <summary>The second gesture of the rope hand, played on rope level 1.</summary>
    public const string RopeHandSecondGesture = "TutRope2";

    /// <summary>The rope level whose lesson the hand shows (0 or 1), or -1 when no hand was spawned.</summary>
    public int RopeHandLevel { get; private set; } = -1;

    // Level 0 shows the hand with its first gesture, level 1 with the second; other levels show none.
    // The hand stands over the rope end its lesson drags, wherever the level puts it.
    private void PlaceRopeHand(BaseMap board, int handLevel)
    {
        _tutObj = null;
        RopeHandLevel = -1;
        if (handLevel is not (0 or 1) || board is not BaseGrid grid)
        {
            return;
        }

        if (RopeLessons.Next(handLevel, grid, out string? missing) is not { } lesson)
        {
            Scene.Log.Line($"tutorial: rope level {handLevel.ToString(CultureInfo.InvariantCulture)} has no {missing ?? "drop left"} to show; no rope hand");
            return;
        }

        RopeHandLevel = handLevel;
        var hand = Modes.Path.PathPool.Spawn(BoardNodeUtil.RopeHandTemplate, lesson.End.Position, Rotations.FromEuler(RopeHandTilt, 0f, 0f));
        _tutObj = hand;
        board.listOb4Pool.Add(hand);
        if (handLevel == 1)
        {
            hand.GetComponent<Animator>()?.Play(RopeHandSecondGesture);
        }
    }
}
