namespace Tarvok.Game.Services;

/// <summary>Where analytics, attribution and event-log records go; there is no network, so a sink logs or records them.</summary>
public interface IServiceEventSink
{
    /// <summary>Takes one event.</summary>
    void Record(ServiceEvent evt);
}
