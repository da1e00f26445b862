/*
 * Checks that warming a level moves the making of its objects out of the level's start. Each test
 * opens a whole play session, warms a level directly or by way of the home screen, then starts it.
 * The two pool tests compare the object total of the board node pool after the warming with the
 * total after the start: an equal total means the start took what was already there. The others
 * check that the win popup is reused and that a running level is left alone.
 */
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Flow;

/// <summary>Warming a level at home fills the pool and changes nothing else, so the level's first build makes no new objects.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameManagerWarmUpTests : IDisposable
{
    private const int BusyLevel = 47;

    private readonly PlaySession session = PlaySession.Open(seed: 1);

    public void Dispose() => session.Dispose();

    // The busiest path, key and rope levels.
    public static TheoryData<int, int> Levels() => new()
    {
        { BusyLevel, MenuModes.Path },
        { 35, MenuModes.Key },
        { 21, MenuModes.Rope },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_warmed_level_is_built_from_the_pool_and_the_warming_left_no_trace(int level, int mode)
    {
        // The pool's own preloading of a spare per template runs over the first frames; it is done by now.
        session.Run(1);
        int before = Made();
        var random = session.Scene.Random.Capture();
        int lines = session.Log.Count;
        var camera = session.Scene.MainCamera!.Transform;
        var (position, rotation) = (camera.Position, camera.Rotation);
        var rest = session.Game.Manager.CameraRest;

        session.Game.Manager.WarmUp(level, mode);
        int made = Made();

        Assert.True(made > before, "the warming made no objects");
        // Equal captures mean the warming used up no random numbers, so a seeded game plays the
        // same with or without it.
        Assert.Equal(random, session.Scene.Random.Capture());
        Assert.Null(session.Game.Manager.GameBoard);
        Assert.Equal(GameState.Menu, session.Game.Manager.gameStatus());
        Assert.Equal(lines, session.Log.Count);
        Assert.Equal((position, rotation, rest), (camera.Position, camera.Rotation, session.Game.Manager.CameraRest));

        session.StartLevel(level, mode);

        Assert.NotNull(session.Game.Manager.GameBoard);
        // A start that needed even one object more than the warming left would raise the total and
        // fail here.
        Assert.Equal(made, Made());
    }

    [Fact]
    public void The_home_warming_makes_the_win_popup_hidden_and_the_start_uses_that_one()
    {
        // The home screen has warmed its play button's level on its first frames.
        var made = Assert.Single(session.Scene.FindObjectsOfType<UIWin>(includeInactive: true));
        Assert.False(made.SceneObject.ActiveInHierarchy);

        session.StartLevel(0, MenuModes.Main);

        Assert.Same(made, Assert.Single(session.Scene.FindObjectsOfType<UIWin>(includeInactive: true)));
    }

    [Fact]
    public void Opening_a_mode_table_warms_its_current_level()
    {
        // The main level and the key level differ, so the table has to warm the level from its own
        // counter, not from the main one.
        GameRes.Level = 30;
        GameRes.LevelMapKey = 35;
        session.Run(1);

        session.Game.Home.OpenPanelTabLevel(MenuModes.Key);
        session.Run(0.1);
        int made = Made();
        session.StartLevel(35, MenuModes.Key);

        Assert.NotNull(session.Game.Manager.GameBoard);
        Assert.Equal(made, Made());
    }

    [Fact]
    public void A_level_being_played_is_not_warmed_over()
    {
        session.StartLevel(BusyLevel, MenuModes.Path);
        var board = session.Game.Manager.GameBoard;

        session.Game.Manager.WarmUp(BusyLevel, MenuModes.Path);

        // The same instance is required, because a rebuilt board would look alike but lose the
        // progress of the running level.
        Assert.Same(board, session.Game.Manager.GameBoard);
        Assert.Equal(GameState.Playing, session.Game.Manager.gameStatus());
    }

    private int Made() => session.Game.Pools.pool(PoolName.BoardNodePool).TemplatePools.Sum(p => p.totalCount);
}
