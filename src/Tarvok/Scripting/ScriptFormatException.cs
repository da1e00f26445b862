namespace Tarvok.Scripting;

/// <summary>A window script line that is not a step.</summary>
public sealed class ScriptFormatException : Exception
{
    /// <summary>A failure at a line.</summary>
    public ScriptFormatException(int line, string reason)
        : base($"script line {line}: {reason}")
    {
        Line = line;
    }

    /// <summary>An empty failure.</summary>
    public ScriptFormatException()
    {
    }

    /// <summary>A failure with a message.</summary>
    public ScriptFormatException(string message)
        : base(message)
    {
    }

    /// <summary>A failure with a message and its cause.</summary>
    public ScriptFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>The script line, from 1.</summary>
    public int Line { get; }
}
