using Tarvok.Game.Level.Design;

namespace Tarvok.Game.Tests.Design;

public class PathSolverTests
{
    public static TheoryData<string, string, int[], int> WinningBoards => new()
    {
        { "first fight", "0 Hero 10 >1; 1 Enemy 5 +Fight *", [1], 0 },
        { "boss one short of the hero", "0 Hero 10 >1; 1 Boss 9 +Fight *", [1], 0 },
        { "dead end beside the goal", "0 Hero 10 >1,2; 1 army 5; 2 Enemy 5 +Fight *", [2], 1 },
        { "add before multiplying", "0 Hero 10 >1,2; 1 army 5 >2,3; 2 X 2 >1,3; 3 Boss 26 +Fight *", [1, 2, 3], 2 },
        { "teleport exit decides the merge", "0 Hero 10 >1; 1 Teleport 0 +Teleport @2; 2 army 5 >3; 3 Enemy 14 +Fight *", [1, 3], 0 },
        { "road switch opens a closed node", "0 Hero 10 >1,2; 1 SwitchRoad 0 +SwitchRoad @2 >2; 2 Enemy 5 s0 +Fight *", [1, 2], 0 },
        { "trap switch disarms the trap", "0 Hero 10 >1,2; 1 SwitchTrap 0 +SwitchTrap @2 >2; 2 Trap 50 +Traps *", [1, 2], 1 },
        { "lightning weakens the enemy", "0 Hero 10 >1,2; 1 Lightning 5 +Lightning >2; 2 Enemy 14 +Fight *", [1, 2], 1 },
        { "poison reaches exactly 0 then recruits", "0 Hero 20 >1; 1 Poison 5 +Poison >2; 2 None 0 >3; 3 None 0 >4; 4 army 1 *", [1, 2, 3, 4], 0 },
        { "antidote ends the poison", "0 Hero 20 >1; 1 Poison 5 +Poison >2; 2 Unpoison 0 +Antidote >3; 3 None 0 >4; 4 None 0 >5; 5 None 0 >6; 6 army 1 *", [1, 2, 3, 4, 5, 6], 0 },
        { "a lasting trap costs nothing", "0 Hero 10 >1; 1 TrapNotDestroy 99 +Traps *", [1], 0 },
        { "princess after a fight", "0 Hero 10 >1; 1 Enemy 3 +Fight >2; 2 Hostage 0 *", [1, 2], 0 },
        { "percent of a big hero", "0 Hero 40 >1; 1 Percent 50 >2; 2 Enemy 19 +Fight *", [1, 2], 0 },
        { "saturated product still wins", "0 Hero 100000 >1; 1 X 100000 >2; 2 Boss 2147483646 +Fight *", [1, 2], 0 },
    };

    public static TheoryData<string, string> LosingBoards => new()
    {
        { "equal power loses", "0 Hero 10 >1; 1 Enemy 10 +Fight *" },
        { "boss equal to the hero", "0 Hero 10 >1; 1 Boss 10 +Fight *" },
        { "trap equal to the hero", "0 Hero 10 >1; 1 Trap 10 +Traps *" },
        { "stuck with a requirement behind", "0 Hero 10 >1; 1 army 5; 2 Hostage 0 *" },
        { "closed node cannot be entered", "0 Hero 10 >1; 1 Enemy 1 s0 +Fight *" },
        { "teleport exit is not ticked off", "0 Hero 10 >1; 1 Teleport 0 +Teleport @2; 2 army 5 * >3; 3 Enemy 1 +Fight *" },
        { "poison reaches 0 on an empty node", "0 Hero 20 >1; 1 Poison 5 +Poison >2; 2 None 0 >3; 3 None 0 >4; 4 None 0 >5; 5 army 1 *" },
        { "poison below 0 falls whatever follows", "0 Hero 12 >1; 1 Poison 5 +Poison >2; 2 None 0 >3; 3 army 100 *" },
        { "lightning spares a closed enemy", "0 Hero 10 >1; 1 Lightning 5 +Lightning >2; 2 SwitchRoad 0 +SwitchRoad @3 >3; 3 Enemy 14 s0 +Fight *" },
        { "switches reopening each other", "0 Hero 10 >1; 1 SwitchRoad 0 +SwitchRoad @2 >2; 2 SwitchRoad 0 +SwitchRoad @1 >1; 3 Hostage 0 *" },
        { "no requirements: no move is accepted", "0 Hero 10 >1; 1 army 5" },
    };

    [Theory]
    [MemberData(nameof(WinningBoards))]
    public void FindsTheShortestWinAndCountsLosingChoices(string name, string sketch, int[] taps, int losing)
    {
        var result = PathSolver.Solve(TinyBoard.Parse(sketch));

        Assert.True(result.Winnable, name);
        Assert.Equal(taps, result.WinningTaps);
        Assert.Equal(losing, result.LosingChoices);
    }

    [Theory]
    [MemberData(nameof(LosingBoards))]
    public void ProvesThereIsNoWin(string name, string sketch)
    {
        var result = PathSolver.Solve(TinyBoard.Parse(sketch));

        Assert.False(result.Winnable, name);
        Assert.True(result.Complete, name);
        Assert.Empty(result.WinningTaps);
    }

    [Fact]
    public void ReportsTheLosingTapsOfEachStep()
    {
        var result = PathSolver.Solve(TinyBoard.Parse("0 Hero 10 >1,2; 1 army 5 >2,3; 2 X 2 >1,3; 3 Boss 26 +Fight *"));

        Assert.Equal([2], result.Steps[0].LosingTapIds);
        Assert.Equal([3], result.Steps[1].LosingTapIds);
        Assert.Empty(result.Steps[2].LosingTapIds);
        Assert.Equal([15, 30, 4], result.Steps.Select(s => s.PowerAfter));
    }

    [Fact]
    public void StopsAtTheStateLimitWithoutClaimingProof()
    {
        var result = PathSolver.Solve(TinyBoard.Parse("0 Hero 10 >1,2; 1 army 5 >2,3; 2 X 2 >1,3; 3 Boss 260 +Fight *"), stateLimit: 2);

        Assert.False(result.Complete);
        Assert.False(result.Winnable);
    }

    [Theory]
    [InlineData("0 Hero 10 >1,2; 1 army 5; 2 Enemy 5 +Fight *", 400_000, "M: win in 1 tap: 2 (1 losing choice, 1 position)")]
    [InlineData("0 Hero 10 >1; 1 Enemy 10 +Fight *", 400_000, "M: no winning line (1 position, all searched)")]
    [InlineData("0 Hero 10 >1,2; 1 army 5 >2,3; 2 X 2 >1,3; 3 Boss 260 +Fight *", 2, "M: no winning line found before the search limit (2 positions)")]
    public void ReportSaysWhetherALossIsProven(string sketch, int limit, string expected)
    {
        var result = PathSolver.Solve(TinyBoard.Parse(sketch), limit);

        Assert.Equal(expected, SolveReport.Line("M", result));
    }
}
