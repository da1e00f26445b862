using Tarvok.Engine.Content;

namespace Tarvok.Commands;

/// <summary>What a verb writes to and reads from: its output, its error output and the game's content folder.</summary>
public sealed record CommandContext(TextWriter Out, TextWriter Error, ContentStore Content)
{
    /// <summary>The console and the content folder beside the executable.</summary>
    public static CommandContext Console() => new(System.Console.Out, System.Console.Error, ContentStore.BesideExecutable());
}
