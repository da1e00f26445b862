using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Perf;

/// <summary>A whole play of the busiest path level along its solver's line, headless: what a later play allocates on the main thread.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WholePlayAllocationTests
{
    // Timers, waits, delayed calls, change labels and balances are all made before a later play: it allocates nothing.
    private const long LaterPlayBoundBytes = 0;

    // About 2.3 KB now, after the home screen warmed the level: the delegates the play's code makes the first time it
    // runs. Pools and their lookups, the reused call objects and delayed actions, the lists' comparers, tweens, texts,
    // the win popup, the mission buffers, the store and the contact arrays are made before it; any of them made in the
    // play again would show. The room above leaves the runtime's own one-off work, which can charge several KB to this
    // thread at random on a busy machine.
    private const long FirstPlayBoundBytes = 10_000;

    private const int HomeFrames = 120;

    [Fact]
    public void A_later_play_of_the_busiest_path_level_stays_within_the_bytes_reached_so_far()
    {
        using var play = new SolverLinePlay();
        var (allocated, frames) = play.LaterPlay();

        Assert.Equal(GameState.Win, play.Game.Manager.gameStatus());
        Assert.True(frames > 1000, $"{frames} frames: the line did not play through.");
        Assert.True(allocated <= LaterPlayBoundBytes, $"{allocated} bytes over {frames} frames.");
    }

    [Fact]
    public void A_first_play_after_the_home_screen_warmed_its_level_builds_nothing_the_level_start_could_have_built()
    {
        using var play = new SolverLinePlay();
        var (allocated, frames) = play.FirstPlayAfterWarmUp(HomeFrames);

        Assert.Equal(GameState.Win, play.Game.Manager.gameStatus());
        Assert.True(allocated <= FirstPlayBoundBytes, $"{allocated} bytes over {frames} frames.");
    }
}
