using Tarvok.Game.Board;
using Tarvok.Game.Level.Design;

namespace Tarvok.Game.Tests.Design;

public class PathRulesTests
{
    [Theory]
    [InlineData("closed", 2)]
    [InlineData("not joined", 3)]
    [InlineData("own node", 0)]
    public void IllegalTapsChangeNothing(string why, int target)
    {
        var puzzle = TinyBoard.Parse("0 Hero 10 >0,1,2; 1 army 5 >3; 2 army 5 s0; 3 Hostage 0 *");
        var start = PuzzleState.Start(puzzle);

        var result = PathRules.Tap(puzzle, start, puzzle.IndexOf(target));

        Assert.True(result.Outcome == MoveOutcome.Illegal, why);
        Assert.Same(start, result.State);
    }

    [Fact]
    public void LeavingANodeDropsItsStatusButALastingTrapKeepsIt()
    {
        var puzzle = TinyBoard.Parse("0 Hero 10 s2 >1,2; 1 TrapNotDestroy 5 +Traps >0; 2 army 1 >0; 3 Hostage 0 *");
        var start = PuzzleState.Start(puzzle);

        var onTrap = PathRules.Tap(puzzle, start, 1).State;
        var onArmy = PathRules.Tap(puzzle, start, 2).State;

        Assert.Equal(2, onTrap.Status(0));
        Assert.Equal(10, onTrap.HeroPower);
        Assert.Equal(1, onArmy.Status(0));
        Assert.Equal(11, onArmy.HeroPower);
    }

    [Fact]
    public void LightningHitsOpenEnemyAndBossNodesOnly()
    {
        var puzzle = TinyBoard.Parse("0 Hero 10 >1; 1 Lightning 4 +Lightning >2,3; 2 Enemy 3 +Fight *; 3 Boss 9 +Fight *; 4 Enemy 7 s0 +Fight");

        var after = PathRules.Tap(puzzle, PuzzleState.Start(puzzle), 1).State;

        Assert.Equal(-1, after.Power(2));
        Assert.Equal(5, after.Power(3));
        Assert.Equal(7, after.Power(4));
        Assert.Equal(10, after.HeroPower);
    }

    [Fact]
    public void BeatenEnemiesWithNegativePowerAreAbsorbed()
    {
        var puzzle = TinyBoard.Parse("0 Hero 3 >1; 1 Lightning 4 +Lightning >2; 2 Enemy 3 +Fight *");
        var charged = PathRules.Tap(puzzle, PuzzleState.Start(puzzle), 1).State;

        var result = PathRules.Tap(puzzle, charged, 2);

        Assert.Equal(MoveOutcome.Win, result.Outcome);
        Assert.Equal(2, result.State.HeroPower);
    }

    [Fact]
    public void TrapSwitchTurnsItsNodesEmpty()
    {
        var puzzle = TinyBoard.Parse("0 Hero 10 >1; 1 SwitchTrap 0 +SwitchTrap @2 >2; 2 Trap 50 +Traps *");

        var after = PathRules.Tap(puzzle, PuzzleState.Start(puzzle), 1).State;

        Assert.Equal(PowerType.None, after.Kind(2));
        Assert.Equal(NodeContent.Nothing, after.Content(2));
        Assert.Equal(50, after.Power(2));
    }

    [Fact]
    public void TeleportClosesTheEntryAndLandsOnTheFirstExit()
    {
        var puzzle = TinyBoard.Parse("0 Hero 10 >1; 1 Teleport 0 +Teleport @2,3 >3; 2 army 5 >3; 3 Hostage 0 *");

        var result = PathRules.Tap(puzzle, PuzzleState.Start(puzzle), 1);

        Assert.Equal(MoveOutcome.Continue, result.Outcome);
        Assert.Equal(2, result.State.Current);
        Assert.Equal(0, result.State.Status(1));
        Assert.Equal(15, result.State.HeroPower);
        Assert.True(result.State.IsRequired(3));
    }

    // Node 1 keeps its power (15) after the group leaves it; entering it again resolves it again.
    // Beaten enemies left its lists, so the group walks on and the Enemy merge of 15 against 15 leaves nothing.
    [Theory]
    [InlineData("1 army 5 s2 >2", 30)]
    [InlineData("1 Hostage 5 s2 +Hostages >2", 30)]
    [InlineData("1 Enemy 5 s2 +Fight >2", 0)]
    public void ANodeEnteredAgainResolvesAgainWithThePowerItKept(string second, int expected)
    {
        var puzzle = TinyBoard.Parse($"0 Hero 10 >1; {second}; 2 None 0 >1; 3 Hostage 0 *");
        var state = PuzzleState.Start(puzzle);

        foreach (int tap in new[] { 1, 2, 1 })
        {
            state = PathRules.Tap(puzzle, state, tap).State;
        }

        Assert.Equal(1, state.Current);
        Assert.Equal(expected, state.HeroPower);
    }

    [Theory]
    [InlineData(1, LossReason.Defeat)]
    [InlineData(2, LossReason.Stuck)]
    public void NamesTheLoss(int target, LossReason reason)
    {
        var puzzle = TinyBoard.Parse("0 Hero 10 >1,2; 1 Enemy 10 +Fight *; 2 army 3");

        var result = PathRules.Tap(puzzle, PuzzleState.Start(puzzle), target);

        Assert.Equal(MoveOutcome.Lose, result.Outcome);
        Assert.Equal(reason, result.Loss);
    }
}
