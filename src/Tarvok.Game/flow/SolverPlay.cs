using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>
/// Plays a level along its solver's winning line one frame at a time, the way a player would: a tap, a key pull or a
/// rope drop as soon as the board takes one, walks, fights, the win and its sequence up to the popup; then the level
/// starts again. Scripting a move allocates nothing, so a whole play's allocations are the game's own.
/// </summary>
public sealed class SolverPlay
{
    // Frames of the win popup's entrance after it opens, 6 s after the win.
    private const int PopupFrames = 30;

    // The press frame and the release frame of a tap or a pull.
    private const int TapFrames = 2;

    private readonly TarvokGame game;
    private readonly ScriptedInput input;
    private readonly PlaySessionMoves moves;
    private readonly PlaySessionPulls pulls;
    private readonly PlaySessionRopeMoves drops;
    private int next;
    private int framesLeft;
    private int takenBefore;
    private int popupFrames;

    /// <summary>A play of <paramref name="line"/> on the game through the scripted input and the players of each mode.</summary>
    public SolverPlay(TarvokGame game, ScriptedInput input, PlaySessionMoves moves, PlaySessionPulls pulls, PlaySessionRopeMoves drops, SolverLine line)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(moves);
        ArgumentNullException.ThrowIfNull(pulls);
        ArgumentNullException.ThrowIfNull(drops);
        ArgumentNullException.ThrowIfNull(line);
        this.game = game;
        this.input = input;
        this.moves = moves;
        this.pulls = pulls;
        this.drops = drops;
        Line = line;
    }

    /// <summary>The line played.</summary>
    public SolverLine Line { get; }

    /// <summary>Whether the play has won, run its win sequence and opened the win popup.</summary>
    public bool IsOver => popupFrames >= PopupFrames;

    /// <summary>Closes a shown win popup, running frames with <paramref name="step"/> until it has gone.</summary>
    public static void CloseWinPopup(Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        var win = UIWin.Instance;
        if (!win.isShowed)
        {
            return;
        }

        bool hidden = false;
        win.Hide(() => hidden = true);
        while (!hidden)
        {
            step();
        }
    }

    /// <summary>Readies the next play after the level has been started or restarted.</summary>
    public void Begin()
    {
        next = 0;
        framesLeft = 0;
        popupFrames = 0;
    }

    /// <summary>Makes the next move if the board takes one, then runs the frame with <paramref name="step"/>.</summary>
    public void Frame(Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (framesLeft == 0 && next < Line.Count && IsReady())
        {
            takenBefore = Taken();
            framesLeft = Make(next++);
        }

        step();
        if (framesLeft > 0 && --framesLeft == 0 && Taken() == takenBefore)
        {
            throw new InvalidOperationException($"The board refused move {next} of the solver's line of {Line.Kind} level {Line.Level}.");
        }

        var state = game.Manager.gameStatus();
        if (state == GameState.Win && (popupFrames > 0 || UIWin.Instance.isShowed))
        {
            popupFrames++;
        }
        else if (state == GameState.Lose)
        {
            throw new InvalidOperationException($"The solver's line of {Line.Kind} level {Line.Level} lost.");
        }
    }

    private bool IsReady() => Line.Kind switch
    {
        LevelFileKind.Key => pulls.IsReady(),
        LevelFileKind.Rope => drops.IsReady(),
        _ => moves.IsReady(),
    };

    // What the live board counts of the moves it took.
    private int Taken() => Line.Kind switch
    {
        LevelFileKind.Key => pulls.Board?.pullsMade ?? 0,
        LevelFileKind.Rope => drops.Board?.GetComponent<RopeController>()?.dropsTaken ?? 0,
        _ => moves.Board?.movesStarted ?? 0,
    };

    // Scripts the move; the frames after which the board has taken it.
    private int Make(int index)
    {
        switch (Line.Kind)
        {
            case LevelFileKind.Rope:
                return drops.ScriptDrop(Line.Drops[index]) ? PlaySessionRopeMoves.DropFrames : throw Unknown(index);
            case LevelFileKind.Key:
                var keys = pulls.Board?.listKeys;
                int key = Line.Moves[index];
                TapAt(keys is not null && key < keys.Count ? PlaySessionPulls.ClickPoint(keys[key]) : throw Unknown(index));
                return TapFrames;
            default:
                var node = moves.FindNode(Line.Moves[index]) ?? throw Unknown(index);
                TapAt(NodeGeometry.TapPoint(node));
                return TapFrames;
        }
    }

    private void TapAt(Vector3 world)
    {
        var at = game.Scene.MainCamera!.WorldToScreenPoint(world);
        input.Tap(new Vector2(at.X, at.Y));
    }

    private InvalidOperationException Unknown(int index) => new($"The board has nothing for move {index + 1} of the solver's line of {Line.Kind} level {Line.Level}.");
}
