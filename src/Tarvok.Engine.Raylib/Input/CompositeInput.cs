using Tarvok.Engine.Input;

namespace Tarvok.Engine.Raylib.Input;

/// <summary>Several input sources polled in order each frame, e.g. the window's mouse and keyboard, then a script.</summary>
public sealed class CompositeInput : IInputSource
{
    private readonly IInputSource[] sources;

    /// <summary>Polls the sources in the given order; a later source has the last word on the pointer.</summary>
    public CompositeInput(params IInputSource[] sources)
    {
        ArgumentNullException.ThrowIfNull(sources);
        this.sources = (IInputSource[])sources.Clone();
    }

    /// <summary>The sources in polling order.</summary>
    public IReadOnlyList<IInputSource> Sources => sources;

    /// <inheritdoc/>
    public void Poll(InputState state, double realTime)
    {
        foreach (var source in sources)
        {
            source.Poll(state, realTime);
        }
    }
}
