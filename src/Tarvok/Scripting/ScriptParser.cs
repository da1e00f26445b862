/*
 * Turns script text into the ordered steps that ScriptRunner plays, stopping at the first bad
 * line, before ScriptedRun opens a window. Parse hands each line that is neither blank nor a
 * comment to ParseLine, which splits off the verb and has NodeId or Seconds check a numeric
 * argument. Verb maps the other way for messages, so its words must stay in step with those
 * ParseLine accepts.
 */
using System.Globalization;

namespace Tarvok.Scripting;

/// <summary>Reads a window script: one step a line ("click NAME", "tap-node ID", "pull-key INDEX", "wait SECONDS", "shot FILE", "expect-log TEXT", "timeout SECONDS"); "#" starts a comment line.</summary>
public static class ScriptParser
{
    /// <summary>The longest wait or timeout a script may ask for, in seconds.</summary>
    public const double MaxSeconds = 3600;

    /// <summary>The steps of a script text; a line that is not a step throws <see cref="ScriptFormatException"/> naming it.</summary>
    public static IReadOnlyList<ScriptStep> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Trimming also removes the '\r' of Windows line endings and lets a "#" be indented.
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            // Skipped lines still count, so the number matches the line in the script text.
            steps.Add(ParseLine(line, i + 1));
        }

        return steps;
    }

    /// <summary>The script's word for a kind of step.</summary>
    public static string Verb(ScriptStepKind kind) => kind switch
    {
        ScriptStepKind.Click => "click",
        ScriptStepKind.TapNode => "tap-node",
        ScriptStepKind.PullKey => "pull-key",
        ScriptStepKind.Wait => "wait",
        ScriptStepKind.Shot => "shot",
        ScriptStepKind.ExpectLog => "expect-log",
        _ => "timeout",
    };

    private static ScriptStep ParseLine(string line, int number)
    {
        // Only the first space splits: "expect-log level 3 won" gives "expect-log" and "level 3
        // won". A tab does not, so "wait", tab, "2" is one long verb with no argument.
        int space = line.IndexOf(' ', StringComparison.Ordinal);
        string verb = space < 0 ? line : line[..space];
        string argument = space < 0 ? string.Empty : line[(space + 1)..].Trim();
        if (argument.Length == 0)
        {
            throw new ScriptFormatException(number, $"'{verb}' needs an argument");
        }

        // Text steps carry 0 as their number; an int id fits a double exactly, so the runner's
        // cast back loses nothing.
        return verb switch
        {
            "click" => new ScriptStep(ScriptStepKind.Click, argument, 0, number),
            "shot" => new ScriptStep(ScriptStepKind.Shot, argument, 0, number),
            "expect-log" => new ScriptStep(ScriptStepKind.ExpectLog, argument, 0, number),
            "tap-node" => new ScriptStep(ScriptStepKind.TapNode, argument, NodeId(argument, number), number),
            "pull-key" => new ScriptStep(ScriptStepKind.PullKey, argument, NodeId(argument, number), number),
            "wait" => new ScriptStep(ScriptStepKind.Wait, argument, Seconds(argument, number, allowZero: true), number),
            "timeout" => new ScriptStep(ScriptStepKind.Timeout, argument, Seconds(argument, number, allowZero: false), number),
            _ => throw new ScriptFormatException(number, $"unknown step '{verb}'"),
        };
    }

    /// <summary>
    /// Signs are accepted: "pull-key -1" parses and fails only in the runner, at the timeout.
    /// </summary>
    private static int NodeId(string text, int line) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            ? id
            : throw new ScriptFormatException(line, $"'{text}' is not a whole number");

    private static double Seconds(string text, int line, bool allowZero)
    {
        // NaN would pass the range test below, since its comparisons are all false; infinity is
        // caught there.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) || double.IsNaN(seconds))
        {
            throw new ScriptFormatException(line, $"'{text}' is not a number of seconds");
        }

        if (seconds < 0 || (!allowZero && seconds == 0) || seconds > MaxSeconds)
        {
            throw new ScriptFormatException(line, $"{text} s is out of range");
        }

        return seconds;
    }
}
