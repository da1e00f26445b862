/*
 * Checks SteadyAllocation.Measure itself with work that allocates on each run and work that
 * allocates only once.
 */
using Tarvok.Tests.Support;

namespace Tarvok.Engine.Tests.Support;

/// <summary>The steady count still sees what the work allocates on every run, and only that.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SteadyAllocationTests
{
    private object? kept;

    [Fact]
    public void Work_that_makes_a_small_object_each_run_is_reported()
    {
        long allocated = SteadyAllocation.Measure(() => kept = new byte[8]);

        // Eight bytes of data plus the array's own header, hence a range.
        Assert.InRange(allocated, 8, 64);
        Assert.NotNull(kept);
    }

    [Fact]
    public void An_allocation_in_the_first_try_only_is_seen_past()
    {
        int runs = 0;
        long allocated = SteadyAllocation.Measure(() =>
        {
            if (runs++ == 0)
            {
                kept = new byte[8];
            }
        });

        Assert.Equal(0, allocated);
        // The first run allocates, the second is clean, and Measure stops there.
        Assert.Equal(2, runs);
    }
}
