using Tarvok.Engine.Content;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Level.Design.Keys;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Perf;

/// <summary>Later headless plays of the busiest key and rope levels along their solvers' lines: what a play allocates on the main thread.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class KeyAndRopePlayAllocationTests
{
    private const int KeyMenuMode = 3;

    // Game seconds past the end of the line: the win sequence up to the popup.
    private const double WinSequenceSeconds = 7;

    // Not yet 0 (about 7 KB each now): the session's captured log lines, the key board's waypoint arrays and the closures
    // of its allies' walks, the rope board's waypoint arrays and walk closures. Rope plays made a new walkability grid at
    // every move check (about 735 KB).
    private const long KeyLaterPlayBoundBytes = 8_500;
    private const long RopeLaterPlayBoundBytes = 8_500;

    private static readonly ContentStore Content = ContentStore.BesideExecutable();

    [Fact]
    public void A_later_play_of_the_busiest_key_level_stays_within_the_bytes_reached_so_far()
    {
        int level = PlaySessionLevels.Busiest(Content, LevelFileKind.Key)!.Value;
        var loaded = LevelLoader.Load(Content, LevelFileKind.Key, level);
        var pulls = KeySolver.Solve(KeyPuzzleReader.Read(loaded.Level!)).WinningTaps;
        using var session = PlaySession.Open(seed: 1, content: Content);

        long PlayOnce()
        {
            SolverPlay.CloseWinPopup(session.Host.Step);
            session.StartLevel(level, KeyMenuMode);
            session.Pulls.WaitUntilReady();
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Equal(pulls.Count, session.Pulls.PullAll(pulls));
            session.RunUntilOver(WinSequenceSeconds);
            session.Run(WinSequenceSeconds);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        PlayOnce();
        long allocated = PlayOnce();

        Assert.Equal("win", session.Result);
        Assert.True(allocated <= KeyLaterPlayBoundBytes, $"{allocated} bytes over a later play of key level {level}.");
    }

    [Fact]
    public void A_later_play_of_the_busiest_rope_level_stays_within_the_bytes_reached_so_far()
    {
        int level = PlaySessionLevels.Busiest(Content, LevelFileKind.Rope)!.Value;
        using var session = PlaySession.Open(seed: 1, content: Content);
        var drops = RopeSolver.Solve(session, level)!.Line;

        long PlayOnce()
        {
            SolverPlay.CloseWinPopup(session.Host.Step);
            session.StartLevel(level, RopeReplay.MenuMode);
            long before = GC.GetAllocatedBytesForCurrentThread();
            session.RopeMoves.PlayAll(drops);
            session.RopeMoves.RunOn(RopeReplay.RunOnSeconds);
            session.Run(WinSequenceSeconds);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        PlayOnce();
        long allocated = PlayOnce();

        Assert.Equal("win", session.Result);
        Assert.True(allocated <= RopeLaterPlayBoundBytes, $"{allocated} bytes over a later play of rope level {level}.");
    }
}
