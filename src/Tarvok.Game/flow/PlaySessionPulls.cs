using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Physics;
using Tarvok.Game.Modes.Key;

namespace Tarvok.Game.Flow;

/// <summary>
/// Pulls keys of the key board by their index in the board's key list, as a player's click with no drag: waits until
/// the board takes a pull, then presses and releases over the key through scripted input.
/// </summary>
public sealed class PlaySessionPulls
{
    /// <summary>Game seconds a pull waits for the board to take it.</summary>
    public const double ReadyGameSeconds = 10;

    // The press frame and the release frame, in which the board reads the pull.
    private const int ClickFrames = 2;

    private readonly TarvokGame game;
    private readonly ScriptedInput input;
    private readonly PlaySessionMoves frames;

    /// <summary>Pulls on <paramref name="game"/>, running frames through <paramref name="frames"/>.</summary>
    public PlaySessionPulls(TarvokGame game, ScriptedInput input, PlaySessionMoves frames)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(frames);
        this.game = game;
        this.input = input;
        this.frames = frames;
    }

    /// <summary>The live key board, if one is built.</summary>
    public BoardKeyMode? Board => game.Manager.GameBoard as BoardKeyMode;

    /// <summary>Whether the key board takes a pull now: playing, past the touch delay, and its touch open.</summary>
    public bool IsReady() =>
        game.Manager.gameStatus() == GameState.Playing && game.Manager.IsDelayTouch && Board is { checkTouch: true, IsActiveAndEnabled: true };

    /// <summary>Reads through a lesson, then runs frames until the board takes a pull or the level is no longer played, at most <see cref="ReadyGameSeconds"/> of game time.</summary>
    public bool WaitUntilReady()
    {
        frames.ReadLesson();
        var time = game.Scene.Time;
        double end = time.Time + ReadyGameSeconds;
        return frames.RunUntil(() => IsReady() || !frames.IsPlaying || time.Time >= end, ReadyGameSeconds + PlaySessionMoves.ReadyTimeout) && IsReady();
    }

    /// <summary>Pulls the keys in order, each once the board takes a pull; stops once the level is no longer played. Returns the pulls that took effect.</summary>
    public int PullAll(IReadOnlyList<int> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        int made = 0;
        foreach (int index in keys)
        {
            WaitUntilReady();
            if (!frames.IsPlaying)
            {
                game.Scene.Log.Line($"play: the level is over; pull {Text(index)} not made");
                break;
            }

            if (PullNow(index))
            {
                made++;
            }
        }

        return made;
    }

    /// <summary>Clicks the key with the index now, with no drag; whether the pull took effect. A key gone back to the pool is not clicked.</summary>
    public bool PullNow(int index)
    {
        if (Board is not { } board || index < 0 || index >= board.listKeys.Count || game.Scene.MainCamera is not { } camera)
        {
            game.Scene.Log.Line($"play: no key {Text(index)} on the board");
            return false;
        }

        var key = board.listKeys[index];
        if (!key.IsActiveAndEnabled)
        {
            game.Scene.Log.Line($"play: key {Text(index)} is gone");
            return false;
        }

        int before = board.pullsMade;
        var at = camera.WorldToScreenPoint(ClickPoint(key));
        input.Tap(new Vector2(at.X, at.Y));
        int ran = 0;
        frames.RunUntil(() => ran++ >= ClickFrames, 1);
        return board.pullsMade > before;
    }

    /// <summary>The middle of the key's collider in the world, where a click surely lands on it.</summary>
    public static Vector3 ClickPoint(Board.Key key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key.GetComponent<BoxCollider>() is { } box ? key.Transform.TransformPoint(box.Center) : key.Transform.Position;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
