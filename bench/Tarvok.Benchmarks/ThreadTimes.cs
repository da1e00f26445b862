using System.Globalization;

namespace Tarvok.Benchmarks;

/// <summary>
/// The process's processor time per thread, read from Linux's per-task stat files and summed by thread name with the
/// trailing number dropped, so the rasteriser's many workers count as one line. Empty where there are no such files.
/// </summary>
internal static class ThreadTimes
{
    private const string Tasks = "/proc/self/task";

    // Clock ticks a second of the stat files' times; the kernel's user-visible rate is 100 on every Linux we run.
    private const double TicksPerSecond = 100;

    /// <summary>Processor seconds so far of each thread alive now, by thread id.</summary>
    public static Dictionary<int, (string Name, double Seconds)> Now()
    {
        var times = new Dictionary<int, (string, double)>();
        if (!Directory.Exists(Tasks))
        {
            return times;
        }

        foreach (var dir in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                int open = stat.IndexOf('(', StringComparison.Ordinal);
                int close = stat.LastIndexOf(')');
                var fields = stat[(close + 2)..].Split(' ');

                // After the name: state is field 3, utime 14 and stime 15 of the whole line.
                double ticks = double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture);
                times[int.Parse(Path.GetFileName(dir), CultureInfo.InvariantCulture)] = (stat[(open + 1)..close], ticks / TicksPerSecond);
            }
            catch (IOException)
            {
                // The thread ended while being read.
            }
        }

        return times;
    }

    /// <summary>Processor seconds per wall second of each group of threads between <paramref name="before"/> and now, the busiest first.</summary>
    public static string Since(Dictionary<int, (string Name, double Seconds)> before, double wallSeconds, int mainThread)
    {
        var groups = new Dictionary<string, (double Seconds, int Threads)>();
        foreach (var (id, (name, seconds)) in Now())
        {
            double spent = seconds - (before.TryGetValue(id, out var then) ? then.Seconds : 0);
            string group = id == mainThread ? "game thread" : name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9', '-', ':');
            var sum = groups.GetValueOrDefault(group);
            groups[group] = (sum.Seconds + spent, sum.Threads + 1);
        }

        return string.Join(", ", groups.Where(g => g.Value.Seconds > 0).OrderByDescending(g => g.Value.Seconds)
            .Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Key} x{g.Value.Threads} {g.Value.Seconds / wallSeconds:0.000}")));
    }
}
