using System.Numerics;
using Tarvok.Engine.Input;

namespace Tarvok.Engine.Hosting;

/// <summary>Input for the headless host: a queue of scripted steps, one consumed per frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    // Steps are values, so scripting a tap during a measured play allocates nothing once the queue has grown.
    // Room for a few taps queued ahead, so scripting one allocates nothing.
    private readonly Queue<Step> steps = new(16);

    private enum StepKind
    {
        Idle,
        Press,
        Move,
        Release,
        KeyDown,
        KeyUp,
    }

    /// <summary>Steps not yet played.</summary>
    public int Pending => steps.Count;

    /// <summary>Moves the pointer and presses the primary button.</summary>
    public ScriptedInput Press(Vector2 at)
    {
        steps.Enqueue(new Step(StepKind.Press, at, default));
        return this;
    }

    /// <summary>Moves the held pointer through the points, one per frame.</summary>
    public ScriptedInput Drag(params Vector2[] path)
    {
        foreach (var point in path)
        {
            steps.Enqueue(new Step(StepKind.Move, point, default));
        }

        return this;
    }

    /// <summary>Releases the primary button.</summary>
    public ScriptedInput Release()
    {
        steps.Enqueue(new Step(StepKind.Release, default, default));
        return this;
    }

    /// <summary>A press and, next frame, a release at the same point.</summary>
    public ScriptedInput Tap(Vector2 at) => Press(at).Release();

    /// <summary>A key press for one frame.</summary>
    public ScriptedInput KeyPress(Key key)
    {
        steps.Enqueue(new Step(StepKind.KeyDown, default, key));
        steps.Enqueue(new Step(StepKind.KeyUp, default, key));
        return this;
    }

    /// <summary>A frame with no input change.</summary>
    public ScriptedInput Idle(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            steps.Enqueue(new Step(StepKind.Idle, default, default));
        }

        return this;
    }

    /// <inheritdoc/>
    public void Poll(InputState state, double realTime)
    {
        if (!steps.TryDequeue(out var step))
        {
            return;
        }

        switch (step.Kind)
        {
            case StepKind.Press:
                state.MovePointer(step.At);
                state.Press();
                break;
            case StepKind.Move:
                state.MovePointer(step.At);
                break;
            case StepKind.Release:
                state.Release();
                break;
            case StepKind.KeyDown:
                state.KeyDown(step.Key);
                break;
            case StepKind.KeyUp:
                state.KeyUp(step.Key);
                break;
        }
    }

    private readonly record struct Step(StepKind Kind, Vector2 At, Key Key);
}
