using System.Globalization;

namespace Tarvok.Game.Services;

/// <summary>One parameter of a service event: a text, or a number that is written out only where the event is read.</summary>
public readonly struct ServiceParameter
{
    private readonly string? text;
    private readonly long number;

    private ServiceParameter(string key, string? text, long number)
    {
        Key = key;
        this.text = text;
        this.number = number;
    }

    /// <summary>The parameter's name.</summary>
    public string Key { get; }

    /// <summary>A parameter whose value is a number.</summary>
    public static ServiceParameter Of(string key, long number) => new(key, null, number);

    /// <summary>A parameter whose value is a text.</summary>
    public static implicit operator ServiceParameter((string Key, string Value) pair) => new(pair.Key, pair.Value, 0);

    /// <summary>The value as a string; a number's is made here.</summary>
    public string ValueText => text ?? number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Appends the value to a line without making a string.</summary>
    internal void AppendValue(LineBuilder line)
    {
        if (text is null)
        {
            line.Append(number);
        }
        else
        {
            line.Append(text);
        }
    }
}
