/*
 * Checks the rules of a key pull on boards small enough to work out by hand. TinyKeyBoard.Parse
 * turns a one-line sketch into a puzzle, and KeyRules.Pull or KeyLevelQuality.Replay plays pulls
 * on it. A pull returns a new position and leaves the given one as it was, so several tests pull
 * more than once from the same start.
 */
using Tarvok.Game.Board;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Level.Design.Keys;

namespace Tarvok.Game.Tests.Design.Keys;

public class KeyRulesTests
{
    /// <summary>
    /// A square is written as id, kind and power, then &gt; for its joins, @ for a device's
    /// targets, s for its status and * if it must be taken to win. After the bar come the keys,
    /// numbered from 0, each with its two sides and, after ~, the squares it wakes. In the second
    /// row the hero's power goes 10 + 5 + 3 + 4 = 22, and the boss stays out of reach.
    /// </summary>
    public static TheoryData<string, string, int[], MoveOutcome, int, int[]> Turns => new()
    {
        // Sketch, what it shows, pulls, outcome of the last pull, hero's power, squares the hero went for in order.
        { "0 Hero 10; 1 Enemy 5 *; 2 army 3 | 1-2", "nothing in reach: the hero waits", [0], MoveOutcome.Continue, 10, [] },
        { "0 Hero 10; 1 Enemy 5 >2,3; 2 army 3 >1; 3 army 4 >1; 4 Boss 90 * | 0-1", "claims in search order, released by the win, taken after it", [0], MoveOutcome.Continue, 22, [1, 2, 3] },
        { "0 Hero 10; 1 Enemy 4 >2 *; 2 Enemy 5 >1 * | 0-1", "two groups that reach each other fight as one", [0], MoveOutcome.Win, 19, [1] },
        { "0 Hero 9; 1 Enemy 4 >2 *; 2 Enemy 5 >1 * | 0-1", "an alliance as strong as the hero wins", [0], MoveOutcome.Lose, 9, [1] },
        { "0 Hero 10; 1 Enemy 3; 2 Hostage 0 * | 1-2", "a group that reaches the princess loses the level", [0], MoveOutcome.Lose, 10, [] },
        { "0 Hero 10; 1 Enemy 3 >2; 2 army 5 s0; 3 None 0; 4 None 0; 5 Boss 50 * | 0-1, 3-4~2", "a lone group beaten stops the hero until the next pull", [0, 1], MoveOutcome.Continue, 18, [1, 2] },
        { "0 Hero 10; 1 army 5 >2; 2 army 6 >1; 3 Boss 50 * | 0-1", "after a resource the hero walks on", [0], MoveOutcome.Continue, 21, [1, 2] },
        { "0 Hero 10; 1 Teleport 0 @2; 2 army 7 >3; 3 Boss 15 * | 0-1", "a teleport's exit is merged, then the walk goes on from it", [0], MoveOutcome.Win, 2, [1, 2, 3] },
        { "0 Hero 10; 1 Lightning 4; 2 Enemy 12 * | 0-1, 1-2", "lightning strikes a group out of reach", [0, 1], MoveOutcome.Win, 18, [1, 2] },
        { "0 Hero 20; 1 Poison 3 >2; 2 army 5 >1; 3 Boss 90 * | 0-1", "poison takes its power at the start of every later move", [0], MoveOutcome.Continue, 19, [1, 2] },
        { "0 Hero 10; 1 Poison 6 >2; 2 army 5 >1; 3 Boss 90 * | 0-1", "a poison tick below 0 loses before the move", [0], MoveOutcome.Lose, -2, [1, 2] },
        { "0 Hero 10; 1 Poison 5 >2; 2 army 5 >1; 3 Boss 90 * | 0-1", "a poison tick down to 0 lets the move go on", [0], MoveOutcome.Continue, 5, [1, 2] },
        { "0 Hero 10; 1 Boss 5 >2; 2 army 8 >1; 3 Enemy 50 * | 0-1", "a beaten boss keeps its claims", [0], MoveOutcome.Continue, 5, [1] },
    };

