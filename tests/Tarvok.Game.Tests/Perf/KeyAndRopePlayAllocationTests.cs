using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Perf;

/// <summary>Whole headless plays of the busiest key and rope levels along their solvers' lines: what a play allocates on the main thread.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class KeyAndRopePlayAllocationTests
{
    private const int HomeFrames = 120;

    // Timers, walks, allies, fights' turns and rounds, passes, searches, key pulls, the lightning's strike and the lists
    // a stronghold is given in place of those it hands over are all reused, and the delayed actions, their timers and
    // the store have room made before the first play: a later play allocates nothing.
    private const long KeyLaterPlayBoundBytes = 0;
    private const long RopeLaterPlayBoundBytes = 0;

    // About 35 KB (key) and 19 KB (rope) now, after the home screen warmed the level: the pool's first strike, shot and
    // fall effects, the figures' first moves and the tweens' first long paths. The searches are sized at the build, the
    // reused call objects made in the warm-up. The room above leaves the runtime's own one-off work, which can charge
    // several KB to this thread at random on a busy machine.
    private const long KeyFirstPlayBoundBytes = 45_000;
    private const long RopeFirstPlayBoundBytes = 27_000;

    public static TheoryData<LevelFileKind, long> LaterBounds => new()
    {
        { LevelFileKind.Key, KeyLaterPlayBoundBytes },
        { LevelFileKind.Rope, RopeLaterPlayBoundBytes },
    };

    public static TheoryData<LevelFileKind, long> FirstBounds => new()
    {
        { LevelFileKind.Key, KeyFirstPlayBoundBytes },
        { LevelFileKind.Rope, RopeFirstPlayBoundBytes },
    };

    [Theory]
    [MemberData(nameof(LaterBounds))]
    public void A_later_play_of_the_busiest_level_stays_within_the_bytes_reached_so_far(LevelFileKind kind, long bound)
    {
        using var play = new SolverLinePlay(kind);
        var (allocated, frames) = play.LaterPlay();

        Assert.Equal(GameState.Win, play.Game.Manager.gameStatus());
        Assert.True(allocated <= bound, $"{allocated} bytes over {frames} frames of a later play of {kind} level {play.Level}.");
    }

    // Each win adds to the stored counts; by the fifth play one gains a digit and the stored mission document grows.
    // A fresh game repeats the same plays, so a second run of them shows the game's own bytes again, while the runtime's
    // one-off work on a busy machine does not come back.
    [Fact]
    public void Later_plays_in_a_row_stay_within_the_bound_while_the_stored_counts_grow()
    {
        var bytes = RopeLaterPlays();
        if (bytes.Any(b => b > RopeLaterPlayBoundBytes))
        {
            bytes = RopeLaterPlays();
        }

        Assert.All(bytes, b => Assert.InRange(b, 0, RopeLaterPlayBoundBytes));

        static long[] RopeLaterPlays()
        {
            using var play = new SolverLinePlay(LevelFileKind.Rope);
            return play.LaterPlays(5);
        }
    }

    [Theory]
    [MemberData(nameof(FirstBounds))]
    public void A_first_play_after_the_home_screen_warmed_its_level_stays_within_the_bytes_reached_so_far(LevelFileKind kind, long bound)
    {
        using var play = new SolverLinePlay(kind);
        var (allocated, frames) = play.FirstPlayAfterWarmUp(HomeFrames);

        Assert.Equal(GameState.Win, play.Game.Manager.gameStatus());
        Assert.True(allocated <= bound, $"{allocated} bytes over {frames} frames of a first play of {kind} level {play.Level}.");
    }
}
