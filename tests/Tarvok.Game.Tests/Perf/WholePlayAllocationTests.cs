using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Perf;

/// <summary>A whole play of the busiest path level along its solver's line, headless: what a later play allocates on the main thread.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WholePlayAllocationTests
{
    // Not yet 0: each counted merge still saves the mission progress as a fresh JSON text (about 55 KB over this play).
    private const long MissionSaveBoundBytes = 80_000;

    [Fact]
    public void A_later_play_of_the_busiest_path_level_allocates_no_more_than_its_mission_saves()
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
        Assert.True(allocated <= MissionSaveBoundBytes, $"{allocated} bytes over {frames} frames.");
    }
}
