using System.Diagnostics;
using System.Globalization;
using Tarvok.Engine.Core;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;

namespace Tarvok.Benchmarks;

/// <summary>
/// The figures that are not one operation's time, each measured in the real window: the idle home screen's processor
/// seconds per wall second, and for the busiest level of each mode the bytes allocated per frame over whole plays (the
/// first play in its window apart from later ones) and the first build of that level against later ones.
/// </summary>
internal static class PlayFigures
{
    private const double IdleSettleSeconds = 2;
    private const double IdleMeasuredSeconds = 15;

    // Compiling every method fully takes the worker some 5-10 s; the idle figures start only once it is done.
    private const double WarmUpLimitSeconds = 30;
    private const int HomeFrames = 120;
    private const int LaterPlays = 3;

    /// <summary>The modes measured, in the order they are printed.</summary>
    public static readonly LevelFileKind[] Kinds = [LevelFileKind.Path, LevelFileKind.Key, LevelFileKind.Rope];

    public static void Run(TextWriter output)
    {
        IdleHome(output, byThread: false);
        foreach (var kind in Kinds)
        {
            Plays(SolverLine.Busiest(kind), output);
        }
    }

    /// <summary>
    /// The home screen on the real clock and the window's own frame rate, left alone: first as a new player sees it,
    /// with the tutorial hand pulsing, then as it stands once the first level is won, with nothing moving.
    /// <paramref name="byThread"/> adds a line after each with the processor time of every group of threads.
    /// </summary>
    public static void IdleHome(TextWriter output, bool byThread)
    {
        string saveDir = Directory.CreateTempSubdirectory("tarvok-bench").FullName;
        try
        {
            var options = new LaunchOptions { Seed = 1, SaveDir = saveDir };
            using var game = DesktopGame.Open(options, new WindowSettings(), saveArgs: null, withSound: false);
            var warming = Stopwatch.StartNew();
            int frames = RunWhileWarming(game);
            output.WriteLine(Line($"home warm-up: the game's code compiled {warming.Elapsed.TotalSeconds:0.00} s after the window opened ({frames} home frames)"));
            IdleFor(game, "idle home, tutorial hand pulsing", output, byThread);
            GameRes.Level = 1;
            game.Game.Home.OpenMenuUI(false);
            IdleFor(game, "idle home, nothing moving", output, byThread);
        }
        finally
        {
            Directory.Delete(saveDir, recursive: true);
        }
    }

    private static void IdleFor(DesktopGame game, string what, TextWriter output, bool byThread)
    {
        RunFor(game, IdleSettleSeconds);
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var threadsBefore = ThreadTimes.Now();
        var cpuBefore = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        long drawnBefore = game.Host.FramesDrawn;
        long inPartBefore = game.Host.FramesDrawnInPart;
        int frames = RunFor(game, IdleMeasuredSeconds);
        process.Refresh();
        double cpu = (process.TotalProcessorTime - cpuBefore).TotalSeconds;
        output.WriteLine(Line($"{what}: {cpu / wall.Elapsed.TotalSeconds:0.000} processor seconds per wall second over {wall.Elapsed.TotalSeconds:0.0} s ({frames} frames, {game.Host.FramesDrawn - drawnBefore} drawn, {game.Host.FramesDrawnInPart - inPartBefore} of them in part)"));
        if (byThread)
        {
            output.WriteLine(Line($"{what}, by thread: {ThreadTimes.Since(threadsBefore, wall.Elapsed.TotalSeconds, Environment.ProcessId)}"));
        }
    }

    private static int RunWhileWarming(DesktopGame game)
    {
        var wall = Stopwatch.StartNew();
        int frames = 0;
        while ((frames < 2 || CodeWarmer.IsWarming) && wall.Elapsed.TotalSeconds < WarmUpLimitSeconds && game.Step())
        {
            frames++;
        }

        return frames;
    }

