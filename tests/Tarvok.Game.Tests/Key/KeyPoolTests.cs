/*
 * Watches the board pool while key levels are played, restarted or fail to build. PlayRound plays
 * a level, reseeds and restarts it, and Census then records what each template has made and has in
 * use, so equal censuses mean that the restarts only reused objects. The failing level is checked
 * by counting spawned objects directly.
 */
using System.Runtime.CompilerServices;
using Tarvok.Engine.Content;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;

namespace Tarvok.Game.Tests.KeyMode;

/// <summary>Key boards and the pool: restarts reuse every instance, and a level that cannot be built leaves nothing in use.</summary>
[Collection("Game statics")]
public sealed class KeyPoolTests : IDisposable
{
    private const int KeyMenuMode = 3;

    private readonly PlaySession session = PlaySession.Open(seed: 5, new ContentStore(LevelsRoot()));

    public void Dispose() => session.Dispose();

    private SpawnPool Pool => session.Game.Pools.pool(PoolName.BoardNodePool);

    [Theory]
    [InlineData(1, new[] { 0, 1 })]
    [InlineData(2, new[] { 0 })]
    [InlineData(4, new[] { 1 })]
    public void Restarting_a_key_level_after_playing_it_creates_no_new_pooled_object(int level, int[] keys)
    {
        session.StartLevel(level, KeyMenuMode);
        // Two rounds warm the pool up. The first runs on the session's own seed, and only the
        // boards built after its reseed repeat the same draws.
        for (int i = 0; i < 2; i++)
        {
            PlayRound(level, keys);
        }

        var before = Census();
        for (int i = 0; i < 3; i++)
        {
            PlayRound(level, keys);
            Assert.Equal(before, Census());
        }
    }

    [Fact]
    public void A_key_level_that_cannot_be_built_goes_home_with_nothing_left_in_use()
    {
        session.StartLevel(5, KeyMenuMode);
        session.Run(0.1);

        Assert.Null(session.Game.Board);
        Assert.Contains(session.Log, line => line.Contains("cannot be built", StringComparison.Ordinal) && line.Contains("'Pin'", StringComparison.Ordinal));
        Assert.True(session.Game.HomeRoot.ActiveSelf);
        // Sums over every template, so pieces spawned before the build failed must have been
        // returned too.
        Assert.Equal(0, Pool.TemplatePools.Sum(p => p._spawned.Count));
    }

    // The same random draws every round, so every round spawns the same.
    private void PlayRound(int level, int[] keys)
    {
        Assert.True(session.Pulls.WaitUntilReady());
        session.Pulls.PullAll(keys);
        session.RunUntilOver(20);
        // Must come before the restart, because the rebuild already draws from the random source.
        // The level number merely serves as a seed that stays constant within a case.
        session.Scene.Random.Reseed(level);
        session.Game.Manager.Restart(false);
        session.Run(0.1);
    }

    /// <summary>
    /// Sorted by ordinal so that the order of the pools cannot matter; as text, a mismatch names
    /// the template and its counts.
    /// </summary>
    private List<string> Census() =>
        [.. Pool.TemplatePools.Select(p => $"{p.TemplateName}: {p.totalCount} made, {p._spawned.Count} in use").Order(StringComparer.Ordinal)];

    private static string LevelsRoot([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Levels");
}
