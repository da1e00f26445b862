using Tarvok.Engine.Core;

namespace Tarvok.Game.Services;

/// <summary>The one place the platform-service facades send to: a log for plain lines and a sink for events.</summary>
public static class GameServices
{
    /// <summary>Channel name of analytics events.</summary>
    public const string AnalyticsChannel = "analytics";

    /// <summary>Channel name of attribution events.</summary>
    public const string AttributionChannel = "attribution";

    /// <summary>Channel name of server event-log records.</summary>
    public const string EventLogChannel = "eventlog";

    /// <summary>Diagnostic log of the services; a sinkless logger until attached.</summary>
    public static Logger Log { get; private set; } = new();

    /// <summary>Receives every service event; replace it to record events in tests.</summary>
    public static IServiceEventSink Sink { get; set; } = new LoggingEventSink(Log);

    /// <summary>Sends service lines and events to the scene's log.</summary>
    public static void Attach(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        Log = log;
        Sink = new LoggingEventSink(log);
    }

    /// <summary>Hands one event to the sink.</summary>
    public static void Send(string channel, string name, params (string Key, string Value)[] parameters) =>
        Sink.Record(new ServiceEvent(channel, name, parameters));

    /// <summary>Asks the platform to open its review prompt; there is no store here, so it is logged.</summary>
    public static void RequestReview() => Log.Line("services: review prompt requested");
}
