namespace Tarvok.Engine.Input;

/// <summary>Feeds the pointer and keyboard into the input state at the start of each frame.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's input; <see cref="InputState.BeginFrame"/> has already run.</summary>
    void Poll(InputState state, double realTime);
}
