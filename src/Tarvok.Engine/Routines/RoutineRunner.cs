using Tarvok.Engine.Time;

namespace Tarvok.Engine.Routines;

/// <summary>Runs the delayed routines of a scene once per frame; ended runs go back to a pool, so starting one allocates nothing.</summary>
public sealed class RoutineRunner
{
    private readonly GameTime time;
    private readonly List<RoutineCore> running = [];
    private readonly Stack<RoutineCore> free = new();

    internal RoutineRunner(GameTime time)
    {
        this.time = time;
    }

    /// <summary>Routines currently running.</summary>
    public int Count => running.Count;

    /// <summary>The game time now, for calls that fall due some seconds from now.</summary>
    internal double Now => time.Time;

    /// <summary>The real time now, for calls that fall due some real seconds from now.</summary>
    internal double RealNow => time.RealTime;

    internal RoutineCore Rent() => free.Count > 0 ? free.Pop() : new RoutineCore();

    /// <summary>Runs a new routine up to its first wait; one that ends there goes back to the pool at once.</summary>
    internal void Start(RoutineCore routine)
    {
        if (routine.Step(time))
        {
            running.Add(routine);
            return;
        }

        Return(routine);
    }

    /// <summary>A routine that never ran (its owner was inactive).</summary>
    internal void Return(RoutineCore routine)
    {
        routine.Recycle();
        free.Push(routine);
    }

    /// <summary>Resumes every routine whose wait is over; routines started now wait for the next frame.</summary>
    internal void Step()
    {
        int count = running.Count;
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var routine = running[read];
            bool alive = read < count ? routine.Step(time) : routine.IsRunning;
            if (alive)
            {
                running[write++] = routine;
            }
            else
            {
                Return(routine);
            }
        }

        running.RemoveRange(write, running.Count - write);
    }
}
