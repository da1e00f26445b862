/*
 * Checks the text and values that analytics, attribution and level records carry once they leave
 * the service helpers. One test attaches a capturing logger and compares whole lines; the other
 * moves the clock of a fresh game by hand and reads the single record it collected.
 */
using Tarvok.Engine.Core;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Services;

[Collection(GameStaticsCollection.Name)]
public sealed class ServiceEventTests
{
    private readonly FreshGame game = new();

    [Fact]
    public void Events_keep_their_names_verbatim_and_log_as_one_line()
    {
        var log = new Logger();
        var lines = log.Capture();
        GameServices.Attach(log);

        AnalyticsHelper.logEvent("mode_move_007_start");
        AttributionHelper.logEvent(AttributionEventName.LevelPass, ("level", "7"), ("mode", "move"));

        Assert.Equal(["analytics: mode_move_007_start", "attribution: LevelPass level=7 mode=move"], lines);
    }

    [Theory]
    [InlineData(LevelPassStatus.Win, "4000", 4000L)]
    [InlineData(LevelPassStatus.Play, "0", 0L)]
    public void A_level_record_carries_the_play_time_and_a_finished_level_keeps_it(LevelPassStatus status, string duration, long kept)
    {
        // The level starts at 10,000 ms, so a win at 14,000 gives 14,000 - 10,000 = 4000, while
        // Play is logged at the start instant and gives 0.
        game.Clock.Milliseconds = 10_000;
        GameRes.startLevel();
        game.Clock.Milliseconds = status == LevelPassStatus.Play ? 10_000 : 14_000;

        LogEventApi.Instance().logLevel(7, TypeDif.Normal, status, "mode_move_win");

        var record = Assert.Single(game.Events.Events);
        Assert.Equal(("eventlog", "level"), (record.Channel, record.Name));
        Assert.Equal("mode_move_win", record.Parameter("name"));
        Assert.Equal(duration, record.Parameter("duration_ms"));
        Assert.Equal(kept, GameRes.duarationPlayLv);
    }
}
