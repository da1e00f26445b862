using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Flow;

/// <summary>
/// Plays rope drops on the composed game under whichever host runs its frames: waits for the board to take a drag,
/// presses on a rope end, drags it over the ground and releases it over a peg through scripted input.
/// </summary>
public sealed class PlaySessionRopeMoves
{
    /// <summary>Game seconds a drop waits for the board to take a drag.</summary>
    public const double ReadyTimeout = 10;

    /// <summary>Pointer moves between the press and the release.</summary>
    public const int DragSteps = 8;

    /// <summary>Frames a scripted drop takes: the press, the drag's moves and the release.</summary>
    public const int DropFrames = DragSteps + 2;

    private readonly TarvokGame game;
    private readonly ScriptedInput input;
    private readonly Func<bool> step;
    private readonly PlaySessionMoves frames;

    // Filled afresh for each drop, so scripting one allocates nothing.
    private readonly Vector2[] dragPath = new Vector2[DragSteps];

    /// <summary>Drops on <paramref name="game"/>; <paramref name="step"/> runs one frame and returns false once frames can no longer run.</summary>
    public PlaySessionRopeMoves(TarvokGame game, ScriptedInput input, Func<bool> step)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(step);
        this.game = game;
        this.input = input;
        this.step = step;
        frames = new PlaySessionMoves(game, input, step);
    }

    /// <summary>The live rope board, if one is built.</summary>
    public BaseGrid? Board => game.Manager.GameBoard as BaseGrid;

    /// <summary>Drops played through this player that moved a rope.</summary>
    public int Taken { get; private set; }

    /// <summary>Whether the level is being played.</summary>
    public bool IsPlaying => frames.IsPlaying;

    /// <summary>Whether the board takes a drag now: playing, input allowed, touch delay over, no pass pending or running.</summary>
    public bool IsReady()
    {
        var manager = game.Manager;
        return manager.gameStatus() == GameState.Playing
            && manager.IsDelayTouch
            && manager.isAllowRun
            && Board is { IsBusy: false, IsActiveAndEnabled: true };
    }

    /// <summary>Whether the board has the rope, the end and the peg of the drop.</summary>
    public bool Knows(RopeDrop drop) =>
        Board is { } board && drop.Rope >= 0 && drop.Rope < board.listRopes.Count && drop.End is 0 or 1 && board.FindPeg(drop.Peg) is not null;

    /// <summary>Runs frames until the board takes a drag or the level is no longer played, at most <see cref="ReadyTimeout"/> game seconds.</summary>
    public bool WaitUntilReady() => frames.RunUntil(() => IsReady() || !IsPlaying, ReadyTimeout);

    /// <summary>Drags the end from its peg to the peg of the drop through the real input; whether a rope moved.</summary>
    public bool DropNow(RopeDrop drop)
    {
        var controller = Board?.GetComponent<RopeController>();
        int before = controller?.dropsTaken ?? 0;
        if (!ScriptDrop(drop))
        {
            return false;
        }

        for (int i = 0; i < DropFrames && step(); i++)
        {
        }

        bool taken = (controller?.dropsTaken ?? 0) > before;
        if (!taken)
        {
            game.Scene.Log.Line($"play: drop of rope {Text(drop.Rope)} end {Text(drop.End)} on peg {Text(drop.Peg)} was refused");
            return false;
        }

        Taken++;
        return true;
    }

    /// <summary>
    /// Queues the press on the rope end, the drag to the drop's peg and the release, one step a frame from the next frame
    /// on; false, with nothing queued, when the board has no such rope, end or peg. The drop is taken once the steps have run.
    /// </summary>
    public bool ScriptDrop(RopeDrop drop)
    {
        var camera = game.Scene.MainCamera;
        if (Board is not { } board || camera is null || !Knows(drop) || board.listRopes[drop.Rope].note[drop.End] is not { } end)
        {
            game.Scene.Log.Line($"play: no rope {Text(drop.Rope)} end {Text(drop.End)} or peg {Text(drop.Peg)} on the board");
            return false;
        }

        var from = Screen(camera.WorldToScreenPoint(end.Position));
        var to = Screen(camera.WorldToScreenPoint(board.FindPeg(drop.Peg)!.Transform.Position));
        for (int i = 1; i <= DragSteps; i++)
        {
            dragPath[i - 1] = Vector2.Lerp(from, to, i / (float)DragSteps);
        }

        input.Press(from).Drag(dragPath).Release();
        return true;
    }

    /// <summary>Plays the drops in order, each once the board takes a drag; stops once the level is no longer played.</summary>
    public void PlayAll(IReadOnlyList<RopeDrop> drops)
    {
        ArgumentNullException.ThrowIfNull(drops);
        foreach (var drop in drops)
        {
            WaitUntilReady();
            if (!IsPlaying)
            {
                game.Scene.Log.Line("play: the level is over; the drops left are not made");
                return;
            }

            DropNow(drop);
        }
    }

    /// <summary>Runs until the level is no longer played or <paramref name="gameSeconds"/> of game time have passed.</summary>
    public void RunOn(double gameSeconds) => frames.RunOn(gameSeconds);

    /// <summary>Runs <paramref name="gameSeconds"/> of game time; false when frames stopped running.</summary>
    public bool RunGameSeconds(double gameSeconds) => frames.RunGameSeconds(gameSeconds);

    private static Vector2 Screen(Vector3 point) => new(point.X, point.Y);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
