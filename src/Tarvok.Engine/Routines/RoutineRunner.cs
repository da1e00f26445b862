using Tarvok.Engine.Time;

namespace Tarvok.Engine.Routines;

/// <summary>Runs the delayed routines of a scene once per frame.</summary>
public sealed class RoutineRunner
{
    private readonly GameTime time;
    private readonly List<Routine> running = [];

    internal RoutineRunner(GameTime time)
    {
        this.time = time;
    }

    /// <summary>Routines currently running.</summary>
    public int Count => running.Count;

    internal void Start(Routine routine)
    {
        if (routine.Step(time))
        {
            running.Add(routine);
        }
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
        }

        running.RemoveRange(write, running.Count - write);
    }
}
