using System.Globalization;
using Tarvok.Engine.Content;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Threading;
using Tarvok.Game.Services;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Game.Flow;

/// <summary>
/// The whole game run headless on virtual time: start a level as the home screen would, tap path nodes by id the way a
/// finger would, and read the outcome. Used by the "play" and "levels validate" verbs and by replay tests.
/// </summary>
public sealed class PlaySession : IDisposable
{
    /// <summary>Virtual seconds a tap waits for the board to take input.</summary>
    public const double ReadyTimeout = PlaySessionMoves.ReadyTimeout;

    private readonly VirtualTimerSource timers;
    private readonly bool keepsSave;
    private double levelStartTime;

    private PlaySession(SceneGraph.Scene scene, int? seed, string? saveDir)
    {
        Scene = scene;
        Log = scene.Log.Capture();
        Host = new HeadlessHost(scene);
        timers = new VirtualTimerSource(Host);
        keepsSave = saveDir is not null;
        Game = TarvokGame.Build(scene, new GameOptions { Seed = seed, SaveDir = saveDir, Timers = timers, AdPresenter = new HeadlessAdPresenter() });
        Moves = new PlaySessionMoves(Game, Host.Input, Step);
        Pulls = new PlaySessionPulls(Game, Host.Input, Moves);
        RopeMoves = new PlaySessionRopeMoves(Game, Host.Input, Step);
    }

    /// <summary>The scene.</summary>
    public SceneGraph.Scene Scene { get; }

    /// <summary>The virtual-time host.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The composed game.</summary>
    public TarvokGame Game { get; }

    /// <summary>Taps and moves on the path board through the host's scripted input.</summary>
    public PlaySessionMoves Moves { get; }

    /// <summary>Key pulls on the key board through the host's scripted input.</summary>
    public PlaySessionPulls Pulls { get; }

    /// <summary>Rope drops on the rope board through the host's scripted input.</summary>
    public PlaySessionRopeMoves RopeMoves { get; }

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

    /// <summary>Game seconds since the last <see cref="StartLevel"/>.</summary>
    public double GameSecondsSinceStart => Scene.Time.Time - levelStartTime;

    /// <summary>
    /// A session on the home screen; <paramref name="content"/> defaults to the content beside the executable, and the save
    /// is kept in memory unless <paramref name="saveDir"/> names a folder.
    /// </summary>
    public static PlaySession Open(int? seed = null, ContentStore? content = null, Engine.Core.Logger? log = null, string? saveDir = null)
    {
        var scene = new SceneGraph.Scene(seed ?? 1, content, log);
        var session = new PlaySession(scene, seed, saveDir);
        session.Host.RunFrames(2);
        return session;
    }

    /// <summary>Starts a level of a menu mode the way the home screen's play button does, and runs one frame.</summary>
    public void StartLevel(int level, int menuMode)
    {
        Scene.Log.Line($"play: level {level.ToString(CultureInfo.InvariantCulture)} of menu mode {menuMode.ToString(CultureInfo.InvariantCulture)}");
        levelStartTime = Scene.Time.Time;
        Game.Home.ClickTarvok(level, menuMode);
        Host.Step();
    }

    /// <summary>Whether the path board takes a tap now: playing, past the touch delay, and no move resolving.</summary>
    public bool IsReady() => Moves.IsReady();

    /// <summary>Waits for the board to take input, then taps the node with the id; false when there is no such node, the board never got ready, or it refused the tap.</summary>
    public bool Tap(int nodeId) => Moves.Tap(nodeId);

    /// <summary>Runs until the level ends or <paramref name="maxSeconds"/> of virtual time pass; returns whether it ended.</summary>
    public bool RunUntilOver(double maxSeconds) => Host.RunUntil(() => IsOver, maxSeconds);

    /// <summary>Runs a span of virtual time.</summary>
    public void Run(double seconds) => Host.RunSeconds(seconds);

    /// <inheritdoc/>
    public void Dispose()
    {
        if (keepsSave)
        {
            Scene.Store.Save();
        }

        Game.Dispose();
        timers.Dispose();
    }

    private bool Step()
    {
        Host.Step();
        return true;
    }
}
