using System.Globalization;
using System.Text.RegularExpressions;
using Tarvok.Game.Level;

namespace Tarvok.Commands;

/// <summary>"levels validate": checks level files against the rules a level must keep; exit code 1 on any violation.</summary>
public sealed partial class LevelsValidateCommand : ICommand
{
    /// <summary>Highest level number a level file may have.</summary>
    public const int HighestLevel = 50;

    private static readonly string[] Valued = ["--kind"];
    private static readonly string[] Switches = ["--all"];

    /// <inheritdoc/>
    public IReadOnlyList<string> Words { get; } = ["levels", "validate"];

    /// <inheritdoc/>
    public string Synopsis => "levels validate [--all | N...] [--kind path|key|rope]";

    /// <inheritdoc/>
    public string Summary => "check level files (default: every path level); exit 1 on any violation";

    /// <inheritdoc/>
    public int Run(IReadOnlyList<string> args, CommandContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var parsed = CommandArgs.Parse(args, Valued, Switches);
        if (parsed.Error is not null)
        {
            return Refuse(context, parsed.Error);
        }

        if (!TryKinds(parsed.Value("--kind"), parsed.Has("--all"), out var kinds))
        {
            return Refuse(context, $"--kind needs path, key or rope, not '{parsed.Value("--kind")}'.");
        }

        var numbers = new List<int>();
        foreach (var word in parsed.Words)
        {
            if (!CommandArgs.ParseNumber(word, 0, HighestLevel, out int level))
            {
                return Refuse(context, $"Level numbers run from 0 to {HighestLevel.ToString(CultureInfo.InvariantCulture)}, not '{word}'.");
            }

            numbers.Add(level);
        }

        if (numbers.Count > 0 && parsed.Has("--all"))
        {
            return Refuse(context, "Give --all or level numbers, not both.");
        }

        var paths = numbers.Count > 0 ? Named(kinds, numbers) : Present(context, kinds);
        return Check(context, paths);
    }

    private static int Check(CommandContext context, List<string> paths)
    {
        if (paths.Count == 0)
        {
            context.Error.WriteLine($"No level files found under '{context.Content.Root}'.");
            return CommandTable.Failure;
        }

        int broken = 0;
        foreach (var path in paths)
        {
            var result = LevelLoader.Load(context.Content, path);
            if (result.IsLoaded)
            {
                context.Out.WriteLine($"{path}: ok");
                continue;
            }

            broken++;
            var error = result.Error;
            context.Out.WriteLine($"{path}: {error.Message}");
            foreach (var violation in error.Violations)
            {
                context.Out.WriteLine($"  {violation.Rule}: {violation}");
            }
        }

        context.Out.WriteLine($"{(paths.Count - broken).ToString(CultureInfo.InvariantCulture)} of {paths.Count.ToString(CultureInfo.InvariantCulture)} level files valid");
        return broken == 0 ? CommandTable.Success : CommandTable.Failure;
    }

    private static bool TryKinds(string? text, bool all, out LevelFileKind[] kinds)
    {
        kinds = text switch
        {
            null => all ? [LevelFileKind.Path, LevelFileKind.Key, LevelFileKind.Rope] : [LevelFileKind.Path],
            "path" => [LevelFileKind.Path],
            "key" => [LevelFileKind.Key],
            "rope" => [LevelFileKind.Rope],
            _ => [],
        };
        return kinds.Length > 0;
    }

    private static List<string> Named(LevelFileKind[] kinds, List<int> numbers)
    {
        var paths = new List<string>();
        foreach (var kind in kinds)
        {
            foreach (int level in numbers)
            {
                paths.Add(LevelPaths.Of(kind, level));
            }
        }

        return paths;
    }

    /// <summary>Every level file of the kinds that the content folder holds, by level number.</summary>
    private static List<string> Present(CommandContext context, LevelFileKind[] kinds)
    {
        var paths = new List<string>();
        foreach (var kind in kinds)
        {
            var prefix = LevelPaths.Prefix(kind);
            var folder = Path.Combine(context.Content.Root, prefix[..prefix.IndexOf('/', StringComparison.Ordinal)]);
            if (!Directory.Exists(folder))
            {
                continue;
            }

            var levels = new SortedSet<int>();
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                var match = LevelFileName().Match(Path.GetFileName(file));
                if (match.Success && CommandArgs.ParseNumber(match.Groups[1].Value, 0, HighestLevel, out int level))
                {
                    levels.Add(level);
                }
            }

            foreach (int level in levels)
            {
                paths.Add(LevelPaths.Of(kind, level));
            }
        }

        return paths;
    }

    private static int Refuse(CommandContext context, string error)
    {
        context.Error.WriteLine(error);
        return CommandTable.BadUsage;
    }

    [GeneratedRegex(@"^Map (\d+)(\.json|\.txt)?$", RegexOptions.CultureInvariant)]
    private static partial Regex LevelFileName();
}
