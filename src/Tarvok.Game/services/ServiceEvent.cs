using System.Text;

namespace Tarvok.Game.Services;

/// <summary>One event sent to a platform service: its channel ("analytics", "attribution", "eventlog"), name and parameters.</summary>
public sealed record ServiceEvent(string Channel, string Name, IReadOnlyList<(string Key, string Value)> Parameters)
{
    /// <summary>The value of a parameter, or null when the event has none of that name.</summary>
    public string? Parameter(string key)
    {
        foreach (var (k, v) in Parameters)
        {
            if (k == key)
            {
                return v;
            }
        }

        return null;
    }

    /// <summary>The log line: "channel: name key=value ...".</summary>
    public override string ToString()
    {
        var text = new StringBuilder(Channel).Append(": ").Append(Name);
        foreach (var (k, v) in Parameters)
        {
            text.Append(' ').Append(k).Append('=').Append(v);
        }

        return text.ToString();
    }
}
