using System.Numerics;
using Tarvok.Engine.Content;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Threading;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Services;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Ui;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Game.Tests.Perf;

/// <summary>
/// The busiest path level played headless along its solver's line one frame at a time, with no log sink attached:
/// a tap as soon as the board takes one, the walks, fights, win and its sequence up to the win popup's entrance.
/// </summary>
internal sealed class SolverLinePlay : IDisposable
{
    private const int PopupFrames = 30;
    private const int TapFrames = 2;
    private const int PathLevels = 1;
    private const int MaxFrames = 20000;

    private readonly VirtualTimerSource timers;
    private readonly PlaySessionMoves moves;
    private readonly IReadOnlyList<int> taps;

    public SolverLinePlay()
    {
        var content = ContentStore.BesideExecutable();
        Level = PlaySessionLevels.Busiest(content) ?? throw new InvalidOperationException("No shipped path level.");
        var loaded = LevelLoader.Load(content, LevelFileKind.Path, Level);
        taps = PathSolver.Solve(PuzzleReader.Read(loaded.Level!)).WinningTaps;
        var scene = new SceneGraph.Scene(1, content);
        Host = new HeadlessHost(scene);
        timers = new VirtualTimerSource(Host);
        Game = TarvokGame.Build(scene, new GameOptions { Seed = 1, Timers = timers, AdPresenter = new HeadlessAdPresenter() });
        moves = new PlaySessionMoves(Game, Host.Input, () =>
        {
            Host.Step();
            return true;
        });
        Host.RunFrames(2);
    }

    public int Level { get; }

    public HeadlessHost Host { get; }

    public TarvokGame Game { get; }

    /// <summary>Starts the level from the home screen and runs its first frame.</summary>
    public void StartFromHome()
    {
        Game.Home.ClickTarvok(Level, PathLevels);
        Host.Step();
    }

    /// <summary>Closes the shown win popup, restarts the level and runs its first frame.</summary>
    public void Restart()
    {
        var win = UIWin.Instance;
        if (win.isShowed)
        {
            bool hidden = false;
            win.Hide(() => hidden = true);
            while (!hidden)
            {
                Host.Step();
            }
        }

        Game.Manager.Restart(false);
        Host.Step();
    }

    /// <summary>Plays the line up to the win popup's entrance; the frames it took.</summary>
    public int PlayToEnd()
    {
        int next = 0;
        int tapFramesLeft = 0;
        int popupFrames = 0;
        int frames = 0;
        while (popupFrames < PopupFrames)
        {
            if (tapFramesLeft == 0 && next < taps.Count && moves.IsReady())
            {
                var node = moves.FindNode(taps[next++]) ?? throw new InvalidOperationException("No node on the line.");
                var at = Game.Scene.MainCamera!.WorldToScreenPoint(NodeGeometry.TapPoint(node));
                Host.Input.Tap(new Vector2(at.X, at.Y));
                tapFramesLeft = TapFrames;
            }

            Host.Step();
            if (tapFramesLeft > 0)
            {
                tapFramesLeft--;
            }

            var state = Game.Manager.gameStatus();
            if (state == GameState.Lose || ++frames > MaxFrames)
            {
                throw new InvalidOperationException("The solver's line did not win.");
            }

            if (state == GameState.Win && (popupFrames > 0 || UIWin.Instance.isShowed))
            {
                popupFrames++;
            }
        }

        return frames;
    }

    public void Dispose()
    {
        Game.Dispose();
        timers.Dispose();
    }
}
