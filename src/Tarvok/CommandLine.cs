/*
 * Turns the window program's arguments into a LaunchOptions record, or into one whose verb is
 * Invalid with the reason. Parse walks the arguments from left to right: an optional leading shot,
 * then options, whose values Apply stores by returning a changed copy of the record. Rules that
 * span several options wait for Check, after the last argument, so options may come in any order.
 * The text of --moves is kept raw until then, because its format depends on --mode. Inner steps
 * refuse by returning null with a reason, which Parse or Check turns into the Invalid record.
 */
using System.Globalization;
using Tarvok.Commands;

namespace Tarvok;

/// <summary>Reads the window verbs and options; the headless verbs are in <see cref="CommandTable"/>.</summary>
public static class CommandLine
{
    /// <summary>Frames a screenshot waits when --frames is not given.</summary>
    public const int DefaultFrames = 30;

    /// <summary>Largest accepted window side in pixels.</summary>
    public const int MaxSide = 8192;

    /// <summary>Fewest accepted window pixels on a side.</summary>
    public const int MinSide = 64;

    /// <summary>Longest wait a screenshot takes after the last move, in game seconds.</summary>
    public const double MaxAfterSeconds = 600;

    /// <summary>
    /// Has to match the number GameModeName.TryMenuMode gives for "key"; being a constant, it can
    /// stand in the pattern in CheckMoves.
    /// </summary>
    private const int KeyMenuMode = 3;

    /// <summary>
    /// Options that consume the argument after them. A name added here needs its own case in Apply,
    /// or it falls into the default case and is read as a seed.
    /// </summary>
    private static readonly string[] Valued = ["--out", "--frames", "--width", "--height", "--save-dir", "--seed", "--level", "--mode", "--script", "--moves", "--after"];

    /// <summary>The usage text, the headless verbs included.</summary>
    public static string Usage => """
        Usage: Tarvok [shot] [options]
               Tarvok VERB [verb options]

          (no verb)          open the game in a window
          shot               open the window, save a PNG of one frame, exit:
                               shot --out FILE [--frames N]                   the home screen after N frames
                               shot --mode path --level N [--moves ID,ID,...] [--after SECONDS] --out FILE
                               shot --mode rope --level N [--moves R:E:P,...] [--after SECONDS] --out FILE
                                                                              the level once it takes input, or SECONDS
                                                                              of game time after the last move
                               shot --mode key --level N [--moves K,K,...] [--after SECONDS] --out FILE
                                                                              the same with keys pulled by index
          --help, -h         show this text

        Window options:
          --out FILE         where shot writes its PNG (required for shot)
          --frames N         frames shot runs before saving (each 1/60 s; default 30 on the home screen); not with --moves or --after
          --moves ID,...     path nodes shot taps, or key indices it pulls, in order before saving; with --mode rope, R:E:P drops of rope ends on pegs
          --after SECONDS    game seconds shot waits after the last move, or after the level takes taps (default 0)
          --width W          window width in pixels (default 540)
          --height H         window height in pixels (default 960)
          --save-dir DIR     folder for the saved game (shot keeps no save unless given)
          --level N          open level N straight away instead of the home screen
          --mode M           mode of --level: path (1, the default), rope (2), key (3), main (4, the main progression)
          --seed S           seed of the game's random numbers
          --dev              developer keys N, B, R, H, G (also TARVOK_DEV=1)
          --script FILE      play a window script: click NAME, tap-node ID, pull-key INDEX, wait S, shot FILE, expect-log TEXT

        Headless verbs (one JSON object per line on stdout; exit 0 when the command ran, 2 on bad arguments or unreadable files):

        """ + CommandTable.Usage();

