namespace Tarvok.Engine.Threading;

/// <summary>A timer made once and started again after each call or cancel, so timing an action allocates nothing.</summary>
public interface IReusableTimer : IDisposable
{
    /// <summary>True from a start until it is cancelled, or until a one-shot start has made its call.</summary>
    bool IsActive { get; }

    /// <summary>
    /// Calls back once after <paramref name="dueTime"/> (negative means at once), then every <paramref name="period"/>
    /// when it is positive; a start still pending is dropped.
    /// </summary>
    void Start(TimeSpan dueTime, TimeSpan period);

    /// <summary>Stops further calls of the current start; safe to repeat and from any thread, also from the timer's own callback.</summary>
    void Cancel();
}
