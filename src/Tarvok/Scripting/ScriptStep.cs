namespace Tarvok.Scripting;

/// <summary>What a step of a window script does.</summary>
public enum ScriptStepKind
{
    /// <summary>Press and release a UI element found by its object name.</summary>
    Click,

    /// <summary>Press and release the board node with the id, where the camera shows it.</summary>
    TapNode,

    /// <summary>Press and release the key with the index in the key board's list, where the camera shows it, with no drag.</summary>
    PullKey,

    /// <summary>Let the game run for a number of seconds.</summary>
    Wait,

    /// <summary>Save the next drawn frame as a PNG.</summary>
    Shot,

    /// <summary>Wait until the log has a line containing the text; fail after the timeout.</summary>
    ExpectLog,

    /// <summary>Set how long later clicks, taps and expectations may wait.</summary>
    Timeout,
}

/// <summary>One line of a window script: its kind, its argument and the line it came from.</summary>
public sealed record ScriptStep(ScriptStepKind Kind, string Argument, double Number, int Line)
{
    /// <summary>The step as written, for messages.</summary>
    public override string ToString() => $"line {Line}: {ScriptParser.Verb(Kind)} {Argument}".TrimEnd();
}
