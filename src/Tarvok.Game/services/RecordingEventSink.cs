namespace Tarvok.Game.Services;

/// <summary>Keeps every service event in order, for tests and bots that check what the game reported.</summary>
public sealed class RecordingEventSink : IServiceEventSink
{
    /// <summary>The events received so far.</summary>
    public List<ServiceEvent> Events { get; } = [];

    /// <inheritdoc/>
    public void Record(ServiceEvent evt) => Events.Add(evt);

    /// <summary>The names of the events received on one channel, in order.</summary>
    public List<string> Names(string channel)
    {
        var names = new List<string>();
        foreach (var evt in Events)
        {
            if (evt.Channel == channel)
            {
                names.Add(evt.Name);
            }
        }

        return names;
    }
}
