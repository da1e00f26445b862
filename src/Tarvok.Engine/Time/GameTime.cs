namespace Tarvok.Engine.Time;

/// <summary>Frame and fixed-step clocks of one scene: scaled game time and unscaled real time.</summary>
public sealed class GameTime
{
    private float timeScale = 1f;

    /// <summary>Seconds between fixed steps; 0.02 (50 Hz) by default.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest game-time step of one frame, so a stall does not run hundreds of fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Game-time speed; 0 freezes game time, routines on game time and tweens.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>Game seconds of this frame (the fixed delta inside a fixed step).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Game seconds of this frame, also inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game time of the last fixed step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while the loop runs fixed steps.</summary>
    public bool InFixedStep { get; internal set; }

    private double fixedAccumulator;

    /// <summary>Advances the clocks by one frame of <paramref name="realSeconds"/>; returns the number of fixed steps due.</summary>
    internal int BeginFrame(float realSeconds)
    {
        realSeconds = Math.Max(0f, realSeconds);
        UnscaledDeltaTime = realSeconds;
        RealTime += realSeconds;
        FrameDeltaTime = Math.Min(realSeconds, MaximumDeltaTime) * timeScale;
        Time += FrameDeltaTime;
        FrameCount++;
        fixedAccumulator += FrameDeltaTime;
        int steps = 0;
        while (fixedAccumulator >= FixedDeltaTime - 1e-7)
        {
            fixedAccumulator -= FixedDeltaTime;
            steps++;
        }

        return steps;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
