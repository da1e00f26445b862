using System.Globalization;

namespace Tarvok;

/// <summary>Reads the executable's verbs and options.</summary>
public static class CommandLine
{
    /// <summary>Frames a screenshot waits when --frames is not given.</summary>
    public const int DefaultFrames = 30;

    /// <summary>Largest accepted window side in pixels.</summary>
    public const int MaxSide = 8192;

    /// <summary>Fewest accepted window pixels on a side.</summary>
    public const int MinSide = 64;

    /// <summary>The usage text.</summary>
    public const string Usage = """
        Usage: Tarvok [shot] [options]

          (no verb)          open the game in a window
          shot               open the window, run some frames, save a PNG, exit
          --help, -h         show this text

        Options:
          --out FILE         where shot writes its PNG (required for shot)
          --frames N         frames shot runs before saving (default 30, each 1/60 s)
          --width W          window width in pixels (default 540)
          --height H         window height in pixels (default 960)
          --save-dir DIR     folder for the saved game
        """;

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

            if (name is not ("--out" or "--frames" or "--width" or "--height" or "--save-dir"))
            {
                return Invalid($"Unknown option '{name}'.");
            }

            if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
            {
                return Invalid($"Option '{name}' needs a value.");
            }

            string value = args[++i];
            switch (name)
            {
                case "--out":
                    options = options with { OutPath = value };
                    break;
                case "--save-dir":
                    options = options with { SaveDir = value };
                    break;
                case "--frames":
                    if (!TryNumber(value, 1, 100_000, out int frames))
                    {
                        return Invalid($"--frames needs a whole number from 1 to 100000, not '{value}'.");
                    }

                    options = options with { Frames = frames };
                    framesGiven = true;
                    break;
                case "--width":
                    if (!TryNumber(value, MinSide, MaxSide, out int width))
                    {
                        return Invalid($"--width needs a whole number from {MinSide} to {MaxSide}, not '{value}'.");
                    }

                    options = options with { Width = width };
                    break;
                default:
                    if (!TryNumber(value, MinSide, MaxSide, out int height))
                    {
                        return Invalid($"--height needs a whole number from {MinSide} to {MaxSide}, not '{value}'.");
                    }

                    options = options with { Height = height };
                    break;
            }
        }

        return Check(options, framesGiven);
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

        return options;
    }

    private static bool TryNumber(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static LaunchOptions Invalid(string error) => new() { Verb = LaunchVerb.Invalid, Error = error };
}
