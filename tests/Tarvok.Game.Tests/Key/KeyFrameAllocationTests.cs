using System.Runtime.CompilerServices;
using Tarvok.Engine.Content;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Key;
using Tarvok.Tests.Support;

namespace Tarvok.Game.Tests.KeyMode;

/// <summary>Key boards in steady frames allocate nothing: idle, and inside a fight once one has been fought.</summary>
[Collection("Game statics")]
public sealed class KeyFrameAllocationTests : IDisposable
{
    private const int KeyMenuMode = 3;
    private const int SteadyFrames = 600;
    private const int FightFrames = 90;

    private readonly PlaySession session = PlaySession.Open(seed: 1, new ContentStore(LevelsRoot()));

    public void Dispose() => session.Dispose();

    [Fact]
    public void An_idle_key_level_allocates_nothing_per_frame()
    {
        session.StartLevel(1, KeyMenuMode);
        session.Run(6);

        Assert.Equal(0, AllocatedOver(SteadyFrames));
        Assert.True(session.Pulls.IsReady());
    }

    [Fact]
    public void Frames_of_a_key_fight_allocate_nothing_once_one_fight_has_been_fought()
    {
        session.StartLevel(6, KeyMenuMode);
        EnterFight();
        session.Host.RunFrames(FightFrames);

        // Each try fights again from a restart.
        BaseCharacter? hero = null;
        Assert.Equal(0, AllocatedOver(FightFrames, () =>
        {
            session.Game.Manager.Restart(false);
            hero = EnterFight();
        }));
        Assert.Equal(BaseCharacter.Char_State.Fighting, hero!._state);
    }

    // Level 6: the first key opens the way to a lone enemy group, and the hero walks up to fight it.
    private BaseCharacter EnterFight()
    {
        Assert.True(session.Pulls.WaitUntilReady());
        Assert.True(session.Pulls.PullNow(0));
        var hero = BoardKeyMode.Instance!.currNodeSquare!.strongHold.FirstHero!;
        Assert.True(session.Moves.RunUntil(() => hero._state == BaseCharacter.Char_State.Fighting, 10));
        return hero;
    }

    private long AllocatedOver(int frames, Action? beforeEachTry = null) =>
        SteadyAllocation.Measure(() => session.Host.RunFrames(frames), beforeEachTry);

    private static string LevelsRoot([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Levels");
}
