using Tarvok.Game.Flow;

namespace Tarvok.Game.Level.Design;

/// <summary>Plays rope drops on a level the way the play verb does: each once the board takes a drag, then the level runs on.</summary>
public static class RopeReplay
{
    /// <summary>Menu mode of the rope level table.</summary>
    public const int MenuMode = 2;

    /// <summary>Game seconds the level runs on after the last drop, unless it ends sooner.</summary>
    public const double RunOnSeconds = 10;

    /// <summary>Starts the level, plays the drops and runs on; the outcome, the hero's power and the drops that moved a rope.</summary>
    public static RopeReplayResult Play(PlaySession session, int level, IReadOnlyList<RopeDrop> drops)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(drops);
        session.StartLevel(level, MenuMode);
        var moves = session.RopeMoves;
        int before = moves.Taken;
        if (moves.Board is null)
        {
            return new RopeReplayResult(false, GameState.Menu, 0, 0);
        }

        moves.PlayAll(drops);
        moves.RunOn(RunOnSeconds);
        return new RopeReplayResult(true, session.Game.Manager.gameStatus(), moves.Board?.currNode?.power ?? 0, moves.Taken - before);
    }
}

/// <summary>How a replay ended: whether the level was built, its state, the hero's power and the drops that moved a rope.</summary>
public readonly record struct RopeReplayResult(bool Built, GameState Outcome, int Power, int Taken);
