using Tarvok.Game.Flow;
using Tarvok.Game.Level;

namespace Tarvok.Game.Tests.Flow;

/// <summary>Warming a level at home fills the pool and changes nothing else, so the level's first build makes no new objects.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameManagerWarmUpTests : IDisposable
{
    private const int BusyLevel = 47;
    private const int PathMenuMode = 1;

    private readonly PlaySession session = PlaySession.Open(seed: 1);

    public void Dispose() => session.Dispose();

    [Fact]
    public void A_warmed_level_is_built_from_the_pool_and_the_warming_left_no_trace()
    {
        // The pool's own preloading of a spare per template runs over the first frames; it is done by now.
        session.Run(1);
        int before = Made();
        var random = session.Scene.Random.Capture();
        int lines = session.Log.Count;

        session.Game.Manager.WarmUp(BusyLevel, PathMenuMode);
        int made = Made();

        Assert.True(made > before, "the warming made no objects");
        Assert.Equal(random, session.Scene.Random.Capture());
        Assert.Null(session.Game.Manager.GameBoard);
        Assert.Equal(GameState.Menu, session.Game.Manager.gameStatus());
        Assert.Equal(lines, session.Log.Count);

        session.StartLevel(BusyLevel, PathMenuMode);

        Assert.NotNull(session.Game.Manager.GameBoard);
        Assert.Equal(made, Made());
    }

    [Fact]
    public void A_level_being_played_is_not_warmed_over()
    {
        session.StartLevel(BusyLevel, PathMenuMode);
        var board = session.Game.Manager.GameBoard;

        session.Game.Manager.WarmUp(BusyLevel, PathMenuMode);

        Assert.Same(board, session.Game.Manager.GameBoard);
        Assert.Equal(GameState.Playing, session.Game.Manager.gameStatus());
    }

    private int Made() => session.Game.Pools.pool(PoolName.BoardNodePool).TemplatePools.Sum(p => p.totalCount);
}
