using System.Globalization;
using Tarvok.Engine.Content;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Threading;
using Tarvok.Game.Board;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Services;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Game.Flow;

/// <summary>
/// The whole game run headless on virtual time: start a level as the home screen would, tap path nodes by id the way a
/// finger would, and read the outcome. Used by the "play" verb and by replay tests.
/// </summary>
public sealed class PlaySession : IDisposable
{
    /// <summary>Virtual seconds a tap waits for the board to take input.</summary>
    public const double ReadyTimeout = 30;

    /// <summary>Virtual seconds after a tap within which the board must start the move, or the tap counts as refused.</summary>
    public const double AcceptTimeout = 0.5;

    private readonly VirtualTimerSource timers;

    private PlaySession(SceneGraph.Scene scene, int? seed)
    {
        Scene = scene;
        Log = scene.Log.Capture();
        Host = new HeadlessHost(scene);
        timers = new VirtualTimerSource(Host);
        Game = TarvokGame.Build(scene, new GameOptions { Seed = seed, Timers = timers, AdPresenter = new HeadlessAdPresenter() });
    }

    /// <summary>The scene.</summary>
    public SceneGraph.Scene Scene { get; }

    /// <summary>The virtual-time host.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The composed game.</summary>
    public TarvokGame Game { get; }

    /// <summary>Every log line so far.</summary>
    public List<string> Log { get; }

    /// <summary>"win", "lose" or "playing".</summary>
    public string Result => Game.Manager.gameStatus() switch
    {
        GameState.Win => "win",
        GameState.Lose => "lose",
        _ => "playing",
    };

    /// <summary>Whether the level has ended.</summary>
    public bool IsOver => Game.Manager.gameStatus() is GameState.Win or GameState.Lose;

    /// <summary>A session on the home screen of a fresh in-memory save; <paramref name="content"/> defaults to the content beside the executable.</summary>
    public static PlaySession Open(int? seed = null, ContentStore? content = null, Engine.Core.Logger? log = null)
    {
        var scene = new SceneGraph.Scene(seed ?? 1, content, log);
        var session = new PlaySession(scene, seed);
        session.Host.RunFrames(2);
        return session;
    }

    /// <summary>Starts a level of a menu mode the way the home screen's play button does, and runs one frame.</summary>
    public void StartLevel(int level, int menuMode)
    {
        Scene.Log.Line($"play: level {level.ToString(CultureInfo.InvariantCulture)} of menu mode {menuMode.ToString(CultureInfo.InvariantCulture)}");
        Game.Home.ClickTarvok(level, menuMode);
        Host.Step();
    }

    /// <summary>Whether the path board takes a tap now: playing, past the touch delay, and no move resolving.</summary>
    public bool IsReady()
    {
        var manager = Game.Manager;
        return manager.gameStatus() == GameState.Playing
            && manager.IsDelayTouch
            && manager.isAllowRun
            && manager.GameBoard is BoardNode { checkTouch: true, IsActiveAndEnabled: true };
    }

    /// <summary>Waits for the board to take input, then taps the node with the id; false when there is no such node, the board never got ready, or it refused the tap.</summary>
    public bool Tap(int nodeId)
    {
        if (!Host.RunUntil(IsReady, ReadyTimeout))
        {
            Scene.Log.Line($"play: the board did not take input for tap {nodeId.ToString(CultureInfo.InvariantCulture)}");
            return false;
        }

        var node = FindNode(nodeId);
        var camera = Scene.MainCamera;
        if (node is null || camera is null)
        {
            Scene.Log.Line($"play: no node {nodeId.ToString(CultureInfo.InvariantCulture)} on the board");
            return false;
        }

        var at = camera.WorldToScreenPoint(node.Transform.Position);
        Host.Input.Tap(new System.Numerics.Vector2(at.X, at.Y));
        if (Host.RunUntil(() => !IsReady(), AcceptTimeout))
        {
            return true;
        }

        Scene.Log.Line($"play: tap on node {nodeId.ToString(CultureInfo.InvariantCulture)} was refused");
        return false;
    }

    /// <summary>Runs until the level ends or <paramref name="maxSeconds"/> of virtual time pass; returns whether it ended.</summary>
    public bool RunUntilOver(double maxSeconds) => Host.RunUntil(() => IsOver, maxSeconds);

    /// <summary>Runs a span of virtual time.</summary>
    public void Run(double seconds) => Host.RunSeconds(seconds);

    /// <inheritdoc/>
    public void Dispose()
    {
        Game.Dispose();
        timers.Dispose();
    }

    private BaseNode? FindNode(int nodeId)
    {
        if (Game.Manager.GameBoard is not BaseBoard board)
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
}
