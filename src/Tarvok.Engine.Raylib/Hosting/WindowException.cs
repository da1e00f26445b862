namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>The game window could not be opened, or went away before it did what was asked.</summary>
public sealed class WindowException : Exception
{
    /// <summary>An exception with no message.</summary>
    public WindowException()
    {
    }

    /// <summary>An exception with a message.</summary>
    public WindowException(string message)
        : base(message)
    {
    }

    /// <summary>An exception with a message and the fault behind it.</summary>
    public WindowException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
