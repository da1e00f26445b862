namespace Tarvok.Game.Tests.Support;

/// <summary>
/// Tests that count the bytes their own thread allocates run alone, after the parallel ones: while other tests load
/// types in the same process the runtime can charge a few KB of that to the counting thread.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCountCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Allocation counts";
}
