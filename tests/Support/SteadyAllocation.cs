namespace Tarvok.Tests.Support;

/// <summary>Counts the bytes a steady, repeatable piece of work allocates on this thread, seeing past the runtime's own one-off work.</summary>
internal static class SteadyAllocation
{
    // Now and then the runtime charges a one-off to whichever thread is running (its cast cache growing, a type loaded,
    // code tiered up), more often on a loaded machine; that shows in one try. What the work allocates shows in every try.
    private const int Tries = 3;

    /// <summary>The fewest bytes one run of <paramref name="work"/> allocated in up to three runs, stopping at the first that allocated none.</summary>
    /// <param name="work">The counted work; run again as it is for each try.</param>
    /// <param name="beforeEachTry">Uncounted set-up each try needs first, as a restart before a play is played again.</param>
    public static long Measure(Action work, Action? beforeEachTry = null)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < Tries && fewest > 0; i++)
        {
            beforeEachTry?.Invoke();
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
