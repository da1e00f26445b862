using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;
using Tarvok.Tests.Support;

namespace Tarvok.Game.Tests.Perf;

/// <summary>The composed game over the shipped levels: frames with nothing new happening allocate nothing.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SteadyFrameAllocationTests
{
    // Ten seconds: every wandering enemy takes several steps, and the home screen's pulsing hints loop.
    private const int SteadyFrames = 600;

    // Inside the 2.5 s battle, from the attack to shortly before the decision.
    private const int BattleFrames = 96;

    private const int PathLevels = 1;

    [Fact]
    public void The_home_screen_allocates_nothing_per_frame()
    {
        using var session = PlaySession.Open(seed: 1);
        session.Run(3);

        Assert.Equal(0, AllocatedOver(session, SteadyFrames));
        Assert.Null(session.Game.Board);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    public void An_idle_path_level_with_its_figures_and_bubbles_allocates_nothing_per_frame(int level)
    {
        using var session = PlaySession.Open(seed: 1);
        session.StartLevel(level, PathLevels);

        // Past the touch delay and the first wander steps, whose ending tweens fill the tween pools once.
        session.Run(6);

        Assert.Equal(0, AllocatedOver(session, SteadyFrames));
        Assert.True(session.IsReady(), string.Join('\n', session.Log));
    }

    [Fact]
    public void Frames_of_a_path_battle_allocate_nothing_once_one_battle_has_been_fought()
    {
        using var session = PlaySession.Open(seed: 1);
        session.StartLevel(9, PathLevels);
        var hero = EnterBattle(session);
        session.Host.RunFrames(BattleFrames);

        // Each try fights the battle again from a restart.
        long allocated = AllocatedOver(session, BattleFrames, () =>
        {
            session.Game.Manager.Restart(false);
            hero = EnterBattle(session);
        });

        Assert.Equal(0, allocated);
        Assert.Equal(BaseCharacter.Char_State.Fighting, hero._state);
        Assert.Equal("playing", session.Result);
    }

    // Level 9: the shield doubles the group, then the two enemies of node 3 are attacked.
    private static BaseCharacter EnterBattle(PlaySession session)
    {
        Assert.True(session.Tap(1), string.Join('\n', session.Log));
        Assert.True(session.Tap(3), string.Join('\n', session.Log));
        session.Run(0.3);
        var board = Assert.IsAssignableFrom<BaseBoard>(session.Game.Board);
        var hero = board.currNode!.strongHold.FirstHero!;
        Assert.Equal(BaseCharacter.Char_State.Fighting, hero._state);
        return hero;
    }

    private static long AllocatedOver(PlaySession session, int frames, Action? beforeEachTry = null) =>
        SteadyAllocation.Measure(() => session.Host.RunFrames(frames), beforeEachTry);
}
