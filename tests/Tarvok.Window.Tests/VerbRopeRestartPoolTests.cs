using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>Restarting a rope level reuses the pool's objects: after the first rounds of its winning drops the pool makes no new instance.</summary>
[Collection(WindowCollection.Name)]
public sealed class VerbRopeRestartPoolTests
{
    private const int RopeMenuMode = 2;
    private const int Restarts = 2;

    public static TheoryData<int> Levels() => [.. PlaySessionLevels.Present(VerbRun.Shipped, LevelFileKind.Rope)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Restarting_a_rope_level_after_its_winning_line_creates_no_new_pooled_object(int level)
    {
        using var session = PlaySession.Open(seed: 1, content: VerbRun.Shipped);
        var line = RopeSolver.Solve(session, level)!.Line;
        session.StartLevel(level, RopeMenuMode);
        var pool = session.Game.Pools.pool(PoolName.BoardNodePool);

        // The first rounds bring every template the drops spawn (recruits, puffs, effects) into the pool.
        for (int i = 0; i < 2; i++)
        {
            PlayRound(session, line);
            Restart(session, level);
        }

        var before = Census(pool);
        for (int i = 0; i < Restarts; i++)
        {
            PlayRound(session, line);
            Restart(session, level);

            Assert.Equal(before, Census(pool));
        }
    }

    // The same random draws every round, so every round spawns the same.
    private static void Restart(PlaySession session, int seed)
    {
        session.Scene.Random.Reseed(seed);
        session.Game.Manager.Restart(false);
        Assert.True(session.RopeMoves.WaitUntilReady(), string.Join('\n', session.Log.TakeLast(20)));
    }

    private static void PlayRound(PlaySession session, IReadOnlyList<RopeDrop> line)
    {
        session.RopeMoves.PlayAll(line);
        session.RopeMoves.RunOn(15);
        Assert.Equal("win", session.Result);
    }

    private static List<string> Census(SpawnPool pool) =>
        [.. pool.TemplatePools.Select(p => $"{p.TemplateName}: {p.totalCount} made, {p._spawned.Count} in use").Order(StringComparer.Ordinal)];
}
