using Tarvok.Engine.Core;
using Tarvok.Game.Flow;

namespace Tarvok.Commands;

/// <summary>The shop and mission verbs' common part: their options, and the game opened headless on the home screen over the save.</summary>
internal static class MetaSession
{
    /// <summary>Options every meta verb takes.</summary>
    public static readonly string[] SaveOption = ["--save-dir"];

    /// <summary>Parses the options, opens the game over the save, runs <paramref name="body"/> on it and saves; exit 2 for options or a save folder it cannot use.</summary>
    public static int Run(IReadOnlyList<string> args, IReadOnlyCollection<string> valued, CommandContext context, Func<CommandArgs, bool> accept, Func<PlaySession, CommandArgs, int> body)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (Parse(args, valued, context) is not { } parsed || !accept(parsed))
        {
            return CommandTable.BadUsage;
        }

        using var session = Open(parsed, context);
        return session is null ? CommandTable.BadUsage : body(session, parsed);
    }

    /// <summary>The verb's options, or null with the error written when they are not ones it takes.</summary>
    private static CommandArgs? Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> valued, CommandContext context)
    {
        var parsed = CommandArgs.Parse(args, valued, []);
        if (parsed.Error is null && parsed.Words.Count == 0)
        {
            return parsed;
        }

        context.Error.WriteLine(parsed.Error ?? $"Unexpected argument '{parsed.Words[0]}'.");
        return null;
    }

    /// <summary>The game on the home screen over the save folder (or an empty save); null with the error written when the folder cannot be used.</summary>
    private static PlaySession? Open(CommandArgs parsed, CommandContext context)
    {
        string? saveDir = null;
        if (parsed.Value("--save-dir") is { } dir && !PlayCommand.TryPrepareSave(dir, out saveDir, out string error))
        {
            context.Error.WriteLine(error);
            return null;
        }

        return PlaySession.Open(1, context.Content, new Logger(), saveDir);
    }
}
