using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Perf;

/// <summary>A whole play of the busiest path level along its solver's line, headless: what a later play allocates on the main thread.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WholePlayAllocationTests
{
    // Not yet 0 (about 36 KB now): each counted merge still saves the mission progress as fresh JSON text, the win popup is
    // built anew, and gold and pick-up labels still format their numbers. Moves, fights, routines, waits, tween
    // callbacks and delayed calls no longer allocate. The bound only keeps what was removed away.
    private const long LaterPlayBoundBytes = 38_000;

    [Fact]
    public void A_later_play_of_the_busiest_path_level_stays_within_the_bytes_reached_so_far()
    {
        using var play = new SolverLinePlay();
        play.StartFromHome();
        play.PlayToEnd();
        play.Restart();

        long before = GC.GetAllocatedBytesForCurrentThread();
        int frames = play.PlayToEnd();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(GameState.Win, play.Game.Manager.gameStatus());
        Assert.True(frames > 1000, $"{frames} frames: the line did not play through.");
        Assert.True(allocated <= LaterPlayBoundBytes, $"{allocated} bytes over {frames} frames.");
    }
}
