using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Core;
using Tarvok.Game.Board;
using Tarvok.Game.Level;

namespace Tarvok.Game.Flow;

/// <summary>The rope tutorial hand of rope levels 0 and 1.</summary>
public sealed partial class GameManager
{
    /// <summary>Where the rope tutorial hand stands.</summary>
    public static readonly Vector3 RopeHandPosition = new(0.45f, 10.5f, -7.23f);

    /// <summary>Tilt of the rope tutorial hand about x, degrees.</summary>
    public const float RopeHandTilt = 31.019f;

    // Level 0 shows the hand with its first gesture, level 1 with the second; other levels show none.
    private void PlaceRopeHand(BaseMap board, int handLevel)
    {
        _tutObj = null;
        if (handLevel is not (0 or 1))
        {
            return;
        }

        var hand = Modes.Path.PathPool.Spawn(BoardNodeUtil.RopeHandTemplate, RopeHandPosition, Rotations.FromEuler(RopeHandTilt, 0f, 0f));
        _tutObj = hand;
        board.listOb4Pool.Add(hand);
        if (handLevel == 1)
        {
            hand.GetComponent<Animator>()?.Play("TutRope2");
        }
    }
}
