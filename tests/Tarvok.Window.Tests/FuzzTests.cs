/*
 * Feeds the fuzz harness from two sides: stored inputs are replayed one by one as test cases, and
 * a timed run makes new ones from a fixed seed. Both use the shipped verb run and fail on a crash,
 * a hang or a soft-lock, while a clear refusal of bad input passes.
 */
using Tarvok.Fuzz;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>The fuzz harness in CI: every input it ever found kept as a regression, and a bounded run with a fixed seed.</summary>
[Collection(WindowCollection.Name)]
public sealed class FuzzTests
{
    /// <summary>Seconds of the CI run; TARVOK_FUZZ_SECONDS changes it.</summary>
    private static double CiSeconds =>
        double.TryParse(Environment.GetEnvironmentVariable("TARVOK_FUZZ_SECONDS"), System.Globalization.CultureInfo.InvariantCulture, out double s) ? s : 60;

    /// <summary>
    /// Each file below the Regressions folder becomes a case named by its relative path, so adding
    /// a file adds a test. Text files are left out, and sorting keeps the order stable between
    /// machines.
    /// </summary>
    public static TheoryData<string> Regressions()
    {
        var data = new TheoryData<string>();
        var root = Path.Combine(AppContext.BaseDirectory, "Regressions");
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Where(f => !f.EndsWith(".txt", StringComparison.Ordinal)).Order())
        {
            data.Add(Path.GetRelativePath(root, file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Regressions))]
    public void Every_input_the_fuzz_ever_found_ends_in_a_clear_error_or_an_outcome(string name)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Regressions", name);
        // The folder decides how the bytes are read: paths starting with Saves are treated as
        // saves, the rest as map nodes. The fixed random seed makes a failure repeatable.
        var input = new FuzzInput(name.StartsWith("Saves", StringComparison.Ordinal) ? FuzzInput.SaveKind : "MapNodes", File.ReadAllBytes(file), name);
        using var trials = new FuzzTrials(VerbRun.Shipped);

        var (outcome, detail) = trials.Run(input, new Random(1));

        Assert.True(outcome is not (FuzzOutcome.Crash or FuzzOutcome.SoftLock or FuzzOutcome.Hang), $"{outcome}: {detail}");
    }

    [Fact]
    public void A_bounded_run_with_a_fixed_seed_finds_no_crash_hang_or_soft_lock()
    {
        using var findings = new TempFolder();
        using var progress = new StringWriter();

        // With no practical limit on the inputs, the seconds alone end the run. The seed fixes the
        // sequence, but a faster machine gets further along it.
        var counts = new FuzzRun(VerbRun.Shipped, findings.Path).Run(seed: 1, from: 0, maxInputs: long.MaxValue, CiSeconds, progress);

        Assert.True(counts.Clean, $"{counts.Crashes} crash(es), {counts.Hangs} hang(s), {counts.SoftLocks} soft-lock(s) in {counts.Inputs} inputs:\n{progress}");
        // Guards against an empty success: a run in which every input was refused would be clean
        // without having played a level.
        Assert.True(counts.Wins + counts.Losses > 0, "No fuzzed level was played to its end.");
    }
}
