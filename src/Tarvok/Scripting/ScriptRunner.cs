using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Input;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Scripting;

/// <summary>
/// Plays a window script: an input source for the frame's pointer (composed after the mouse) and a step runner the host
/// advances after every frame. Clicks and taps wait for their target, expectations wait for their log line, each up to the timeout.
/// </summary>
public sealed class ScriptRunner : IInputSource, IDisposable
{
    /// <summary>Seconds a click, tap or expectation waits unless a "timeout" step says otherwise.</summary>
    public const double DefaultTimeout = 10;

    /// <summary>The runner's own log lines begin with this; expectations never match them.</summary>
    public const string LogPrefix = "script: ";

    private readonly Scene scene;
    private readonly IReadOnlyList<ScriptStep> steps;
    private readonly List<string> lines = [];
    private readonly IDisposable logHandle;
    private int index;
    private double stepStart = double.NaN;
    private double timeout = DefaultTimeout;
    private int logCursor;
    private Press phase;
    private Vector2 pressAt;
    private string? shotRequest;
    private string lastReason = string.Empty;
    private UiRect lastBounds;
    private bool seenBounds;

    /// <summary>A runner over the steps, reading the scene's log from now on.</summary>
    public ScriptRunner(Scene scene, IReadOnlyList<ScriptStep> steps)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(steps);
        this.scene = scene;
        this.steps = steps;
        logHandle = scene.Log.Attach(Record);
    }

    private enum Press
    {
        None,
        Queued,
        Down,
        ReleaseQueued,
        Up,
        ShotQueued,
    }

    /// <summary>Every step has run, or one failed.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Why the run failed, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>0 when every step ran, 1 when one failed.</summary>
    public int ExitCode => Failure is null ? 0 : 1;

    /// <summary>The step running now, or null once finished.</summary>
    public ScriptStep? Current => IsFinished || index >= steps.Count ? null : steps[index];

    /// <summary>The path of a screenshot to take of the next drawn frame, handed out once.</summary>
    public string? TakeShotRequest()
    {
        var path = shotRequest;
        shotRequest = null;
        return path;
    }

    /// <inheritdoc/>
    public void Poll(InputState state, double realTime)
    {
        ArgumentNullException.ThrowIfNull(state);
        switch (phase)
        {
            case Press.Queued:
                state.MovePointer(pressAt);
                state.Press();
                phase = Press.Down;
                break;
            case Press.ReleaseQueued:
                state.MovePointer(pressAt);
                state.Release();
                phase = Press.Up;
                break;
        }
    }

    /// <summary>Runs the script on after a frame; call once per frame, after the frame ran.</summary>
    public void Advance()
    {
        double now = scene.Time.RealTime;
        while (!IsFinished)
        {
            if (index >= steps.Count)
            {
                IsFinished = true;
                scene.Log.Line(LogPrefix + "done");
                return;
            }

            var step = steps[index];
            if (double.IsNaN(stepStart))
            {
                stepStart = now;
                scene.Log.Line(LogPrefix + step);
            }

            if (!Run(step, now - stepStart))
            {
                return;
            }

            index++;
            stepStart = double.NaN;
            phase = Press.None;
            seenBounds = false;
        }
    }

    /// <inheritdoc/>
    public void Dispose() => logHandle.Dispose();

    /// <summary>Marks the run failed at the current step.</summary>
    public void Fail(string reason)
    {
        if (IsFinished)
        {
            return;
        }

        var step = Current;
        Failure = step is null ? reason : $"{step}: {reason}";
        IsFinished = true;
        scene.Log.Line(LogPrefix + "FAILED " + Failure);
    }

    // True when the step is over; false to come back after the next frame.
    private bool Run(ScriptStep step, double elapsed)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Wait:
                return elapsed >= step.Number - 1e-9;
            case ScriptStepKind.Timeout:
                timeout = step.Number;
                return true;
            case ScriptStepKind.Shot:
                return Shot(step);
            case ScriptStepKind.ExpectLog:
                return Expect(step.Argument, elapsed);
            default:
                return Tap(step, elapsed);
        }
    }

    private bool Shot(ScriptStep step)
    {
        if (phase == Press.ShotQueued)
        {
            return true;
        }

        shotRequest = Path.GetFullPath(step.Argument);
        phase = Press.ShotQueued;
        return false;
    }

    private bool Expect(string text, double elapsed)
    {
        lock (lines)
        {
            for (int i = logCursor; i < lines.Count; i++)
            {
                if (!lines[i].StartsWith(LogPrefix, StringComparison.Ordinal) && lines[i].Contains(text, StringComparison.Ordinal))
                {
                    logCursor = i + 1;
                    return true;
                }
            }
        }

        if (elapsed > timeout)
        {
            Fail($"no log line with '{text}' within {timeout.ToString(CultureInfo.InvariantCulture)} s");
        }

        return false;
    }

    private bool Tap(ScriptStep step, double elapsed)
    {
        switch (phase)
        {
            case Press.Down:
                phase = Press.ReleaseQueued;
                return false;
            case Press.Up:
                return true;
            case Press.Queued or Press.ReleaseQueued:
                return false;
        }

        var bounds = default(UiRect);
        Vector2 point;
        bool found = step.Kind switch
        {
            ScriptStepKind.Click => ScriptTargets.TryElementPoint(scene, step.Argument, out point, out bounds, out lastReason),
            ScriptStepKind.PullKey => ScriptTargets.TryKeyPoint(scene, (int)step.Number, out point, out lastReason),
            _ => ScriptTargets.TryNodePoint(scene, (int)step.Number, out point, out lastReason),
        };
        if (step.Kind != ScriptStepKind.Click)
        {
            bounds = new UiRect(point.X, point.Y, 0f, 0f);
        }

        // An element still moving or growing (a popup's entrance) could slip from under a press before its release.
        bool settled = found && seenBounds && bounds == lastBounds;
        seenBounds = found;
        lastBounds = bounds;
        if (found && !settled)
        {
            lastReason = $"{ScriptParser.Verb(step.Kind)} target '{step.Argument}' is still moving";
        }

        if (settled)
        {
            pressAt = point;
            phase = Press.Queued;
            return false;
        }

        if (elapsed > timeout)
        {
            Fail($"{lastReason} within {timeout.ToString(CultureInfo.InvariantCulture)} s");
        }

        return false;
    }

    private void Record(string line)
    {
        lock (lines)
        {
            lines.Add(line);
        }
    }
}
