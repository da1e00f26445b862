namespace Tarvok.Engine.Routines;

/// <summary>What a routine yields to pause: game seconds, real seconds, a frame, or a condition.</summary>
/// <remarks>A wait holds no clock of its own, so one made once can be yielded again and again, by any routine.</remarks>
public abstract class Wait
{
    private const double Tolerance = 1e-9;

    /// <summary>Pause for game seconds (frozen while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Pause for real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Pause until the next frame (the same as yielding null).</summary>
    public static Wait Frame() => new FrameWait();

    /// <summary>Pause until the condition holds, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>The moment the wait is over, read when a routine yields it.</summary>
    internal abstract double Begin(Time.GameTime time);

    internal abstract bool IsOver(Time.GameTime time, double until);

    /// <summary>A game-seconds wait whose length is set before each yield, for a reused routine body that must not allocate.</summary>
    public sealed class Settable : Wait
    {
        /// <summary>Game seconds of the next pause.</summary>
        public float Length { get; set; }

        internal override double Begin(Time.GameTime time) => time.Time + Length;

        internal override bool IsOver(Time.GameTime time, double until) => time.Time >= until - Tolerance;
    }

    private sealed class GameSeconds(float seconds) : Wait
    {
        internal override double Begin(Time.GameTime time) => time.Time + seconds;

        internal override bool IsOver(Time.GameTime time, double until) => time.Time >= until - Tolerance;
    }

    private sealed class RealSecondsWait(float seconds) : Wait
    {
        internal override double Begin(Time.GameTime time) => time.RealTime + seconds;

        internal override bool IsOver(Time.GameTime time, double until) => time.RealTime >= until - Tolerance;
    }

    private sealed class FrameWait : Wait
    {
        internal override double Begin(Time.GameTime time) => 0;

        internal override bool IsOver(Time.GameTime time, double until) => true;
    }

    private sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override double Begin(Time.GameTime time) => 0;

        internal override bool IsOver(Time.GameTime time, double until) => condition();
    }
}
