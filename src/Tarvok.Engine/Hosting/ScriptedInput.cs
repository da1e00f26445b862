using System.Numerics;
using Tarvok.Engine.Input;

namespace Tarvok.Engine.Hosting;

/// <summary>Input for the headless host: a queue of scripted steps, one consumed per frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<InputState>> steps = new();

    /// <summary>Steps not yet played.</summary>
    public int Pending => steps.Count;

    /// <summary>Moves the pointer and presses the primary button.</summary>
    public ScriptedInput Press(Vector2 at)
    {
        steps.Enqueue(s =>
        {
            s.MovePointer(at);
            s.Press();
        });
        return this;
    }

    /// <summary>Moves the held pointer through the points, one per frame.</summary>
    public ScriptedInput Drag(params Vector2[] path)
    {
        foreach (var point in path)
        {
            steps.Enqueue(s => s.MovePointer(point));
        }

        return this;
    }

    /// <summary>Releases the primary button.</summary>
    public ScriptedInput Release()
    {
        steps.Enqueue(s => s.Release());
        return this;
    }

    /// <summary>A press and, next frame, a release at the same point.</summary>
    public ScriptedInput Tap(Vector2 at) => Press(at).Release();

    /// <summary>A key press for one frame.</summary>
    public ScriptedInput KeyPress(Key key)
    {
        steps.Enqueue(s => s.KeyDown(key));
        steps.Enqueue(s => s.KeyUp(key));
        return this;
    }

    /// <summary>A frame with no input change.</summary>
    public ScriptedInput Idle(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            steps.Enqueue(static _ => { });
        }

        return this;
    }

    /// <inheritdoc/>
    public void Poll(InputState state, double realTime)
    {
        if (steps.TryDequeue(out var step))
        {
            step(state);
        }
    }
}