    private static int RunFor(DesktopGame game, double seconds)
    {
        var wall = Stopwatch.StartNew();
        int frames = 0;
        while (wall.Elapsed.TotalSeconds < seconds && game.Step())
        {
            frames++;
        }

        return frames;
    }

    /// <summary>The plays of the mode's busiest level alone, after the time from the process's start to the home screen's first frames.</summary>
    public static void Builds(LevelFileKind kind, TextWriter output)
    {
        Plays(SolverLine.Busiest(kind), output, timeStart: true);
    }

    private static void Plays(SolverLine line, TextWriter output, bool timeStart = false)
    {
        using var play = WindowPlay.OpenHome(line);
        if (timeStart)
        {
            var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
            output.WriteLine(Line($"window start: {(DateTime.UtcNow - started).TotalMilliseconds:0} ms from the process's start to the home screen's first {WindowPlay.HomeFramesAtOpen} frames"));
        }

        string name = $"{line.Kind.ToString().ToLowerInvariant()} level {line.Level}";
        output.WriteLine(Line($"{name}: the busiest of its mode ({line.Crowd} nodes, figures and objects on the board); its solver's line is {line.Count} {MoveName(line.Kind)}"));

        // The home screen warms the level its play button or table starts; here that is the level measured.
        play.Game.Game.Manager.WarmUp(line.Level, line.MenuMode);
        var warming = Stopwatch.StartNew();
        RunWhileWarming(play.Game);
        if (timeStart)
        {
            output.WriteLine(Line($"code worker: {(CodeWarmer.IsWarming ? "still compiling" : "done")} {warming.Elapsed.TotalSeconds:0.00} s after the level's warm-up"));
        }

        play.Game.RunFrames(HomeFrames);
        var first = play.StartFromHome();
        if (timeStart)
        {
            output.WriteLine(Line($"first build: {play.BuildCollections} collections landed in it"));
        }

        var (firstBytes, firstOwn, firstFrames) = Allocated(play);
        output.WriteLine(Line($"{name}, play 1 (the window's first): {firstBytes / (double)firstFrames:0.0} bytes per frame, {firstBytes} bytes over {firstFrames} frames ({firstOwn} on the game's thread); build {first.Build:0.00} ms, its first frame {first.Frame:0.00} ms"));

        long laterBytes = 0;
        long laterFrames = 0;
        var builds = new List<double>();
        for (int i = 0; i < LaterPlays; i++)
        {
            var later = play.Restart();
            builds.Add(later.Build);
            var (bytes, own, frames) = Allocated(play);
            laterBytes += bytes;
            laterFrames += frames;
            output.WriteLine(Line($"{name}, play {i + 2}: {bytes / (double)frames:0.0} bytes per frame, {bytes} bytes over {frames} frames ({own} on the game's thread); build {later.Build:0.00} ms, its first frame {later.Frame:0.00} ms"));
        }

        builds.Sort();
        double laterBuild = builds[builds.Count / 2];
        output.WriteLine(Line($"{name}, later plays: {laterBytes / (double)laterFrames:0.0} bytes per frame; first build {first.Build:0.00} ms against later builds' median {laterBuild:0.00} ms ({first.Build / laterBuild:0.0}x)"));
    }

    private static string MoveName(LevelFileKind kind) => kind switch
    {
        LevelFileKind.Key => "key pulls",
        LevelFileKind.Rope => "rope drops",
        _ => "taps",
    };

    // Every thread counts (timers, the thread pool); the game's own thread is given apart.
    private static (long Bytes, long Own, int Frames) Allocated(WindowPlay play)
    {
        long before = GC.GetTotalAllocatedBytes(precise: true);
        long ownBefore = GC.GetAllocatedBytesForCurrentThread();
        int frames = play.PlayToEnd();
        return (GC.GetTotalAllocatedBytes(precise: true) - before, GC.GetAllocatedBytesForCurrentThread() - ownBefore, frames);
    }

    private static string Line(FormattableString text) => "// " + text.ToString(CultureInfo.InvariantCulture);
}
