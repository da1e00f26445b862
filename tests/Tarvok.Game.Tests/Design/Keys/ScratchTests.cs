using Tarvok.Game.Level.Design;
using Tarvok.Game.Level.Design.Keys;
using Xunit.Abstractions;

namespace Tarvok.Game.Tests.Design.Keys;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Print()
    {
        for (int level = 0; level <= 50; level++)
        {
            var sw = System.Diagnostics.Stopwatch.StartNew();
            try
            {
                var plan = KeyLevelGenerator.GenerateLevel(level, KeyLevelGenerator.ShippedSeed);
                var result = KeySolver.Solve(plan.ToPuzzle());
                output.WriteLine(SolveReport.Line($"key {level} [{plan.Board.Nodes.Count} sq, {plan.Keys.Count} keys, {sw.ElapsedMilliseconds} ms]", result));
                foreach (var l in SolveReport.Steps(result)) output.WriteLine("   " + l);
            }
            catch (InvalidOperationException e)
            {
                output.WriteLine($"key {level}: FAIL {e.Message} {sw.ElapsedMilliseconds} ms");
            }
        }
    }
}
