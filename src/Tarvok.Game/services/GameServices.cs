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

    [ThreadStatic]
    private static LineBuilder? lineBuilder;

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
    public static void Send(string channel, string name, params ReadOnlySpan<ServiceParameter> parameters)
    {
        // The log line goes together in a reused buffer; only a sink, which keeps events, gets them as objects.
        if (Log.IsListening)
        {
            Log.Line(LineOf(channel, name, parameters));
        }

        if (Sink is { } sink)
        {
            sink.Record(new ServiceEvent(channel, name, Materialise(parameters)));
        }
    }

    /// <summary>Asks the platform to open its review prompt; there is no store here, so it is logged.</summary>
    public static void RequestReview() => Log.Line("services: review prompt requested");

    /// <summary>The log line, as <see cref="ServiceEvent.ToString"/> writes it.</summary>
    private static ReadOnlySpan<char> LineOf(string channel, string name, ReadOnlySpan<ServiceParameter> parameters)
    {
        var line = (lineBuilder ??= new LineBuilder()).Clear().Append(channel).Append(": ").Append(name);
        foreach (var parameter in parameters)
        {
            line.Append(' ').Append(parameter.Key).Append('=');
            parameter.AppendValue(line);
        }

        return line.Text;
    }

    private static (string Key, string Value)[] Materialise(ReadOnlySpan<ServiceParameter> parameters)
    {
        var pairs = new (string Key, string Value)[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            pairs[i] = (parameters[i].Key, parameters[i].ValueText);
        }

        return pairs;
    }
}
