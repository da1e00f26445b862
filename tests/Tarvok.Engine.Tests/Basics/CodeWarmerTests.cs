using System.Diagnostics;
using Tarvok.Engine.Core;

namespace Tarvok.Engine.Tests.Basics;

// Alone, so the worker's loading of types meets no test that counts what its own thread allocates.
[Collection(nameof(CodeWarmerTests))]
[CollectionDefinition(nameof(CodeWarmerTests), DisableParallelization = true)]
public sealed class CodeWarmerTests
{
    [Fact]
    public void Warming_whole_assemblies_finishes_on_its_worker_and_an_assembly_is_warmed_once()
    {
        // The test assembly holds generic types, lambdas, iterators and abstract members, all of which the worker meets.
        var assemblies = new[] { typeof(CodeWarmer).Assembly, typeof(CodeWarmerTests).Assembly };
        CodeWarmer.WarmInBackground(assemblies);
        var clock = Stopwatch.StartNew();
        while (CodeWarmer.IsWarming && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(10);
        }

        Assert.False(CodeWarmer.IsWarming, "the worker did not finish");

        CodeWarmer.WarmInBackground(assemblies);

        Assert.False(CodeWarmer.IsWarming);
    }
}
