using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Level.Design.Keys;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>Restarting a level reuses the pool's objects: after the first round the pool makes no new instance, however often the level restarts.</summary>
[Collection(WindowCollection.Name)]
public sealed class VerbRestartPoolTests
{
    private const int RopeMenuMode = 2;
    private const int Restarts = 3;

    private const int KeyMenuMode = 3;

    public static TheoryData<int> Levels() => [.. PlaySessionLevels.Present(VerbRun.Shipped, LevelFileKind.Path)];

    public static TheoryData<int> KeyLevels() => [.. PlaySessionLevels.Present(VerbRun.Shipped, LevelFileKind.Key)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Restarting_a_level_after_its_winning_line_creates_no_new_pooled_object(int level)
    {
        var loaded = LevelLoader.Load(VerbRun.Shipped, LevelFileKind.Path, level);
        var line = PathSolver.Solve(PuzzleReader.Read(loaded.Level!)).WinningTaps.ToList();
        using var world = VerbSession.Shipped(level);
        var pool = world.Session.Game.Pools.pool(PoolName.BoardNodePool);

        // The first rounds bring every template the moves spawn (recruits, puffs, effects) into the pool.
        for (int i = 0; i < 2; i++)
        {
            PlayRound(world, line);
            Restart(world, level);
        }

        var before = Census(pool);

        for (int i = 0; i < Restarts; i++)
        {
            PlayRound(world, line);
            Restart(world, level);

            Assert.Equal(before, Census(pool));
        }
    }

    [Theory]
    [MemberData(nameof(KeyLevels))]
    public void Restarting_a_key_level_after_its_winning_order_creates_no_new_pooled_object(int level)
    {
        var loaded = LevelLoader.Load(VerbRun.Shipped, LevelFileKind.Key, level);
        var pulls = KeySolver.Solve(KeyPuzzleReader.Read(loaded.Level!)).WinningTaps.ToList();
        using var session = PlaySession.Open(seed: 1, VerbRun.Shipped);
        session.StartLevel(level, KeyMenuMode);
        var pool = session.Game.Pools.pool(PoolName.BoardNodePool);
        for (int i = 0; i < 2; i++)
        {
            PullRound(session, pulls, level);
        }

        var before = Census(pool);
        for (int i = 0; i < Restarts; i++)
        {
            PullRound(session, pulls, level);

            Assert.Equal(before, Census(pool));
        }
    }

    public static TheoryData<int> RopeLevels() => [.. PlaySessionLevels.Present(VerbRun.Shipped, LevelFileKind.Rope)];

    [Theory]
    [MemberData(nameof(RopeLevels))]
    public void Restarting_a_rope_level_after_its_winning_line_creates_no_new_pooled_object(int level)
    {
        using var session = PlaySession.Open(seed: 1, content: VerbRun.Shipped);
        var line = RopeSolver.Solve(session, level)!.Line;
        session.StartLevel(level, RopeMenuMode);
        var pool = session.Game.Pools.pool(PoolName.BoardNodePool);
        for (int i = 0; i < 2; i++)
        {
            DropRound(session, line, level);
        }

        var before = Census(pool);
        for (int i = 0; i < Restarts; i++)
        {
            DropRound(session, line, level);

            Assert.Equal(before, Census(pool));
        }
    }

    // The winning drops, then the same restart as for a path level.
    private static void DropRound(PlaySession session, IReadOnlyList<RopeDrop> line, int seed)
    {
        session.RopeMoves.PlayAll(line);
        session.RopeMoves.RunOn(15);
        Assert.Equal("win", session.Result);
        session.Scene.Random.Reseed(seed);
        session.Game.Manager.Restart(false);
        Assert.True(session.RopeMoves.WaitUntilReady(), string.Join('\n', session.Log.TakeLast(20)));
    }

    // The winning order (a lost round would leave the defeat popup under the next round's clicks), then the same restart as for a path level.
    private static void PullRound(PlaySession session, List<int> pulls, int seed)
    {
        Assert.True(session.Pulls.WaitUntilReady());
        session.Pulls.PullAll(pulls);
        session.RunUntilOver(20);
        session.Scene.Random.Reseed(seed);
        session.Game.Manager.Restart(false);
    }

    // The same random draws every round (which hostage figure, the pauses of a fall), so every round spawns the same.
    private static void Restart(VerbSession world, int seed)
    {
        world.Session.Scene.Random.Reseed(seed);
        world.Session.Game.Manager.Restart(false);
        Assert.True(world.Moves.WaitUntilReady(), world.Dump());
    }

    private static void PlayRound(VerbSession world, List<int> line)
    {
        foreach (int id in line)
        {
            world.Move(id);
        }
    }

    // Every template with the instances it has made and those in use, so a failure names the template that grew; how many
    // bullets are still in flight depends on when the shots fell, so bullets count by what they made.
    private static List<string> Census(SpawnPool pool) =>
        [.. pool.TemplatePools.Select(p => CatalogueEntries.BulletNames.Contains(p.TemplateName)
            ? $"{p.TemplateName}: {p.totalCount} made"
            : $"{p.TemplateName}: {p.totalCount} made, {p._spawned.Count} in use").Order(StringComparer.Ordinal)];
}
