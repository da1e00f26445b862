using Tarvok.Engine.Core;
using Tarvok.Engine.Tests.Support;
using Tarvok.Tests.Support;

namespace Tarvok.Engine.Tests.Basics;

/// <summary>A free list reserved ahead hands out distinct objects and takes them back without allocating, up to what was reserved.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class FreeListTests
{
    private const int Reserved = 6;

    // One type per test: free lists are per type and per thread, so another test's objects never mix in.
    private sealed class Item;

    private sealed class Spare;

    [Fact]
    public void Taking_and_giving_back_what_was_reserved_allocates_nothing()
    {
        FreeList<Item>.Reserve(Reserved);
        var taken = new Item[Reserved];
        Round(taken);

        long allocated = SteadyAllocation.Measure(() =>
        {
            Round(taken);
            Round(taken);
        });

        Assert.Equal(0, allocated);
        Assert.Equal(Reserved, taken.Distinct().Count());
    }

    [Fact]
    public void Reserving_again_keeps_the_objects_already_free_and_past_it_a_new_one_is_made()
    {
        FreeList<Spare>.Reserve(2);
        var first = FreeList<Spare>.Take();
        var second = FreeList<Spare>.Take();
        FreeList<Spare>.Give(second);
        FreeList<Spare>.Give(first);
        FreeList<Spare>.Reserve(2);

        var again = new[] { FreeList<Spare>.Take(), FreeList<Spare>.Take(), FreeList<Spare>.Take() };

        Assert.Equal([first, second], again[..2]);
        Assert.DoesNotContain(again[2], new[] { first, second });
    }

    private static void Round(Item[] taken)
    {
        for (int i = 0; i < taken.Length; i++)
        {
            taken[i] = FreeList<Item>.Take();
        }

        foreach (var item in taken)
        {
            FreeList<Item>.Give(item);
        }
    }
}
