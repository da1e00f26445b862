/*
 * Follows service events from the helper calls to their two destinations: a line in the log and a
 * JSON line in a file in the save folder. GameServices.Attach connects the static helpers to
 * these, while some tests use JsonLinesEventSink directly to control its path and clock. A further
 * test plays a level start in the composed game and reads the file back. Each test works in its
 * own temporary folder, deleted afterwards, and captures the log from the start.
 */
using System.Text.Json;
using Tarvok.Engine.Content;
using Tarvok.Engine.Core;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Threading;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Services;

[Collection(GameStaticsCollection.Name)]
public sealed class EventFileTests : IDisposable
{
    private readonly FreshGame game = new();
    private readonly string folder = Directory.CreateTempSubdirectory("tarvok-events-").FullName;
    private readonly Logger log = new();
    private readonly List<string> lines;

    public EventFileTests()
    {
        lines = log.Capture();
    }

    private string EventFile => Path.Combine(folder, GameServices.EventFileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_event_is_one_log_line_and_one_json_line_in_the_save_folder()
    {
        GameServices.Attach(log, folder);

        AnalyticsHelper.logEvent("mode_move_007_start");
        // The quotes and line break test the escaping: a raw line break would split this event
        // over two file lines, and the count of 3 below would fail.
        AttributionHelper.logEvent(AttributionEventName.ResGet, ("currency", "gold"), ("reason", "say \"hi\"\nthen × 3"));
        LogEventApi.Instance().logLevel(7, TypeDif.Normal, LevelPassStatus.Play, "mode_move_start");

        var written = File.ReadAllLines(EventFile);
        Assert.Equal(3, written.Length);
        Assert.Equal(3, lines.Count);
        var events = written.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(["analytics", "attribution", "eventlog"], events.Select(e => e.GetProperty("kind").GetString()));
        Assert.Equal(["mode_move_007_start", "ResGet", "level"], events.Select(e => e.GetProperty("name").GetString()));
        Assert.Empty(events[0].GetProperty("params").EnumerateObject());
        Assert.Equal("say \"hi\"\nthen × 3", events[1].GetProperty("params").GetProperty("reason").GetString());
        // Parameters are written as JSON strings, so the level 7 comes back as text.
        Assert.Equal("7", events[2].GetProperty("params").GetProperty("level").GetString());
        foreach (var evt in events)
        {
            var time = evt.GetProperty("time").GetDateTimeOffset();
            // These events carry the current time, so only closeness can be checked; ten minutes
            // leaves ample room for a slow run.
            Assert.True(Math.Abs((DateTimeOffset.UtcNow - time).TotalMinutes) < 10);
        }
    }

    [Fact]
    public void Lines_are_appended_to_an_existing_file_with_the_sink_clock()
    {
        // The old record ends with a line break, so an appended one starts on its own line; the
        // count of 2 proves the file was not overwritten.
        File.WriteAllText(EventFile, "{\"kind\":\"analytics\",\"name\":\"old\",\"params\":{},\"time\":\"2020-01-01T00:00:00Z\"}\n");
        var sink = new JsonLinesEventSink(EventFile, log, game.Clock);
        // Set after the sink was created, so the test also requires the clock to be read when an
        // event is recorded. The odd 123 milliseconds show that the time is not cut to whole
        // seconds.
        game.Clock.Milliseconds = 1_700_000_000_123;

        sink.Record(new ServiceEvent("eventlog", "resource", [("amount", "200")]));

        var written = File.ReadAllLines(EventFile);
        Assert.Equal(2, written.Length);
        var evt = JsonDocument.Parse(written[1]).RootElement;
        Assert.Equal("200", evt.GetProperty("params").GetProperty("amount").GetString());
        Assert.Equal(DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_123), evt.GetProperty("time").GetDateTimeOffset());
    }

    [Theory]
    [InlineData("missing/events.jsonl")]
    [InlineData("")]
    public void A_file_that_cannot_be_written_is_logged_once_and_the_game_goes_on(string relative)
    {
        // "" names the save folder itself, a directory that no file can be appended to.
        var sink = new JsonLinesEventSink(Path.Combine(folder, relative), log);

        sink.Record(new ServiceEvent("analytics", "first", []));
        // The second event fails as well but must neither throw nor log again, which keeps a
        // broken path from filling the log.
        sink.Record(new ServiceEvent("analytics", "second", []));

        var failure = Assert.Single(lines);
        Assert.StartsWith("services: cannot append to ", failure);
    }

    [Fact]
    public void The_composed_game_writes_its_level_start_to_the_save_folder()
    {
        var scene = new Engine.Scene.Scene(1, ContentStore.BesideExecutable(), log);
        var host = new HeadlessHost(scene);
        // The block disposes the game before the file is read. The timers are tied to the host, so
        // running its frames also moves them on.
        using (var composed = TarvokGame.Build(scene, new GameOptions { SaveDir = folder, Timers = new VirtualTimerSource(host), AdPresenter = new HeadlessAdPresenter() }))
        {
            host.RunFrames(2);
            composed.Home.ClickTarvok(0, 4);
            // Gives the click two frames to lead to the level start and its event before the game
            // is disposed.
            host.RunFrames(2);
        }

        var records = File.ReadAllLines(EventFile).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Contains(records, r => r.GetProperty("kind").GetString() == "eventlog"
            && r.GetProperty("params").GetProperty("status").GetString() == nameof(LevelPassStatus.Play));
    }

    [Fact]
    public void Without_a_save_folder_events_go_to_the_log_only()
    {
        GameServices.Attach(log);

        AnalyticsHelper.logEvent("home_open", ("coins", "200"));

        // Without a folder no sink is installed, so the log line, with its parameters as
        // key=value, is the only trace of the event.
        Assert.Null(GameServices.Sink);
        Assert.Equal(["analytics: home_open coins=200"], lines);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }
}
