using Tarvok.Engine.Content;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Threading;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Services;
using Tarvok.Tests.Support;
using SceneGraph = Tarvok.Engine.Scene;

namespace Tarvok.Game.Tests.Perf;

/// <summary>The busiest level of a mode played headless along its solver's line, with no log sink attached, as the frame benchmark plays it in the window.</summary>
internal sealed class SolverLinePlay : IDisposable
{
    private const int MaxFrames = 20000;

    private readonly VirtualTimerSource timers;
    private readonly SolverPlay play;
    private readonly Action step;

    public SolverLinePlay(LevelFileKind kind = LevelFileKind.Path)
    {
        var line = SolverLine.Busiest(kind);
        Level = line.Level;
        MenuMode = line.MenuMode;
        var scene = new SceneGraph.Scene(1, ContentStore.BesideExecutable());
        Host = new HeadlessHost(scene);
        timers = new VirtualTimerSource(Host);
        Game = TarvokGame.Build(scene, new GameOptions { Seed = 1, Timers = timers, AdPresenter = new HeadlessAdPresenter() });
        step = Host.Step;
        Func<bool> frame = () =>
        {
            Host.Step();
            return true;
        };
        var moves = new PlaySessionMoves(Game, Host.Input, frame);
        play = new SolverPlay(Game, Host.Input, moves, new PlaySessionPulls(Game, Host.Input, moves), new PlaySessionRopeMoves(Game, Host.Input, frame), line);
        Host.RunFrames(2);
    }

    public int Level { get; }

    public int MenuMode { get; }

    public HeadlessHost Host { get; }

    public TarvokGame Game { get; }

    /// <summary>Starts the level from the home screen and runs its first frame.</summary>
    public void StartFromHome()
    {
        Game.Home.ClickTarvok(Level, MenuMode);
        Host.Step();
        play.Begin();
    }

    /// <summary>Closes the shown win popup, restarts the level and runs its first frame.</summary>
    public void Restart()
    {
        SolverPlay.CloseWinPopup(step);
        Game.Manager.Restart(false);
        Host.Step();
        play.Begin();
    }

    private (long Bytes, int Frames) Counted()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        int frames = PlayToEnd();
        return (GC.GetAllocatedBytesForCurrentThread() - before, frames);
    }

    /// <summary>Plays the line up to the win popup's entrance; the frames it took.</summary>
    public int PlayToEnd()
    {
        int frames = 0;
        while (!play.IsOver)
        {
            play.Frame(step);
            if (++frames > MaxFrames)
            {
                throw new InvalidOperationException("The solver's line did not reach the win popup.");
            }
        }

        return frames;
    }

    /// <summary>The fewest bytes this thread allocates over up to three later plays, the line played once before and restarted for each; and a play's frames.</summary>
    public (long Bytes, int Frames) LaterPlay()
    {
        StartFromHome();
        PlayToEnd();
        int frames = 0;
        long bytes = SteadyAllocation.Measure(() => frames = PlayToEnd(), Restart);
        return (bytes, frames);
    }

    /// <summary>The bytes this thread allocates over each of <paramref name="plays"/> later plays in a row, the line played once before.</summary>
    public long[] LaterPlays(int plays)
    {
        StartFromHome();
        PlayToEnd();
        var bytes = new long[plays];
        for (int i = 0; i < plays; i++)
        {
            Restart();
            bytes[i] = Counted().Bytes;
        }

        return bytes;
    }

    /// <summary>The bytes this thread allocates over the first play, after the home screen warmed the level for <paramref name="homeFrames"/> frames; and its frames.</summary>
    public (long Bytes, int Frames) FirstPlayAfterWarmUp(int homeFrames)
    {
        Game.Manager.WarmUp(Level, MenuMode);
        Host.RunFrames(homeFrames);
        StartFromHome();
        return Counted();
    }

    public void Dispose()
    {
        Game.Dispose();
        timers.Dispose();
    }
}
