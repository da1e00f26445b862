using System.Numerics;
using Tarvok.Engine.Content;
using Tarvok.Engine.Hosting;
using Tarvok.Game;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Ui;

namespace Tarvok.Benchmarks;

/// <summary>
/// Plays the busiest path level along its solver's winning line one frame at a time, the way a player would: a tap as
/// soon as the board takes one, walks, fights, the win and its sequence up to the popup; then the level starts again.
/// </summary>
internal sealed class SolverPlay
{
    // Frames of the win popup's entrance after it opens, 6 s after the win.
    private const int PopupFrames = 30;

    private const int TapFrames = 2;

    private readonly TarvokGame game;
    private readonly ScriptedInput input;
    private readonly PlaySessionMoves moves;
    private readonly IReadOnlyList<int> taps;
    private int next;
    private int tapFramesLeft;
    private int movesBeforeTap;
    private int popupFrames;

    public SolverPlay(TarvokGame game, ScriptedInput input, PlaySessionMoves moves, IReadOnlyList<int> taps)
    {
        this.game = game;
        this.input = input;
        this.moves = moves;
        this.taps = taps;
    }

    /// <summary>Whether the play has won, run its win sequence and opened the win popup.</summary>
    public bool IsOver => popupFrames >= PopupFrames;

    /// <summary>The busiest shipped path level and its winning taps.</summary>
    public static (int Level, IReadOnlyList<int> Taps) BusiestLine()
    {
        var content = ContentStore.BesideExecutable();
        int level = PlaySessionLevels.Busiest(content) ?? throw new InvalidOperationException("No shipped path level.");
        var loaded = LevelLoader.Load(content, LevelFileKind.Path, level);
        var result = PathSolver.Solve(PuzzleReader.Read(loaded.Level!));
        return (level, result.WinningTaps);
    }

    /// <summary>Readies the next play after the level has been started or restarted.</summary>
    public void Begin()
    {
        next = 0;
        tapFramesLeft = 0;
        popupFrames = 0;
    }

    /// <summary>Makes the next tap if the board takes one, then runs the frame with <paramref name="step"/>.</summary>
    public void Frame(Action step)
    {
        if (tapFramesLeft == 0 && next < taps.Count && moves.IsReady())
        {
            Tap(taps[next++]);
        }

        step();
        if (tapFramesLeft > 0 && --tapFramesLeft == 0 && moves.Board is { } board && board.movesStarted == movesBeforeTap)
        {
            throw new InvalidOperationException($"The board refused tap {next} of the solver's line.");
        }

        if (game.Manager.gameStatus() == GameState.Win && (popupFrames > 0 || UIWin.Instance.isShowed))
        {
            popupFrames++;
        }
        else if (game.Manager.gameStatus() == GameState.Lose)
        {
            throw new InvalidOperationException("The solver's line lost.");
        }
    }

    private void Tap(int nodeId)
    {
        var node = moves.FindNode(nodeId) ?? throw new InvalidOperationException($"No node {nodeId}.");
        var at = game.Scene.MainCamera!.WorldToScreenPoint(NodeGeometry.TapPoint(node));
        movesBeforeTap = moves.Board!.movesStarted;
        input.Tap(new Vector2(at.X, at.Y));
        tapFramesLeft = TapFrames;
    }
}
