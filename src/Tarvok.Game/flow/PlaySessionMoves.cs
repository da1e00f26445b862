using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Game.Board;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Flow;

/// <summary>
/// Plays path moves on the composed game under whichever host runs its frames: waits for the board to take a tap,
/// presses and releases over the node's disc top through scripted input, and waits for the move to resolve.
/// </summary>
public sealed class PlaySessionMoves
{
    /// <summary>Virtual seconds a tap waits for the board to take input.</summary>
    public const double ReadyTimeout = 30;

    /// <summary>Virtual seconds a started move may take to resolve.</summary>
    public const double MoveTimeout = 30;

    // The press frame, in which the board reads the tap, and the release frame.
    private const int TapFrames = 2;

    // More than the longest lesson has steps, counting the tap that opens it.
    private const int LessonTaps = 4;

    private readonly TarvokGame game;
    private readonly ScriptedInput input;
    private readonly Func<bool> step;

    /// <summary>Moves on <paramref name="game"/>; <paramref name="step"/> runs one frame and returns false once frames can no longer run.</summary>
    public PlaySessionMoves(TarvokGame game, ScriptedInput input, Func<bool> step)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(step);
        this.game = game;
        this.input = input;
        this.step = step;
    }

    /// <summary>Taps played through this player that started a move.</summary>
    public int Started { get; private set; }

    /// <summary>The live path board, if one is built.</summary>
    public BoardNode? Board => game.Manager.GameBoard as BoardNode;

    /// <summary>Whether the level is being played.</summary>
    public bool IsPlaying => game.Manager.gameStatus() == GameState.Playing;

    /// <summary>Whether the path board takes a tap now: playing, past the touch delay, and no move resolving.</summary>
    public bool IsReady()
    {
        var manager = game.Manager;
        return manager.gameStatus() == GameState.Playing
            && manager.IsDelayTouch
            && manager.isAllowRun
            && Board is { checkTouch: true, IsActiveAndEnabled: true };
    }

    /// <summary>The node of the live board with the id, or null.</summary>
    public BaseNode? FindNode(int nodeId)
    {
        if (Board is not { } board)
        {
            return null;
        }

        foreach (var node in board.listNodes)
        {
            if (node.nodeId == nodeId)
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>
    /// Runs frames until the board takes a tap or the level is no longer played; false when neither came in time. A
    /// lesson that holds the board is read through first.
    /// </summary>
    public bool WaitUntilReady(double maxSeconds = ReadyTimeout)
    {
        ReadLesson();
        return RunUntil(() => IsReady() || !IsPlaying, maxSeconds);
    }

    /// <summary>Taps through the lesson that holds the board, if one does, one tap a step, as a player would.</summary>
    public void ReadLesson()
    {
        for (int i = 0; i < LessonTaps && TutController.Instance is { IsHoldingBoard: true }; i++)
        {
            var screen = game.Scene.Screen;
            input.Tap(new Vector2(screen.Width * 0.5f, screen.Height * 0.5f));
            for (int frame = 0; frame < TapFrames && step(); frame++)
            {
            }
        }
    }

    /// <summary>Presses and releases over the node now, without waiting; whether the tap started a move.</summary>
    public bool TapNow(int nodeId)
    {
        var node = FindNode(nodeId);
        var camera = game.Scene.MainCamera;
        if (node is null || camera is null)
        {
            game.Scene.Log.Line($"play: no node {Text(nodeId)} on the board");
            return false;
        }

        int before = Board!.movesStarted;
        var at = camera.WorldToScreenPoint(NodeGeometry.TapPoint(node));
        input.Tap(new Vector2(at.X, at.Y));
        for (int i = 0; i < TapFrames && step(); i++)
        {
        }

        bool started = Board is { } board && board.movesStarted > before;
        if (!started)
        {
            game.Scene.Log.Line($"play: tap on node {Text(nodeId)} was refused");
            return false;
        }

        Started++;
        return true;
    }

    /// <summary>Waits for the board to take a tap, then taps the node; whether the tap started a move.</summary>
    public bool Tap(int nodeId)
    {
        if (!WaitUntilReady() || !IsPlaying)
        {
            game.Scene.Log.Line($"play: the board did not take input for tap {Text(nodeId)}");
            return false;
        }

        return TapNow(nodeId);
    }

    /// <summary>Runs frames until the started move has resolved: the board takes taps again, its outcome is decided, or the level ended.</summary>
    public bool WaitForMove(double maxSeconds = MoveTimeout) =>
        RunUntil(() => !IsPlaying || IsReady() || Board is { isOutcomeDecided: true }, maxSeconds);

    /// <summary>
    /// Plays the taps in order, each after the board is ready and each followed by its move (the last one too, unless
    /// <paramref name="waitForLast"/> is false); a refused tap changes nothing. Stops early once the level is no longer
    /// played, so no tap lands on a result popup.
    /// </summary>
    public void PlayAll(IReadOnlyList<int> nodeIds, bool waitForLast = true)
    {
        ArgumentNullException.ThrowIfNull(nodeIds);
        for (int i = 0; i < nodeIds.Count; i++)
        {
            int id = nodeIds[i];
            WaitUntilReady();
            if (!IsPlaying)
            {
                game.Scene.Log.Line($"play: the level is over; tap {Text(id)} not made");
                return;
            }

            if (TapNow(id) && (waitForLast || i < nodeIds.Count - 1))
            {
                WaitForMove();
            }
        }
    }

    /// <summary>Runs until the level is no longer played or <paramref name="gameSeconds"/> of game time have passed.</summary>
    public void RunOn(double gameSeconds) => RunGameSeconds(gameSeconds, untilOver: true);

    /// <summary>Runs <paramref name="gameSeconds"/> of game time (or, with <paramref name="untilOver"/>, until the level is no longer played, if sooner); false when frames stopped running.</summary>
    public bool RunGameSeconds(double gameSeconds, bool untilOver = false)
    {
        var time = game.Scene.Time;
        double end = time.Time + gameSeconds - 1e-9;

        // Game time stands still under a zero time scale; the virtual real clock bounds the wait then.
        double realEnd = time.RealTime + gameSeconds + ReadyTimeout;
        while (time.Time < end && time.RealTime < realEnd && !(untilOver && !IsPlaying))
        {
            if (!step())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Runs frames until the condition holds or <paramref name="maxSeconds"/> of the host's clock pass.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var time = game.Scene.Time;
        double end = time.RealTime + maxSeconds;
        while (!condition())
        {
            if (time.RealTime >= end || !step())
            {
                return false;
            }
        }

        return true;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
