/*
 * Checks that ending a level records the clock only when the start time is not zero: a start at
 * 1000 ended at 5000 gives 5000, while a start at 0 leaves the end at 0.
 */
using Tarvok.Game.Flow;

namespace Tarvok.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public sealed class LevelTimeTests
{
    private readonly FreshGame game = new();

    [Theory]
    [InlineData(1000, 5000, 5000)]
    [InlineData(0, 5000, 0)]
    public void endLevel_stamps_the_end_only_after_a_real_start(long startMs, long endMs, long expectedEnd)
    {
        game.Clock.Milliseconds = startMs;
        GameRes.startLevel();
        Assert.Equal((startMs, 0L, 0L), (GameRes.timeStartGame, GameRes.timeEndGame, GameRes.duarationPlayLv));

        game.Clock.Milliseconds = endMs;
        GameRes.endLevel();

        Assert.Equal(expectedEnd, GameRes.timeEndGame);
    }
}
