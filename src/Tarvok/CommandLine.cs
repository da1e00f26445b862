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

    private static readonly string[] Valued = ["--out", "--frames", "--width", "--height", "--save-dir", "--seed", "--level", "--mode", "--script"];

    /// <summary>The usage text, the headless verbs included.</summary>
    public static string Usage => """
        Usage: Tarvok [shot] [options]
               Tarvok VERB [verb options]

          (no verb)          open the game in a window
          shot               open the window, run some frames, save a PNG, exit
          --help, -h         show this text

        Window options:
          --out FILE         where shot writes its PNG (required for shot)
          --frames N         frames shot runs before saving (default 30, each 1/60 s)
          --width W          window width in pixels (default 540)
          --height H         window height in pixels (default 960)
          --save-dir DIR     folder for the saved game (shot keeps no save unless given)
          --level N          open level N straight away instead of the home screen
          --mode M           menu mode of --level: 1 path levels (default), 2 rope, 3 key, 4 main progression
          --seed S           seed of the game's random numbers
          --dev              developer keys N, B, R, H, G (also TARVOK_DEV=1)
          --script FILE      play a window script: click NAME, tap-node ID, wait S, shot FILE, expect-log TEXT

        Headless verbs:

        """ + CommandTable.Usage();

    /// <summary>Parses the arguments; an unknown verb or a bad option gives <see cref="LaunchVerb.Invalid"/> with the reason.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new LaunchOptions();
        bool framesGiven = false;
        int i = 0;
        if (args.Count > 0 && !args[0].StartsWith('-'))
        {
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

            if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
            {
                return Invalid($"Option '{name}' needs a value.");
            }

            string value = args[++i];
            var next = Apply(options, name, value, out string? error);
            if (next is null)
            {
                return Invalid(error!);
            }

            framesGiven |= name == "--frames";
            options = next;
        }

        return Check(options, framesGiven);
    }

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
                return TryNumber(value, 1, 4, out int mode) ? options with { Mode = mode } : Fail($"--mode needs a menu mode from 1 to 4, not '{value}'.", out error);
            default:
                return CommandArgs.ParseNumber(value, int.MinValue, int.MaxValue, out int seed) ? options with { Seed = seed } : Fail($"--seed needs a whole number, not '{value}'.", out error);
        }
    }

    private static LaunchOptions? Fail(string reason, out string? error)
    {
        error = reason;
        return null;
    }

    private static LaunchOptions Check(LaunchOptions options, bool framesGiven)
    {
        if (options.Verb == LaunchVerb.Shot && options.OutPath is null)
        {
            return Invalid("shot needs --out FILE.");
        }

        if (options.Verb == LaunchVerb.Play && (options.OutPath is not null || framesGiven))
        {
            return Invalid("--out and --frames only go with shot.");
        }

        if (options.ScriptPath is not null && (options.Verb == LaunchVerb.Shot || options.Level is not null))
        {
            return Invalid("--script goes with neither shot nor --level.");
        }

        return options;
    }

    private static bool TryNumber(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static LaunchOptions Invalid(string error) => new() { Verb = LaunchVerb.Invalid, Error = error };
}
