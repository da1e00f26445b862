using Tarvok.Engine.Content;
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;

namespace Tarvok.Game.Tests.Design;

/// <summary>The solver's lines played through the whole game on a virtual clock: its wins win and its losses lose.</summary>
[Collection("Game statics")]
public sealed class ReplayTests
{
    private const int PathMenuMode = 1;
    private const double MaxLevelSeconds = 120;

    public static TheoryData<int> Levels() => ShippedLevelTests.Levels();

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheWinningLineWinsInTheGame(int level)
    {
        var result = PathSolver.Solve(Shipped(level));

        var outcome = Play(level, result.WinningTaps);

        Assert.Equal("win", outcome);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ALosingChoiceLosesInTheGame(int level)
    {
        var puzzle = Shipped(level);
        var result = PathSolver.Solve(puzzle);
        if (LosingLine(puzzle, result) is not { } line)
        {
            Assert.True(level < LevelQuality.FirstLevelWithLosingChoice, $"level {level} offers no losing choice to replay");
            return;
        }

        var outcome = Play(level, line);

        Assert.Equal("lose", outcome);
    }

    private static PathPuzzle Shipped(int level)
    {
        var loaded = LevelLoader.Load(ContentStore.BesideExecutable(), LevelFileKind.Path, level);
        return PuzzleReader.Read(loaded.Level!);
    }

    // The winning line up to a step that offers a losing tap, that tap, then the first open tap each time until the
    // level is lost by a fall or a dead end (a poison collapse is left out: the board lets the move finish first).
    private static List<int>? LosingLine(PathPuzzle puzzle, SolveResult result)
    {
        var state = PuzzleState.Start(puzzle);
        var taps = new List<int>();
        foreach (var step in result.Steps)
        {
            foreach (int losing in step.LosingTapIds)
            {
                if (PlayOut(puzzle, state, puzzle.IndexOf(losing)) is { } rest)
                {
                    return [.. taps, .. rest];
                }
            }

            state = PathRules.Tap(puzzle, state, puzzle.IndexOf(step.TapId)).State;
            taps.Add(step.TapId);
        }

        return null;
    }

    private static List<int>? PlayOut(PathPuzzle puzzle, PuzzleState state, int tap)
    {
        var line = new List<int>();
        var open = new List<int>();
        while (line.Count < puzzle.Nodes.Count * 4)
        {
            line.Add(puzzle.Nodes[tap].Id);
            var result = PathRules.Tap(puzzle, state, tap);
            if (result.Outcome != MoveOutcome.Continue)
            {
                return result.Outcome == MoveOutcome.Lose && result.Loss != LossReason.PoisonCollapse ? line : null;
            }

            state = result.State;
            PathRules.LegalTaps(puzzle, state, open);
            if (open.Count == 0)
            {
                return null;
            }

            tap = open[0];
        }

        return null;
    }

    private static string Play(int level, IReadOnlyList<int> taps)
    {
        AudioSwitch.Current = new AudioSwitchFlag();
        using var session = PlaySession.Open(seed: 7, content: ContentStore.BesideExecutable());
        session.StartLevel(level, PathMenuMode);
        foreach (int tap in taps)
        {
            Assert.True(session.Tap(tap), $"level {level}: tap {tap} was not taken\n{string.Join("\n", session.Log.TakeLast(40))}");
        }

        Assert.True(session.RunUntilOver(MaxLevelSeconds), $"level {level} did not end\n{string.Join("\n", session.Log.TakeLast(40))}");
        return session.Result;
    }
}
