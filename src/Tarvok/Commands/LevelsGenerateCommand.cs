using System.Globalization;
using Tarvok.Game.Level.Design;

namespace Tarvok.Commands;

/// <summary>"levels generate": writes the whole path-level set of a seed into a folder.</summary>
public sealed class LevelsGenerateCommand : ICommand
{
    private static readonly string[] Valued = ["--seed", "--out", "--mode", "--level"];
    private static readonly string[] Switches = [];

    /// <inheritdoc/>
    public IReadOnlyList<string> Words { get; } = ["levels", "generate"];

    /// <inheritdoc/>
    public string Synopsis => "levels generate --out DIR [--seed S] [--mode path|rope] [--level N]";

    /// <inheritdoc/>
    public string Summary =>
        $"write path levels 0 to {LevelSchedule.LastLevel.ToString(CultureInfo.InvariantCulture)} for a seed (default {LevelGenerator.ShippedSeed.ToString(CultureInfo.InvariantCulture)}, the shipped set) "
        + "into DIR; prints {\"level\",\"file\"} per file; --mode rope writes rope levels, each proven by playing it, or only level N";

    /// <inheritdoc/>
    public int Run(IReadOnlyList<string> args, CommandContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var parsed = CommandArgs.Parse(args, Valued, Switches);
        if (parsed.Error is null && parsed.Words.Count > 0)
        {
            return Refuse(context, $"Unexpected argument '{parsed.Words[0]}'.");
        }

        if (parsed.Error is not null || !parsed.TryNumber("--seed", int.MinValue, int.MaxValue, LevelGenerator.ShippedSeed, out int seed))
        {
            return Refuse(context, parsed.Error!);
        }

        if (parsed.Value("--out") is not { } folder)
        {
            return Refuse(context, "levels generate needs --out DIR.");
        }

        if (parsed.Value("--mode") is { } mode && mode != GameModeName.Path && mode != GameModeName.Rope)
        {
            return Refuse(context, $"levels generate makes path or rope levels (--mode path or rope), not '{mode}'.");
        }

        if (!parsed.TryNumber("--level", 0, LevelSchedule.LastLevel, -1, out int only))
        {
            return Refuse(context, parsed.Error!);
        }

        if (parsed.Value("--mode") == GameModeName.Rope)
        {
            return RopeLevelsGenerate.Run(context, seed, folder, only);
        }

        try
        {
            var files = LevelSetWriter.WriteAll(seed, folder);
            for (int level = 0; level < files.Count; level++)
            {
                JsonLines.Write(context.Out, new GeneratedLevel(level, files[level]));
            }

            return CommandTable.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refuse(context, $"Could not write the levels into '{folder}': {e.Message}");
        }
    }

    private static int Refuse(CommandContext context, string error)
    {
        context.Error.WriteLine(error);
        return CommandTable.BadUsage;
    }
}
