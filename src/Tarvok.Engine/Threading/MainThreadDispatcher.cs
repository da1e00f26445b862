using System.Collections.Concurrent;

namespace Tarvok.Engine.Threading;

/// <summary>Actions queued from any thread and run on the main thread, once per frame, in queue order.</summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Actions waiting for the next drain.</summary>
    public int Pending => queue.Count;

    /// <summary>Queues an action; safe from any thread.</summary>
    public void Enqueue(Action action) => queue.Enqueue(action);

    /// <summary>Runs what was queued before this call; actions queued meanwhile wait for the next frame.</summary>
    public void Drain()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            action();
        }
    }
}
