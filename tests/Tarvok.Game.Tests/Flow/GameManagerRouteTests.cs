/*
 * Checks how a main level number is turned into a board mode and a level file, first as plain
 * calculation and then through real level starts. The route tests need only the progression
 * functions and a seeded random source, so they are repeatable and run without a game world. The
 * build tests start levels in a whole game and confirm that the manager ends with the mode and
 * file the route promised, that the stored run length is used, and that an unknown menu mode
 * builds nothing.
 */
using Tarvok.Engine.Core;
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.GameScene;

namespace Tarvok.Game.Tests.Flow;

/// <summary>Which board mode and level file each main-progression level plays.</summary>
public sealed class GameManagerRouteTests
{
    [Theory]
    [InlineData(0, GameMode.Default, 0)]
    [InlineData(1, GameMode.Default, 1)]
    [InlineData(10, GameMode.Default, 10)]
    [InlineData(11, GameMode.Key, 0)]
    [InlineData(20, GameMode.Key, 9)]
    [InlineData(21, GameMode.Default, 11)]
    [InlineData(30, GameMode.Default, 20)]
    [InlineData(31, GameMode.Key, 10)]
    [InlineData(41, GameMode.Default, 21)]
    [InlineData(91, GameMode.Key, 40)]
    [InlineData(100, GameMode.Key, 49)]
    public void Runs_of_ten_alternate_path_and_key_levels(int level, GameMode mode, int file)
    {
        // Level 0 is path file 0. Above it, run = (level - 1) / 10, and even runs are path, odd
        // runs key. Level 21 is run 2, the second path run, so its file is 10 + 0 + 1 = 11. Level
        // 31 is run 3, the second key run, so its file is 10 + 0 = 10. Path files count from 1
        // here and key files from 0.
        var route = MainProgression.Route(level, 10, 2, new GameRandom(5));

        Assert.Equal((mode, file, level), (route.Mode, route.FileLevel, route.MainLevel));
    }

    [Fact]
    public void A_level_above_100_plays_a_random_level_from_21_to_100_that_favours_the_low_end()
    {
        var random = new GameRandom(42);
        var drawn = new List<int>();
        for (int i = 0; i < 2000; i++)
        {
            var route = MainProgression.Route(101, 10, 2, random);
            drawn.Add(route.MainLevel);
            // The route reports the drawn level, not 101. Routing that level again with another
            // seed must give an equal route, which shows that nothing else in it is random.
            Assert.Equal(MainProgression.Route(route.MainLevel, 10, 2, new GameRandom(1)), route);
        }

        // The ends are checked loosely because the highest levels are drawn rarely.
        Assert.InRange(drawn.Min(), 21, 25);
        Assert.InRange(drawn.Max(), 90, 100);
        Assert.True(drawn.Count(l => l < 60) > drawn.Count(l => l >= 60) * 2, "R(21, R(21, 102)) leans to low levels.");
    }

    [Fact]
    public void The_same_seed_replays_the_same_random_level()
    {
        var first = MainProgression.Route(150, 10, 2, new GameRandom(9));
        var again = MainProgression.Route(150, 10, 2, new GameRandom(9));

        Assert.Equal(first, again);
    }

    [Theory]
    [InlineData(50, 50)]
    [InlineData(0, 0)]
    public void A_key_file_up_to_50_is_kept(int index, int file)
    {
        Assert.Equal(file, MainProgression.KeyFile(index, new GameRandom(3)));
    }

    [Theory]
    [InlineData(51)]
    [InlineData(77)]
    [InlineData(int.MaxValue)]
    public void A_key_file_above_50_becomes_one_from_11_to_50(int index)
    {
        var random = new GameRandom(index);
        // 500 draws over 40 possible files make it nearly certain that both ends turn up, and the
        // fixed seed makes the result the same on each run.
        var files = Enumerable.Range(0, 500).Select(_ => MainProgression.KeyFile(index, random)).ToList();

        Assert.All(files, f => Assert.InRange(f, 11, 50));
        Assert.Contains(11, files);
        Assert.Contains(50, files);
    }

