using Tarvok.Engine.Core;

namespace Tarvok.Game.Services;

/// <summary>
/// The one place the platform-service facades send to. There is no network: every event becomes one line of the scene's
/// log and goes to the sink, which appends it to "events.jsonl" in the save folder (or records it, in tests).
/// </summary>
public static class GameServices
{
    /// <summary>Channel name of analytics events.</summary>
    public const string AnalyticsChannel = "analytics";

    /// <summary>Channel name of attribution events.</summary>
    public const string AttributionChannel = "attribution";

    /// <summary>Channel name of server event-log records.</summary>
    public const string EventLogChannel = "eventlog";

    /// <summary>The file in the save folder that receives one JSON line per event.</summary>
    public const string EventFileName = "events.jsonl";

    /// <summary>Diagnostic log of the services; a sinkless logger until attached.</summary>
    public static Logger Log { get; private set; } = new();

    /// <summary>Receives every service event after its log line; null when there is no save folder. Tests set an in-memory sink.</summary>
    public static IServiceEventSink? Sink { get; set; }

    /// <summary>Sends service lines and events to the scene's log only.</summary>
    public static void Attach(Logger log) => Attach(log, null);

    /// <summary>Sends service lines and events to the scene's log, and events also to "events.jsonl" in <paramref name="saveFolder"/> when given.</summary>
    public static void Attach(Logger log, string? saveFolder)
    {
        ArgumentNullException.ThrowIfNull(log);
        Log = log;
        Sink = saveFolder is null ? null : new JsonLinesEventSink(Path.Combine(saveFolder, EventFileName), log);
    }

    /// <summary>Logs one event and hands it to the sink.</summary>
    public static void Send(string channel, string name, params (string Key, string Value)[] parameters)
    {
        // Nobody reads the event: it is not built, so a play without a log or a save folder allocates nothing for it.
        if (Sink is null && !Log.IsListening)
        {
            return;
        }

        var evt = new ServiceEvent(channel, name, parameters);
        Log.Line(evt.ToString());
        Sink?.Record(evt);
    }

    /// <summary>Asks the platform to open its review prompt; there is no store here, so it is logged.</summary>
    public static void RequestReview() => Log.Line("services: review prompt requested");
}