    /// <summary>Parses the arguments; an unknown verb or a bad option gives <see cref="LaunchVerb.Invalid"/> with the reason.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new LaunchOptions();
        int i = 0;
        // A first argument that starts with a dash is an option, so no verb was given and the loop
        // starts at index 0. An empty first argument counts as a verb and is refused.
        if (args.Count > 0 && !args[0].StartsWith('-'))
        {
            // Headless verbs are not looked up here: "play" would be refused as unknown, so
            // CommandTable has to get its turn before this method is called.
            if (args[0] != "shot")
            {
                return Invalid($"Unknown verb '{args[0]}'.");
            }

            options = options with { Verb = LaunchVerb.Shot };
            i = 1;
        }

        for (; i < args.Count; i++)
        {
            string name = args[i];
            // Help returns at once and skips Check, so "shot --help" works without --out. A bad
            // option standing before it is still reported first.
            if (name is "--help" or "-h")
            {
                return options with { Verb = LaunchVerb.Help };
            }

            if (name == "--dev")
            {
                options = options with { Developer = true };
                continue;
            }

            if (!Valued.Contains(name))
            {
                return Invalid($"Unknown option '{name}'.");
            }

            // A blank value counts as none. A value may start with a dash, which is what lets
            // "--seed -5" through.
            if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
            {
                return Invalid($"Option '{name}' needs a value.");
            }

            // Steps onto the value, so that the loop's own increment lands on the next option.
            // When an option is repeated, the last value wins.
            string value = args[++i];
            var next = Apply(options, name, value, out string? error);
            // Null comes from Fail, which has set the reason by then.
            if (next is null)
            {
                return Invalid(error!);
            }

            options = next;
        }

