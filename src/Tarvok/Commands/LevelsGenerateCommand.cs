/*
 * Generates a set of levels from a seed, writes it into a folder and prints a JSON line per file.
 * Run settles the mode first, since the default seed depends on it, then reads the seed, folder
 * and level number. Rope levels are handed over to RopeLevelsGenerate, while path and key sets are
 * written here through their set writers. Refused arguments and failed writes both end in Refuse,
 * with exit code 2.
 */
using System.Globalization;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Level.Design.Keys;

namespace Tarvok.Commands;

/// <summary>"levels generate": writes the whole path-, key- or rope-level set of a seed into a folder.</summary>
public sealed class LevelsGenerateCommand : ICommand
{
    private static readonly string[] Valued = ["--seed", "--out", "--mode", "--level"];
    private static readonly string[] Switches = [];

    /// <inheritdoc/>
    public IReadOnlyList<string> Words { get; } = ["levels", "generate"];

    /// <inheritdoc/>
    public string Synopsis => "levels generate --out DIR [--mode path|key|rope] [--seed S] [--level N]";

    /// <inheritdoc/>
    public string Summary =>
        $"write path (default) or key levels 0 to {LevelSchedule.LastLevel.ToString(CultureInfo.InvariantCulture)} for a seed (default {LevelGenerator.ShippedSeed.ToString(CultureInfo.InvariantCulture)} for path, "
        + $"{KeyLevelGenerator.ShippedSeed.ToString(CultureInfo.InvariantCulture)} for key, {RopeLevelGenerator.ShippedSeed.ToString(CultureInfo.InvariantCulture)} for rope: the shipped sets) into DIR; prints {{\"level\",\"file\"}} per file; "
        + "rope levels are each proven by playing them, and --level N writes only that one";

    /// <inheritdoc/>
    public int Run(IReadOnlyList<string> args, CommandContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var parsed = CommandArgs.Parse(args, Valued, Switches);
        // A parse error is reported further down, together with a bad seed, so the checks before
        // that point stand aside when one is set.
        if (parsed.Error is null && parsed.Words.Count > 0)
        {
            return Refuse(context, $"Unexpected argument '{parsed.Words[0]}'.");
        }

        string mode = parsed.Value("--mode") ?? GameModeName.Path;
        // Compares names, so "main" and the menu numbers that the window's --mode accepts are
        // refused here.
        if (parsed.Error is null && mode is not (GameModeName.Path or GameModeName.Key or GameModeName.Rope))
        {
            return Refuse(context, $"levels generate knows path, key and rope levels (--mode path, key or rope), not '{mode}'.");
        }

        bool keys = mode == GameModeName.Key;
        int shipped = keys ? KeyLevelGenerator.ShippedSeed : mode == GameModeName.Rope ? RopeLevelGenerator.ShippedSeed : LevelGenerator.ShippedSeed;
        // The order matters: after a parse error TryNumber is not called and cannot replace the
        // first message. Either way Error is set when the branch is taken.
        if (parsed.Error is not null || !parsed.TryNumber("--seed", int.MinValue, int.MaxValue, shipped, out int seed))
        {
            return Refuse(context, parsed.Error!);
        }

        if (parsed.Value("--out") is not { } folder)
        {
            return Refuse(context, "levels generate needs --out DIR.");
        }

        // The fallback is returned without a range check, so -1 can stand for "not given" beside
        // the valid levels from 0.
        if (!parsed.TryNumber("--level", 0, LevelSchedule.LastLevel, -1, out int only))
        {
            return Refuse(context, parsed.Error!);
        }

        if (mode == GameModeName.Rope)
        {
            return RopeLevelsGenerate.Run(context, seed, folder, only);
        }

        try
        {
            var files = keys ? KeyLevelSetWriter.WriteAll(seed, folder) : LevelSetWriter.WriteAll(seed, folder);
            // The position in the list is printed as the level number, so the writers have to
            // return files in level order from 0. Nothing is printed until the whole set is
            // written.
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

    /// <summary>
    /// Messages go to the error output, which keeps standard output to JSON lines.
    /// </summary>
    private static int Refuse(CommandContext context, string error)
    {
        context.Error.WriteLine(error);
        return CommandTable.BadUsage;
    }
}
