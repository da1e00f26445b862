using Tarvok.Engine.Core;

namespace Tarvok.Game.Services;

/// <summary>Writes every service event as one plain log line.</summary>
public sealed class LoggingEventSink(Logger log) : IServiceEventSink
{
    /// <inheritdoc/>
    public void Record(ServiceEvent evt) => log.Line(evt.ToString());
}
