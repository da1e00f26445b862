using System.Globalization;

namespace Tarvok.Commands;

/// <summary>The options and plain words after a verb: "--name value" options, "--flag" switches and everything else in order.</summary>
public sealed class CommandArgs
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> flags = new(StringComparer.Ordinal);
    private readonly List<string> words = [];

    private CommandArgs()
    {
    }

    /// <summary>Why the arguments were refused, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The arguments that are not options, in order.</summary>
    public IReadOnlyList<string> Words => words;

    /// <summary>Reads the arguments; an option outside <paramref name="valued"/> and <paramref name="switches"/>, or one without its value, is an error.</summary>
    public static CommandArgs Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> valued, IReadOnlyCollection<string> switches)
    {
        ArgumentNullException.ThrowIfNull(args);
        var parsed = new CommandArgs();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                parsed.words.Add(arg);
                continue;
            }

            if (switches.Contains(arg))
            {
                parsed.flags.Add(arg);
                continue;
            }

            if (!valued.Contains(arg))
            {
                parsed.Error = $"Unknown option '{arg}'.";
                return parsed;
            }

            if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
            {
                parsed.Error = $"Option '{arg}' needs a value.";
                return parsed;
            }

            parsed.values[arg] = args[++i];
        }

        return parsed;
    }

    /// <summary>Whether the switch was given.</summary>
    public bool Has(string flag) => flags.Contains(flag);

    /// <summary>The value of an option, or null when it was not given.</summary>
    public string? Value(string name) => values.GetValueOrDefault(name);

    /// <summary>The whole number of an option within [min, max], the fallback when it was not given; false (with <see cref="Error"/> set) when it is not such a number.</summary>
    public bool TryNumber(string name, int min, int max, int fallback, out int value)
    {
        value = fallback;
        if (Value(name) is not { } text)
        {
            return true;
        }

        if (ParseNumber(text, min, max, out value))
        {
            return true;
        }

        Error = $"{name} needs a whole number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not '{text}'.";
        return false;
    }

    /// <summary>A whole number written in plain decimal, optionally negative, within [min, max].</summary>
    public static bool ParseNumber(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
