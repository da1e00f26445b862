/*
 * Checks the rope levels in the content store beside the executable against the solver and the
 * generator. For each scheduled level the solver searches for a winning line, and the line is then
 * replayed in the same session to compare outcome, drops taken and pick-ups. A second test
 * regenerates a few levels from the shipped seed and compares the text with the stored files.
 */
using Tarvok.Engine.Content;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Tests.Rope;

/// <summary>Every shipped rope level is proven by the search through the game, its line replayed the way the play verb plays it.</summary>
[Collection("Game statics")]
public sealed class RopeShippedLevelTests : IDisposable
{
    /// <summary>
    /// Shared by the test cases, while the session below is opened anew for each, because xUnit
    /// creates an instance of the class per case.
    /// </summary>
    private static readonly ContentStore Content = ContentStore.BesideExecutable();

    private readonly PlaySession session = PlaySession.Open(seed: 1, content: Content);

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        // The bound is inclusive, so LastLevel itself is tested and the data holds LastLevel + 1
        // rows.
        for (int level = 0; level <= LevelSchedule.LastLevel; level++)
        {
            levels.Add(level);
        }

        return levels;
    }

    public void Dispose() => session.Dispose();

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_won_by_a_replayed_line_that_passes_a_losing_drop_from_level_3_and_takes_every_pick_up(int level)
    {
        var loaded = LevelLoader.Load(Content, LevelFileKind.Rope, level);
        Assert.True(loaded.IsLoaded);

        var result = RopeSolver.Solve(session, level)!;

        Assert.True(result.Winnable && result.Complete, $"level {level} was not proven winnable");
        Assert.True(result.Replayed, $"the line of level {level} did not win when replayed");
        // The counters are static and keep running, so they are read after the solve and before
        // the replay; the differences below then cover this replay alone.
        var (keys, coins) = (RewardRooms.Keys, RewardRooms.RoadCoins);
        var replay = RopeReplay.Play(session, level, result.Line);
        // A win in fewer drops than the line holds would fail here too, as would a drop the game
        // refused.
        Assert.Equal((GameState.Win, result.Line.Count), (replay.Outcome, replay.Taken));
        var items = loaded.Level!.Items.ConvertAll(i => i.nameObject);
        Assert.Equal(
            (items.Count(n => n == RoadPickUps.KeyItem), items.Count(n => n == NameTables.CoinItem)),
            (RewardRooms.Keys - keys, RewardRooms.RoadCoins - coins));
        if (level >= RopeLevelGenerator.FirstLevelWithLoss)
        {
            Assert.True(result.LosingDrops >= 1, $"the winning line of level {level} passes no drop that loses");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(20)]
    public void The_shipped_file_is_what_the_generator_writes_for_the_shipped_seed(int level)
    {
        using var bench = new RopeWorkbench(Content);

        var (plan, _) = RopeLevelGenerator.GenerateLevel(level, RopeLevelGenerator.ShippedSeed, bench);

        // The text must match exactly, so a change to the generator, the designer or the writer
        // that alters the output fails here until the level files are written again.
        Assert.Equal(Content.LoadText(LevelPaths.Of(LevelFileKind.Rope, level)), RopePlanWriter.Write(plan));
    }
}
