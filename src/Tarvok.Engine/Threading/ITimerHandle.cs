namespace Tarvok.Engine.Threading;

/// <summary>A running timer; disposing it is the same as cancelling it.</summary>
public interface ITimerHandle : IDisposable
{
    /// <summary>False once cancelled, or once a one-shot timer has made its call.</summary>
    bool IsActive { get; }

    /// <summary>Stops further calls; safe to repeat and from any thread, also from the timer's own callback.</summary>
    void Cancel();
}
