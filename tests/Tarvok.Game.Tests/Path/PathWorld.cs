using System.Numerics;
using System.Runtime.CompilerServices;
using Tarvok.Engine.Content;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Threading;
using Tarvok.Game.Audio;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Services;

namespace Tarvok.Game.Tests.PathMode;

/// <summary>The whole game on a virtual clock, reading the small path levels of this folder, with taps aimed at node ids.</summary>
public sealed class PathWorld : IDisposable
{
    /// <summary>Menu mode of the path levels.</summary>
    public const int PathMenuMode = 1;

    public PathWorld(int seed = 7, bool shippedLevels = false)
    {
        Scene = new Scene(seed, new ContentStore(shippedLevels ? ShippedRoot() : LevelsRoot()));
        Host = new HeadlessHost(Scene);
        Timers = new VirtualTimerSource(Host);
        AudioSwitch.Current = new AudioSwitchFlag();
        Game = TarvokGame.Build(Scene, new GameOptions { Timers = Timers, AdPresenter = new HeadlessAdPresenter() });
        GameServices.Sink = Events;
        Log = Scene.Log.Capture();
        Host.RunFrames(3);
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public VirtualTimerSource Timers { get; }

    public TarvokGame Game { get; }

    public List<string> Log { get; }

    public RecordingEventSink Events { get; } = new();

    /// <summary>Levels ended as won so far (attribution "LevelPass").</summary>
    public int Wins => Events.Events.Count(e => e.Name == "LevelPass");

    public GameManager Manager => Game.Manager;

    public BoardNode Board => BoardNode.Instance ?? throw new InvalidOperationException("No path board was built.");

    public SpawnPool Pool => Game.Pools.pool(PoolName.BoardNodePool);

    /// <summary>Instances of the pool now in use.</summary>
    public int ActiveInstances
    {
        get
        {
            int count = 0;
            foreach (var sub in Pool.TemplatePools)
            {
                count += sub._spawned.Count;
            }

            return count;
        }
    }

    /// <summary>Starts a path level from the home menu and runs one frame.</summary>
    public void Start(int level)
    {
        Game.Home.ClickTarvok(level, PathMenuMode);
        Host.Step();
    }

    /// <summary>Starts a level, waits out the first 2 s in which taps are ignored and reads through its lesson, if it has one.</summary>
    public void StartAndWait(int level)
    {
        Start(level);
        Host.RunSeconds(GameManager.TouchDelaySeconds + 0.1);
        ReadLesson();
    }

    /// <summary>Taps through the lesson that holds the board, if one does.</summary>
    public void ReadLesson()
    {
        for (int i = 0; i < 4 && TutController.Instance is { IsHoldingBoard: true }; i++)
        {
            TapScreen();
        }
    }

    /// <summary>A tap in the middle of the screen and the frames of the tap.</summary>
    public void TapScreen()
    {
        Host.Input.Tap(new Vector2(Scene.Screen.Width * 0.5f, Scene.Screen.Height * 0.5f));
        Host.RunFrames(2);
    }

    public NodeCircle Node(int id)
    {
        foreach (var node in Board.listNodes)
        {
            if (node.nodeId == id)
            {
                return (NodeCircle)node;
            }
        }

        throw new InvalidOperationException($"The board has no node {id}.");
    }

    /// <summary>Taps the screen point over a node and runs the frames of the tap.</summary>
    public void Tap(int nodeId)
    {
        var point = Game.Camera.WorldToScreenPoint(Tarvok.Game.Level.NodeGeometry.TapPoint(Node(nodeId)));
        Host.Input.Tap(new Vector2(point.X, point.Y));
        Host.RunFrames(2);
    }

    /// <summary>Taps a node and runs until the board takes taps again (the move resolved) or the level ended.</summary>
    public void Move(int nodeId, double maxSeconds = 12)
    {
        Tap(nodeId);
        bool settled = Host.RunUntil(() => Manager._gameState != GameState.Playing || (Board.checkTouch && Manager.isAllowRun), maxSeconds);
        Assert.True(settled, $"The move to node {nodeId} did not settle.");
    }

    public bool RunUntilState(GameState state, double maxSeconds = 15) => Host.RunUntil(() => Manager._gameState == state, maxSeconds);

    public SceneObject? HudChild(string name) => Scene.Find("UIInGame", includeInactive: true)?.Transform.Find(name)?.SceneObject;

    public int CountLog(string prefix) => Log.Count(line => line.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>Stops the timers and destroys the scene's objects, so the singletons of the next world register afresh.</summary>
    public void Dispose()
    {
        Game.Dispose();
        Timers.Dispose();
        foreach (var root in Scene.Roots.ToArray())
        {
            Scene.DestroyImmediate(root.SceneObject);
        }
    }

    private static string LevelsRoot([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Levels");

    private static string ShippedRoot([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "content"));
}
