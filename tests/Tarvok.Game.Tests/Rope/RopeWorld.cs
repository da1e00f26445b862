using System.Numerics;
using System.Runtime.CompilerServices;
using Tarvok.Engine.Content;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Threading;
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;
using Tarvok.Game.Services;

namespace Tarvok.Game.Tests.Rope;

/// <summary>The whole game on a virtual clock, reading the small rope levels of this folder, with drags aimed at rope ends and pegs.</summary>
public sealed class RopeWorld : IDisposable
{
    /// <summary>Menu mode of the rope levels.</summary>
    public const int RopeMenuMode = 2;

    public RopeWorld(int seed = 7)
    {
        Scene = new Scene(seed, new ContentStore(LevelsRoot()));
        Host = new HeadlessHost(Scene);
        Timers = new VirtualTimerSource(Host);
        AudioSwitch.Current = new AudioSwitchFlag();
        Game = TarvokGame.Build(Scene, new GameOptions { Timers = Timers, AdPresenter = new HeadlessAdPresenter() });
        GameServices.Sink = new RecordingEventSink();
        Log = Scene.Log.Capture();
        Drops = new PlaySessionRopeMoves(Game, Host.Input, () =>
        {
            Host.Step();
            return true;
        });
        Host.RunFrames(3);
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public VirtualTimerSource Timers { get; }

    public TarvokGame Game { get; }

    public List<string> Log { get; }

    public PlaySessionRopeMoves Drops { get; }

    public GameManager Manager => Game.Manager;

    public BaseGrid Board => Manager.GameBoard as BaseGrid ?? throw new InvalidOperationException("No rope board was built.");

    public RopeController Input => Board.GetComponent<RopeController>()!;

    public SpawnPool Pool => Game.Pools.pool(PoolName.BoardNodePool);

    /// <summary>Instances of the pool now in use.</summary>
    public int ActiveInstances => Pool.TemplatePools.Sum(sub => sub._spawned.Count);

    /// <summary>Instances the pool holds, in use or free.</summary>
    public int PooledInstances => Pool.TemplatePools.Sum(sub => sub._spawned.Count + sub._despawned.Count);

    /// <summary>Starts a rope level from the home menu and waits until it takes a drag.</summary>
    public void StartAndWait(int level)
    {
        Game.Home.ClickTarvok(level, RopeMenuMode);
        Host.Step();
        Drops.WaitUntilReady();
    }

    public GridNote Cell(int id) => Board.listNodes.Single(n => n.nodeId == id);

    public NoteLine Peg(int id) => Board.listOb4Pool.Select(t => t.GetComponent<NoteLine>()).Single(p => p?.id == id)!;

    /// <summary>Drops end <paramref name="end"/> of rope <paramref name="rope"/> on peg <paramref name="peg"/> and runs until the level ends or input is back.</summary>
    public bool Drop(int rope, int end, int peg, double maxSeconds = 20)
    {
        bool taken = Drops.DropNow(new RopeDrop(rope, end, peg));
        Host.RunUntil(() => Manager._gameState != GameState.Playing || Drops.IsReady(), maxSeconds);
        return taken;
    }

    /// <summary>The screen point over a world point.</summary>
    public Vector2 Screen(Vector3 world)
    {
        var at = Game.Camera.WorldToScreenPoint(world);
        return new Vector2(at.X, at.Y);
    }

    public bool RunUntilState(GameState state, double maxSeconds = 20) => Host.RunUntil(() => Manager._gameState == state, maxSeconds);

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
}