    /// <summary>
    /// Beaten enemies and armies add their power, while a boss takes its own: 10 + 7 - 15 = 2 in
    /// the teleport row. Poison bites when taken and again at the start of the next move: 20 - 3 -
    /// 3 + 5 = 19, and 10 - 6 - 6 = -2 loses. Equal strength loses as well, as 9 does against 4 +
    /// 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void A_pull_runs_the_whole_turn(string sketch, string shows, int[] pulls, MoveOutcome outcome, int power, int[] resolved)
    {
        var puzzle = TinyKeyBoard.Parse(sketch);

        var turns = KeyLevelQuality.Replay(puzzle, pulls);

        // The last turn holds the final outcome and power, and the row's description serves as the
        // failure message.
        Assert.True(outcome == turns[^1].Outcome, shows);
        Assert.True(power == turns[^1].State.HeroPower, shows);
        // The squares of all turns are put in one sequence and turned from indexes into ids, so
        // the order across several pulls is checked too.
        Assert.Equal(resolved, turns.SelectMany(t => t.Resolved).Select(i => puzzle.Squares[i].Id));
    }

    [Theory]
    [InlineData(PowerType.Trap)]
    [InlineData(PowerType.Percent)]
    [InlineData(PowerType.Poison)]
    public void A_group_never_claims_what_hurts_the_hero(PowerType kind)
    {
        // The enemy and the harmful square are joined both ways, so only the square's kind can
        // keep the enemy from claiming it.
        var puzzle = TinyKeyBoard.Parse($"0 Hero 10; 1 Enemy 3 >2; 2 {kind} 4 >1; 3 Boss 90 * | 0-1");

        var state = KeyRules.Pull(puzzle, KeyState.Start(puzzle), 0).State;

        Assert.Equal(1, state.Status(2));
        Assert.Equal(0u, state.Claims(1));
    }

    [Fact]
    public void A_pulled_key_cannot_be_pulled_again_and_a_won_board_takes_no_pull()
    {
        var puzzle = TinyKeyBoard.Parse("0 Hero 10; 1 Enemy 5 *; 2 None 0 | 0-1, 0-2");
        var start = KeyState.Start(puzzle);
        var open = new List<int>();

        // Key 0 leads to the one required enemy, 5 against 10, and wins; key 1 opens an empty
        // square and leaves the level running. Both are pulled from the same start.
        var won = KeyRules.Pull(puzzle, start, 0);
        var waited = KeyRules.Pull(puzzle, start, 1);
        KeyRules.OpenKeys(puzzle, waited.State, open);

        Assert.Equal(MoveOutcome.Win, won.Outcome);
        // Key 1 was never pulled in the won position, so it is the win that makes it illegal; in
        // the next check it is illegal because it has been used.
        Assert.Equal(MoveOutcome.Illegal, KeyRules.Pull(puzzle, won.State, 1).Outcome);
        Assert.Equal(MoveOutcome.Illegal, KeyRules.Pull(puzzle, waited.State, 1).Outcome);
        Assert.Equal([0], open);
    }

    [Fact]
    public void Pull_orders_that_leave_every_square_joined_alike_meet_in_one_position()
    {
        // The two keys join separate pairs of empty squares and leave the hero alone, so their
        // order cannot affect the board.
        var puzzle = TinyKeyBoard.Parse("0 Hero 10; 1 None 0; 2 None 0; 3 None 0; 4 Boss 90 * | 1-2, 3-4");
        var start = KeyState.Start(puzzle);

        var oneWay = KeyRules.Pull(puzzle, KeyRules.Pull(puzzle, start, 0).State, 1).State;
        var otherWay = KeyRules.Pull(puzzle, KeyRules.Pull(puzzle, start, 1).State, 0).State;

        // Positions compare by value; one that remembered the order of its pulls would fail here.
        Assert.Equal(oneWay, otherWay);
    }
}
