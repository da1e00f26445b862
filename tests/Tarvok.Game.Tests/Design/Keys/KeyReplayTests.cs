/*
 * Holds the solver's rules and the running game against each other on the shipped key levels.
 * Shipped reads a level as a puzzle, KeySolver or LosingOrder finds the pulls, and Play sends them
 * through a PlaySession and reports the result, the pulls made and the keys gained. One test
 * instead steps KeyRules and the board side by side and compares the squares after each pull.
 * AudioSwitch and RewardRooms hold static state, so the class sits in the collection for game
 * statics.
 */
using Tarvok.Engine.Content;
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Level.Design.Keys;
using Tarvok.Game.Meta;

namespace Tarvok.Game.Tests.Design.Keys;

/// <summary>The key solver's orders pulled through the whole game on a virtual clock, as the play verb pulls them: its wins win and its losses lose.</summary>
[Collection("Game statics")]
public sealed class KeyReplayTests
{
    private const int KeyMenuMode = 3;
    /// <summary>
    /// Time run after the last pull, so that the level's ending has played out before the result is
    /// read.
    /// </summary>
    private const double SettleSeconds = 10;

    public static TheoryData<int> Levels() => ShippedLevelTests.Levels();

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheWinningOrderWinsInTheGameAndPicksUpTheLevelsOneChestKey(int level)
    {
        var result = KeySolver.Solve(Shipped(level));

        var (outcome, made, keys) = Play(level, result.WinningTaps);

        Assert.Equal("win", outcome);
        // Fewer pulls made than planned would mean that one was refused or that the game ended
        // earlier than the solver says.
        Assert.Equal(result.WinningTaps.Count, made);
        Assert.Equal(1, keys);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ALosingPullLosesInTheGame(int level)
    {
        var puzzle = Shipped(level);
        var result = KeySolver.Solve(puzzle);
        // A level without a usable losing order passes only if it comes before the first level
        // that must offer a losing choice.
        if (LosingOrder(puzzle, result) is not { } order)
        {
            Assert.True(level < LevelQuality.FirstLevelWithLosingChoice, $"level {level} offers no losing pull to replay");
            return;
        }

        var (outcome, _, _) = Play(level, order);

        Assert.Equal("lose", outcome);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void AfterEachPullOfTheWinningOrderEverySquareIsWhatTheRulesSay(int level)
    {
        var puzzle = Shipped(level);
        var pulls = KeySolver.Solve(puzzle).WinningTaps;
        AudioSwitch.Current = new AudioSwitchFlag();
        using var session = PlaySession.Open(seed: 7, content: ContentStore.BesideExecutable());
        session.StartLevel(level, KeyMenuMode);
        var state = KeyState.Start(puzzle);

        // The last pull is left out because it wins the level, and this compares boards still in
        // play.
        foreach (int key in pulls.Take(pulls.Count - 1))
        {
            session.Pulls.WaitUntilReady();
            Assert.True(session.Pulls.PullNow(key), $"level {level}: pull {key} was not taken");
            Assert.True(session.Pulls.WaitUntilReady(), $"level {level}: the board did not take a pull again after pull {key}");
            // The rules advance by the same key only after the board is ready again, so both sides
            // are at rest when compared.
            state = KeyRules.Pull(puzzle, state, key).State;
            var squares = session.Pulls.Board!.listNodes;

            // The texts are compared in order, so listNodes must follow the order of the puzzle's
            // squares.
            Assert.Equal(Describe(state), squares.Select(n => $"{n.nodeId} {n.typePower} {n.power} s{n.status()}"));
        }

        IEnumerable<string> Describe(KeyState s) =>
            Enumerable.Range(0, s.SquareCount).Select(i => $"{puzzle.Squares[i].Id} {s.Kind(i)} {s.Power(i)} s{s.Status(i)}");
    }

    private static KeyPuzzle Shipped(int level)
    {
        var loaded = LevelLoader.Load(ContentStore.BesideExecutable(), LevelFileKind.Key, level);
        return KeyPuzzleReader.Read(loaded.Level!);
    }

    // The winning order up to a step that offers a losing pull, that pull, then the first key left each time until the
    // level is lost; every turn short enough for the next pull to be taken.
    private static List<int>? LosingOrder(KeyPuzzle puzzle, SolveResult result)
    {
        var state = KeyState.Start(puzzle);
        var pulls = new List<int>();
        foreach (var step in result.Steps)
        {
            // Losing pulls are tried from the position before this step's winning pull. If the
            // winning order is 2, 0, 1 and key 1 loses at the second step, the result starts 2, 1.
            foreach (int losing in step.LosingTapIds)
            {
                if (PlayOut(puzzle, state, losing) is { } rest)
                {
                    return [.. pulls, .. rest];
                }
            }

            state = KeyRules.Pull(puzzle, state, step.TapId).State;
            pulls.Add(step.TapId);
        }

        return null;
    }

    /// <summary>
    /// Returns the pulls from the given key up to the loss, or null if the level is won, a pull is
    /// illegal, a turn lasts too long or no key is left. The loop ends because a pulled key cannot
    /// be pulled again.
    /// </summary>
    private static List<int>? PlayOut(KeyPuzzle puzzle, KeyState state, int key)
    {
        var order = new List<int>();
        var open = new List<int>();
        while (true)
        {
            order.Add(key);
            var result = KeyRules.Pull(puzzle, state, key);
            if (result.Outcome != MoveOutcome.Continue || result.Seconds > KeyLevelQuality.MaxTurnSeconds)
            {
                // A loss counts only if its own turn is within the time limit too.
                return result.Outcome == MoveOutcome.Lose && result.Seconds <= KeyLevelQuality.MaxTurnSeconds ? order : null;
            }

            state = result.State;
            KeyRules.OpenKeys(puzzle, state, open);
            if (open.Count == 0)
            {
                return null;
            }

            // Just one way of going on is tried, so null does not prove that the level cannot be
            // lost from here.
            key = open[0];
        }
    }

    private static (string Outcome, int Made, int Keys) Play(int level, IReadOnlyList<int> pulls)
    {
        AudioSwitch.Current = new AudioSwitchFlag();
        using var session = PlaySession.Open(seed: 7, content: ContentStore.BesideExecutable());
        // The key count is static and may hold keys from earlier sessions, so the gain is taken as
        // a difference: 4 before and 5 after give 1.
        int keys = RewardRooms.Keys;
        session.StartLevel(level, KeyMenuMode);
        int made = session.Pulls.PullAll(pulls);
        session.Moves.RunOn(SettleSeconds);
        return (session.Result, made, RewardRooms.Keys - keys);
    }
}
