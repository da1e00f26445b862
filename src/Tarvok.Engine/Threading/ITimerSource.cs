namespace Tarvok.Engine.Threading;

/// <summary>Starts wall-clock timers whose callbacks run off the main thread's frame; callbacks should only hand work to the main thread.</summary>
public interface ITimerSource
{
    /// <summary>Calls back once after <paramref name="dueTime"/> (negative means at once), then every <paramref name="period"/> when it is positive.</summary>
    /// <remarks>A zero, negative or infinite period makes a one-shot timer, which ends itself after its call.</remarks>
    ITimerHandle Start(Action callback, TimeSpan dueTime, TimeSpan period);

    /// <summary>A timer that calls <paramref name="callback"/> at each of its starts; it waits until the first.</summary>
    IReusableTimer Create(Action callback);
}
