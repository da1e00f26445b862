using Tarvok.Game.Flow;

namespace Tarvok.Benchmarks;

/// <summary>The real game scene run headless on virtual timers over the shipped levels, brought into the states the frame benchmarks measure.</summary>
internal static class GameSessions
{
    /// <summary>Menu mode of the path level table.</summary>
    public const int PathLevels = 1;

    /// <summary>The game on its home screen, past the entrance tweens.</summary>
    public static PlaySession Home()
    {
        var session = PlaySession.Open(seed: 1);
        session.Run(3);
        return session;
    }

    /// <summary>A path level built from the home screen and left idle past the touch delay, so its enemies wander under their bubbles.</summary>
    public static PlaySession IdleLevel(int level)
    {
        var session = PlaySession.Open(seed: 1);
        session.StartLevel(level, PathLevels);
        session.Run(4);
        return session;
    }

    /// <summary>Taps the path in order; throws if the board refuses one, so a benchmark never measures a different state.</summary>
    public static void TapAll(PlaySession session, params int[] nodeIds)
    {
        foreach (int id in nodeIds)
        {
            if (!session.Tap(id))
            {
                throw new InvalidOperationException("The board refused the tap on node " + id + ":\n" + string.Join('\n', session.Log));
            }
        }
    }
}