    /// <summary>
    /// With three modes the third run plays path levels as well: level 11 in runs of 5 is run 2,
    /// file 1. Level 16 opens the second cycle, so its file is 5 + 0 + 1 = 6.
    /// </summary>
    [Theory]
    [InlineData(20, 2, 40, GameMode.Key, 19)]
    [InlineData(20, 2, 41, GameMode.Default, 21)]
    [InlineData(20, 2, 21, GameMode.Key, 0)]
    [InlineData(5, 3, 6, GameMode.Key, 0)]
    [InlineData(5, 3, 11, GameMode.Default, 1)]
    [InlineData(5, 3, 16, GameMode.Default, 6)]
    public void Other_run_lengths_and_mode_counts_follow_the_same_formula(int runLength, int modes, int level, GameMode mode, int file)
    {
        var route = MainProgression.Route(level, runLength, modes, new GameRandom(1));

        Assert.Equal((mode, file), (route.Mode, route.FileLevel));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void A_stored_run_length_below_one_does_not_divide_by_zero(int runLength)
    {
        // Counted as runs of one: main level 2 is key file 0, level 3 path file 2.
        var key = MainProgression.Route(2, runLength, 2, new GameRandom(1));
        // Level 3 is run 2, the second path run, so its file is 1 + 0 + 1 = 2.
        var path = MainProgression.Route(3, runLength, 2, new GameRandom(1));

        Assert.Equal((GameMode.Key, 0), (key.Mode, key.FileLevel));
        Assert.Equal((GameMode.Default, 2), (path.Mode, path.FileLevel));
    }
}

/// <summary>The main progression and the menu modes through a level start of the whole game.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameManagerBuildTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 10)]
    [InlineData(21, 11)]
    public void Main_levels_of_path_runs_build_their_path_level_file(int level, int file)
    {
        world.Start(level, 4);

        Assert.NotNull(world.Game.Board);
        Assert.Equal(GameMode.Default, world.Manager.gameMode);
        // levelRestart holds the file number, not the main level: main level 21 leaves 11 here.
        Assert.Equal(file, world.Manager.levelRestart);
        Assert.Equal(GameState.Playing, world.Manager.gameStatus());
    }

    [Theory]
    [InlineData(11, 4, 0)]
    [InlineData(12, 4, 1)]
    [InlineData(2, 3, 2)]
    public void Key_runs_of_the_main_progression_and_the_key_table_build_their_key_level_file(int level, int menuMode, int file)
    {
        var folder = Directory.CreateDirectory(Path.Combine(world.Content.Root, "MapKeys"));
        // The same fixture is copied under the expected file number, so the build succeeds only if
        // the manager asks for that number. Menu mode 3 uses its level directly as the file; mode
        // 4 goes through the route.
        File.Copy(KeyFixture(), Path.Combine(folder.FullName, $"Map {file}.json"));

        world.Start(level, menuMode);

        Assert.IsType<Modes.Key.BoardKeyMode>(world.Game.Board);
        Assert.Equal(GameMode.Key, world.Manager.gameMode);
        Assert.Equal(file, world.Manager.levelRestart);
        Assert.Equal(GameState.Playing, world.Manager.gameStatus());
    }

    [Fact]
    public void The_store_sets_the_run_length()
    {
        world.Manager.numChangeMode = 5;
        // Setting the property writes through to the stored settings, which the next start reads.
        Assert.Equal(5, StoredSettings.NumberChangMode);

        // Run length 5: main level 11 is in the third run, the path levels again, file 6.
        world.Start(11, 4);

        Assert.Equal(6, world.Manager.levelRestart);
    }

    [Fact]
    public void An_unknown_menu_mode_builds_nothing_sends_no_level_events_and_keeps_the_old_board_reference()
    {
        // A known level is built first, so there is an old board whose fate can be checked.
        world.Start(0, 1);
        var board = world.Game.Board;
        world.Events.Events.Clear();

        world.Manager.StartGame(1, 7, false);
        world.Session.Run(0.5);

        Assert.Same(board, world.Manager.GameBoard);
        // The old board is switched off although the manager still refers to it, so a non-null
        // GameBoard does not mean a level is running.
        Assert.False(board!.SceneObject.ActiveSelf);
        Assert.Contains("GameManager: menu mode 7 has no level builder; nothing built", world.Log);
        Assert.Empty(world.Analytics);
        Assert.Empty(world.Events.Names(Tarvok.Game.Services.GameServices.EventLogChannel));
    }

    /// <summary>
    /// The compiler fills in this source file's path, so the fixture is found relative to the
    /// source tree and not the build output. The sources must be present where the tests run.
    /// </summary>
    private static string KeyFixture([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "Key", "Levels", "MapKeys", "Map 6.json");
}
