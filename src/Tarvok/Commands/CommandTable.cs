namespace Tarvok.Commands;

/// <summary>The headless verbs of the executable; a new verb is one file and one line here.</summary>
public static class CommandTable
{
    /// <summary>Exit code of a run that did what was asked.</summary>
    public const int Success = 0;

    /// <summary>Exit code of a run that failed (a losing play, a broken level, an unwinnable level).</summary>
    public const int Failure = 1;

    /// <summary>Exit code of a command line that could not be understood.</summary>
    public const int BadUsage = 2;

    /// <summary>Every verb, in the order the usage lists them.</summary>
    public static IReadOnlyList<ICommand> All { get; } =
    [
        new PlayCommand(),
        new LevelsValidateCommand(),
        new LevelsSolveCommand(),
        new LevelsGenerateCommand(),
        new ShopListCommand(),
        new ShopBuyCommand(),
        new MissionsCommand(),
    ];

    /// <summary>The verb whose words begin the arguments (the longest match), with the arguments after its words; null when none does.</summary>
    public static (ICommand Command, IReadOnlyList<string> Arguments)? Find(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        ICommand? best = null;
        foreach (var command in All)
        {
            if (StartsWith(args, command.Words) && (best is null || command.Words.Count > best.Words.Count))
            {
                best = command;
            }
        }

        return best is null ? null : (best, args.Skip(best.Words.Count).ToList());
    }

    /// <summary>Whether the first argument is the first word of some verb.</summary>
    public static bool IsVerbWord(string word)
    {
        foreach (var command in All)
        {
            if (command.Words.Count > 0 && command.Words[0] == word)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The usage lines of every verb.</summary>
    public static string Usage()
    {
        var lines = new System.Text.StringBuilder();
        foreach (var command in All)
        {
            lines.Append("  ").Append(command.Synopsis).AppendLine();
            lines.Append("      ").Append(command.Summary).AppendLine();
        }

        return lines.ToString();
    }

    private static bool StartsWith(IReadOnlyList<string> args, IReadOnlyList<string> words)
    {
        if (words.Count == 0 || args.Count < words.Count)
        {
            return false;
        }

        for (int i = 0; i < words.Count; i++)
        {
            if (args[i] != words[i])
            {
                return false;
            }
        }

        return true;
    }
}
