namespace Tarvok.Engine.Routines;

/// <summary>What a routine yields to pause: game seconds, real seconds, a frame, or a condition.</summary>
public abstract class Wait
{
    /// <summary>Pause for game seconds (frozen while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Pause for real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Pause until the next frame (the same as yielding null).</summary>
    public static Wait Frame() => new FrameWait();

    /// <summary>Pause until the condition holds, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal abstract void Begin(Time.GameTime time);

    internal abstract bool IsOver(Time.GameTime time);

    private sealed class GameSeconds(float seconds) : Wait
    {
        private double until;

        internal override void Begin(Time.GameTime time) => until = time.Time + seconds;

        internal override bool IsOver(Time.GameTime time) => time.Time >= until - 1e-9;
    }

    private sealed class RealSecondsWait(float seconds) : Wait
    {
        private double until;

        internal override void Begin(Time.GameTime time) => until = time.RealTime + seconds;

        internal override bool IsOver(Time.GameTime time) => time.RealTime >= until - 1e-9;
    }

    private sealed class FrameWait : Wait
    {
        internal override void Begin(Time.GameTime time)
        {
        }

        internal override bool IsOver(Time.GameTime time) => true;
    }

    private sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override void Begin(Time.GameTime time)
        {
        }

        internal override bool IsOver(Time.GameTime time) => condition();
    }
}
