using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Tarvok.Engine.Content;

namespace Tarvok.Fuzz;

/// <summary>
/// The fuzz loop: makes input after input and runs each on one worker thread under a hang limit, until the input count or
/// the time is reached. Every input that crashes, hangs or soft-locks is written to the findings folder with what was seen,
/// to be kept under Regressions.
/// </summary>
public sealed class FuzzRun
{
    /// <summary>Wall-clock seconds one input may take before it counts as a hang.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(10);

    private readonly ContentStore content;
    private readonly string? findings;

    /// <summary>A run over the shipped content; findings go to <paramref name="findings"/> when given.</summary>
    public FuzzRun(ContentStore content, string? findings)
    {
        ArgumentNullException.ThrowIfNull(content);
        this.content = content;
        this.findings = findings;
    }

    /// <summary>Runs inputs <paramref name="from"/> onward of <paramref name="seed"/> until <paramref name="maxInputs"/> ran or <paramref name="maxSeconds"/> passed.</summary>
    public FuzzCounts Run(int seed, long from, long maxInputs, double maxSeconds, TextWriter progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        var inputs = new FuzzInputs(content, seed);
        var counts = new FuzzCounts { Seed = seed };
        var clock = Stopwatch.StartNew();
        // The queue and the signal are not disposed while the worker may still use them; a hung worker keeps them to the end of the process.
        var work = new BlockingCollection<Action>();
        var worker = new Thread(() =>
        {
            foreach (var job in work.GetConsumingEnumerable())
            {
                job();
            }
        })
        { IsBackground = true, Name = "fuzz" };
        worker.Start();
        FuzzTrials? trials = null;
        var done = new AutoResetEvent(false);
        for (long index = from; counts.Inputs < maxInputs && clock.Elapsed.TotalSeconds < maxSeconds; index++)
        {
            var input = inputs.Make(index);
            (FuzzOutcome Outcome, string Detail) result = default;
            long number = index;
            work.Add(() =>
            {
                trials ??= new FuzzTrials(content);
                result = trials.Run(input, new Random(FuzzInputs.Mix(seed, number, 7)));
                done.Set();
            });
            if (!done.WaitOne(HangLimit))
            {
                counts.Add(input, FuzzOutcome.Hang);
                Keep(index, input, FuzzOutcome.Hang, "did not finish within " + HangLimit.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s", progress);

                // The stuck worker cannot be stopped; the run ends here and says so.
                counts.Seconds = clock.Elapsed.TotalSeconds;
                return counts;
            }

            counts.Add(input, result.Outcome);
            if (result.Outcome is FuzzOutcome.Crash or FuzzOutcome.SoftLock)
            {
                Keep(index, input, result.Outcome, result.Detail ?? string.Empty, progress);
            }
        }

        work.Add(() => trials?.Dispose());
        work.CompleteAdding();
        if (worker.Join(HangLimit))
        {
            work.Dispose();
            done.Dispose();
        }

        counts.Seconds = Math.Round(clock.Elapsed.TotalSeconds, 1);
        return counts;
    }

    private void Keep(long index, FuzzInput input, FuzzOutcome outcome, string detail, TextWriter progress)
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"{outcome.ToString().ToLowerInvariant()}-{index}");
        progress.WriteLine($"{name} ({input.Kind}, {input.Mutation}): {detail}");
        if (findings is null)
        {
            return;
        }

        var folder = Path.Combine(findings, input.IsSave ? "Saves" : "Levels");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name + (input.IsSave ? ".save" : ".json")), input.Bytes);
        File.WriteAllText(Path.Combine(folder, name + ".txt"), $"{input.Kind}\n{input.Mutation}\n{detail}\n");
    }
}
