namespace Tarvok.Engine.Threading;

/// <summary>The shared reading of a timer period: only a positive, finite one repeats.</summary>
internal static class TimerPeriods
{
    public static bool Repeats(TimeSpan period) => period > TimeSpan.Zero && period != Timeout.InfiniteTimeSpan;
}