        return Check(options);
    }

    /// <summary>
    /// Returns a copy with one option changed, or null with the error set when the value does not
    /// parse or is out of range.
    /// </summary>
    private static LaunchOptions? Apply(LaunchOptions options, string name, string value, out string? error)
    {
        error = null;
        switch (name)
        {
            case "--out":
                return options with { OutPath = value };
            case "--save-dir":
                return options with { SaveDir = value };
            case "--script":
                return options with { ScriptPath = value };
            case "--frames":
                return TryNumber(value, 1, 100_000, out int frames) ? options with { Frames = frames } : Fail($"--frames needs a whole number from 1 to 100000, not '{value}'.", out error);
            case "--width":
                return TryNumber(value, MinSide, MaxSide, out int width) ? options with { Width = width } : Fail($"--width needs a whole number from {MinSide} to {MaxSide}, not '{value}'.", out error);
            case "--height":
                return TryNumber(value, MinSide, MaxSide, out int height) ? options with { Height = height } : Fail($"--height needs a whole number from {MinSide} to {MaxSide}, not '{value}'.", out error);
            case "--level":
                return TryNumber(value, 0, 100_000, out int level) ? options with { Level = level } : Fail($"--level needs a whole number from 0 to 100000, not '{value}'.", out error);
            case "--mode":
                // Takes names and numbers alike: "rope" and "2" both store 2. The 0 that
                // TryMenuMode gives for unknown text is not stored.
                return GameModeName.TryMenuMode(value, out int mode) ? options with { Mode = mode } : Fail($"--mode needs a menu mode: path, rope, key, main or 1 to 4, not '{value}'.", out error);
            case "--moves":
                // Not parsed yet, since --mode may still follow, as in "--moves 1:0:2 --mode
                // rope".
                return options with { MovesText = value };
            case "--after":
                return TrySeconds(value, out double after) ? options with { AfterSeconds = after } : Fail($"--after needs seconds from 0 to {MaxAfterSeconds.ToString(CultureInfo.InvariantCulture)}, not '{value}'.", out error);
            default:
                // Reached by --seed alone, as Parse lets no name outside Valued through. It uses
                // CommandArgs.ParseNumber because a seed may be negative, which TryNumber refuses.
                return CommandArgs.ParseNumber(value, int.MinValue, int.MaxValue, out int seed) ? options with { Seed = seed } : Fail($"--seed needs a whole number, not '{value}'.", out error);
        }
    }

    /// <summary>
    /// Sets the reason and returns null in one expression, so a refusal can be the second arm of a
    /// conditional.
    /// </summary>
    private static LaunchOptions? Fail(string reason, out string? error)
    {
        error = reason;
        return null;
    }

    /// <summary>
    /// Applies the rules between options once all are known. The first broken rule is the one
    /// reported, so badly written moves are named before a missing --level or --out.
    /// </summary>
    private static LaunchOptions Check(LaunchOptions options)
    {
        // Has to come before CheckMoves, which looks at the parsed Moves and RopeDrops and not at
        // the text.
        if (options.MovesText is { } text)
        {
            var read = ReadMoves(options, text, out string? reason);
            if (read is null)
            {
                return Invalid(reason!);
            }

            options = read;
        }

        if (CheckMoves(options) is { } refused)
        {
            return Invalid(refused);
        }

        if (options.Verb == LaunchVerb.Shot && options.OutPath is null)
        {
            return Invalid("shot needs --out FILE.");
        }

        // Both are null unless given, so even "--frames 30", the same as the default, is refused
        // without shot.
        if (options.Verb == LaunchVerb.Play && (options.OutPath is not null || options.Frames is not null))
        {
            return Invalid("--out and --frames only go with shot.");
        }

        if (options.ScriptPath is not null && (options.Verb == LaunchVerb.Shot || options.Level is not null))
        {
            return Invalid("--script goes with neither shot nor --level.");
        }

        return options;
    }

    // Rope levels take R:E:P drops, every other mode path node ids.
    private static LaunchOptions? ReadMoves(LaunchOptions options, string text, out string? reason)
    {
        reason = null;
        if (options.Mode == GameModeName.RopeMenuMode)
        {
            return RopePlayCommand.TryParseDrops(text, out var drops, out string ropeError) ? options with { RopeDrops = drops } : Fail(ropeError, out reason);
        }

        // Key and main modes come here too. With "--mode main --moves 3" the list parses, and
        // CheckMoves then refuses it for its mode.
        return MoveList.TryParse(text, "--moves", out var ids, out string pathError) ? options with { Moves = ids } : Fail(pathError, out reason);
    }

    /// <summary>
    /// Returns the reason for a refusal, or null when --moves and --after are absent or fit the
    /// other options.
    /// </summary>
    private static string? CheckMoves(LaunchOptions options)
    {
        if (options.Moves is null && options.RopeDrops is null && options.AfterSeconds is null)
        {
            return null;
        }

        // Tests for null and not for zero, because 0 is a valid level number.
        if (options.Verb != LaunchVerb.Shot || options.Level is null)
        {
            return "--moves and --after go with shot of a --level.";
        }

        if (options.Frames is not null)
        {
            return "--frames goes with neither --moves nor --after.";
        }

        // Rope drops pass because they leave Moves null, and --after without moves passes in
        // whichever mode is set.
        return options.Moves is not null && options.Mode is not (GameModeName.PathMenuMode or KeyMenuMode) ? "--moves taps path nodes or pulls keys only (--mode path or key), or drops rope ends with --mode rope." : null;
    }

    /// <summary>
    /// No lower bound is needed: the number style allows digits and a decimal point but no sign, so
    /// "-1" does not parse. The finite test matters because .NET can still read "-Infinity", which
    /// would pass the upper limit. "1.5" and "600" are accepted, "600.5" is not.
    /// </summary>
    private static bool TrySeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds <= MaxAfterSeconds;

    /// <summary>
    /// Accepts bare digits: a sign, a space or a thousands separator fails, and so does a number
    /// too large for an int. Both bounds are inclusive, so a width of 64 passes and 63 does not.
    /// </summary>
    private static bool TryNumber(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    /// <summary>
    /// Starts from a fresh record, so nothing read before the error reaches the caller.
    /// </summary>
    private static LaunchOptions Invalid(string error) => new() { Verb = LaunchVerb.Invalid, Error = error };
}
