using Tarvok.Engine.Core;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Key;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Board;

/// <summary>The reused call objects of a play, made while the home screen shows, so a first play's moves, walks and fights make none.</summary>
internal static class PlayPools
{
    // Every figure of the busiest boards' groups waits for its own move's or turn's end at once.
    private const int Figures = 64;

    // Walks, fights, falls and strikes under way at once on the busiest boards, with room to spare.
    private const int Calls = 8;

    // Delayed calls waiting at once; when the game is played its timers run on the real clock, so a slow frame bunches them.
    private const int DelayedCalls = 16;

    /// <summary>Fills the pools on the calling thread, the game's, whose free lists the play takes from.</summary>
    public static void Reserve()
    {
        FreeList<MoveArrival>.Reserve(Figures);
        FightTurn.Reserve(Calls, Figures);
        StrongHold.ReserveFalls(Calls);
        FreeList<GroupWalk>.Reserve(Calls);
        FreeList<NodePairCall>.Reserve(Calls);
        FreeList<LightningCall>.Reserve(Calls);
        FreeList<HeroAttack>.Reserve(Figures);
        FreeList<FightSway>.Reserve(Calls);
        FreeList<FoesWalk>.Reserve(Calls);
        FreeList<FightCall>.Reserve(Calls);
        FreeList<RopeWalk>.Reserve(Calls);
        DelayedStartLauncher.Instance?.Reserve(DelayedCalls);
    }
}
