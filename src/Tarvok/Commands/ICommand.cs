namespace Tarvok.Commands;

/// <summary>One headless verb of the executable, such as "play" or "levels validate".</summary>
public interface ICommand
{
    /// <summary>The words that name the verb, in order ("levels", "validate").</summary>
    IReadOnlyList<string> Words { get; }

    /// <summary>The verb with its options, for the usage text ("levels validate [--all | N...]").</summary>
    string Synopsis { get; }

    /// <summary>What the verb does, in a few words.</summary>
    string Summary { get; }

    /// <summary>Runs the verb on the arguments after its words; 0 on success, 1 on a failed run, 2 on bad arguments.</summary>
    int Run(IReadOnlyList<string> args, CommandContext context);
}
