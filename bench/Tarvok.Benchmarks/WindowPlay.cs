using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;

namespace Tarvok.Benchmarks;

/// <summary>The game in the real window on fixed frames, on its home screen, with the busiest level of a mode and its solver line ready to play.</summary>
internal sealed class WindowPlay : IDisposable
{
    /// <summary>The home screen's frames run when the window opens.</summary>
    public const int HomeFramesAtOpen = 2;

    private WindowPlay(DesktopGame game, SolverLine line)
    {
        Game = game;
        Line = line;
        Play = new SolverPlay(game.Game, (ScriptedInput)game.Host.Input, game.Moves!, game.Pulls!, game.RopeMoves!, line);
        Drawn = () => Game.Step();
        Undrawn = () => Game.StepWithoutDrawing();
    }

    /// <summary>One drawn frame, made once so playing allocates nothing of its own.</summary>
    public Action Drawn { get; }

    /// <summary>One frame without the window's drawing.</summary>
    public Action Undrawn { get; }

    public DesktopGame Game { get; }

    public SolverLine Line { get; }

    public int Level => Line.Level;

    public SolverPlay Play { get; }

    /// <summary>How many collections of the youngest generation (so of any) landed in the last build timed.</summary>
    public int BuildCollections { get; private set; }

    /// <summary>Opens the window on the home screen and runs its first frames, the busiest level of the kind ready to play.</summary>
    public static WindowPlay OpenHome(LevelFileKind kind) => OpenHome(SolverLine.Busiest(kind));

    /// <summary>Opens the window on the home screen and runs its first frames, the line ready to play.</summary>
    public static WindowPlay OpenHome(SolverLine line)
    {
        var options = new LaunchOptions { Verb = LaunchVerb.Shot, Seed = 1 };
        var settings = new WindowSettings { Width = options.Width, Height = options.Height, Resizable = false, VSync = false, TargetFps = 0, FixedFrameSeconds = 1f / 60f };
        var play = new WindowPlay(DesktopGame.OpenForShot(options, settings), line);
        play.Game.RunFrames(HomeFramesAtOpen);
        return play;
    }

    /// <summary>Starts the level from the home screen and draws its first frame; the milliseconds the build and the frame took.</summary>
    public (double Build, double Frame) StartFromHome()
    {
        Reseed();
        return Timed(() => Game.Game.Home.ClickTarvok(Level, Line.MenuMode));
    }

    /// <summary>Closes a shown win popup, then restarts the level and draws its first frame; the milliseconds the build and the frame took.</summary>
    public (double Build, double Frame) Restart()
    {
        SolverPlay.CloseWinPopup(Drawn);
        Reseed();
        return Timed(() => Game.Game.Manager.Restart(false));
    }

    // A rope level's walks draw on the random source; each play starts it where the replays of its line do.
    private void Reseed()
    {
        if (Line.Kind == LevelFileKind.Rope)
        {
            Game.Game.Scene.Random.Reseed(Level);
        }
    }

    /// <summary>Plays frames, drawn, until the play is over; returns how many.</summary>
    public int PlayToEnd() => PlayToEnd(Drawn);

    /// <summary>Plays frames with <paramref name="step"/> until the play is over; returns how many.</summary>
    public int PlayToEnd(Action step)
    {
        int frames = 0;
        while (!Play.IsOver)
        {
            Play.Frame(step);
            frames++;
        }

        return frames;
    }

    public void Dispose() => Game.Dispose();

    private (double Build, double Frame) Timed(Action build)
    {
        // The bench's own call is compiled first: the game's buttons call code the game's worker compiled.
        RuntimeHelpers.PrepareMethod(build.Method.MethodHandle);
        int collections = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        build();
        double built = clock.Elapsed.TotalMilliseconds;
        BuildCollections = GC.CollectionCount(0) - collections;
        Game.Step();
        double frame = clock.Elapsed.TotalMilliseconds - built;
        Play.Begin();
        return (built, frame);
    }
}
