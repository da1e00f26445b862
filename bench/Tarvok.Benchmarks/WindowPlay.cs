using System.Diagnostics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Game.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Benchmarks;

/// <summary>The game in the real window on fixed frames, on its home screen, with the busiest path level's solver line ready to play.</summary>
internal sealed class WindowPlay : IDisposable
{
    private WindowPlay(DesktopGame game, int level, IReadOnlyList<int> taps)
    {
        Game = game;
        Level = level;
        Play = new SolverPlay(game.Game, (ScriptedInput)game.Host.Input, game.Moves!, taps);
        Drawn = () => Game.Step();
        Undrawn = () => Game.StepWithoutDrawing();
    }

    /// <summary>One drawn frame, made once so playing allocates nothing of its own.</summary>
    public Action Drawn { get; }

    /// <summary>One frame without the window's drawing.</summary>
    public Action Undrawn { get; }

    public DesktopGame Game { get; }

    public int Level { get; }

    public SolverPlay Play { get; }

    /// <summary>Opens the window on the home screen and runs its first frames.</summary>
    public static WindowPlay OpenHome()
    {
        var (level, taps) = SolverPlay.BusiestLine();
        var options = new LaunchOptions { Verb = LaunchVerb.Shot, Seed = 1 };
        var settings = new WindowSettings { Width = options.Width, Height = options.Height, Resizable = false, VSync = false, TargetFps = 0, FixedFrameSeconds = 1f / 60f };
        var play = new WindowPlay(DesktopGame.OpenForShot(options, settings), level, taps);
        play.Game.RunFrames(2);
        return play;
    }

    /// <summary>Starts the level from the home screen and draws its first frame; the milliseconds the build and the frame took.</summary>
    public (double Build, double Frame) StartFromHome() => Timed(() => Game.Game.Home.ClickTarvok(Level, GameSessions.PathLevels));

    /// <summary>Closes a shown win popup, then restarts the level and draws its first frame; the milliseconds the build and the frame took.</summary>
    public (double Build, double Frame) Restart()
    {
        var win = UIWin.Instance;
        if (win.isShowed)
        {
            bool hidden = false;
            win.Hide(() => hidden = true);
            while (!hidden)
            {
                Game.Step();
            }
        }

        return Timed(() => Game.Game.Manager.Restart(false));
    }

    /// <summary>Plays frames, drawn, until the play is over; returns how many.</summary>
    public int PlayToEnd()
    {
        int frames = 0;
        while (!Play.IsOver)
        {
            Play.Frame(Drawn);
            frames++;
        }

        return frames;
    }

    public void Dispose() => Game.Dispose();

    private (double Build, double Frame) Timed(Action build)
    {
        var clock = Stopwatch.StartNew();
        build();
        double built = clock.Elapsed.TotalMilliseconds;
        Game.Step();
        double frame = clock.Elapsed.TotalMilliseconds - built;
        Play.Begin();
        return (built, frame);
    }
}
