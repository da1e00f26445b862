using System.Diagnostics;
using System.Globalization;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Game.Flow;

namespace Tarvok.Benchmarks;

/// <summary>
/// The figures that are not one operation's time, each measured in the real window: the idle home screen's processor
/// seconds per wall second, bytes allocated per frame over whole plays of the busiest path level (the first play of the
/// process apart from later ones), and the first build of that level against later ones.
/// </summary>
internal static class PlayFigures
{
    private const double IdleSettleSeconds = 2;
    private const double IdleMeasuredSeconds = 15;
    private const int HomeFrames = 120;
    private const int LaterPlays = 3;

    public static void Run(TextWriter output)
    {
        IdleHome(output);
        Plays(output);
    }

    /// <summary>
    /// The home screen on the real clock and the window's own frame rate, left alone: first as a new player sees it,
    /// with the tutorial hand pulsing, then as it stands once the first level is won, with nothing moving.
    /// </summary>
    private static void IdleHome(TextWriter output)
    {
        string saveDir = Directory.CreateTempSubdirectory("tarvok-bench").FullName;
        try
        {
            var options = new LaunchOptions { Seed = 1, SaveDir = saveDir };
            using var game = DesktopGame.Open(options, new WindowSettings(), saveArgs: null, withSound: false);
            IdleFor(game, "idle home, tutorial hand pulsing", output);
            GameRes.Level = 1;
            game.Game.Home.OpenMenuUI(false);
            IdleFor(game, "idle home, nothing moving", output);
        }
        finally
        {
            Directory.Delete(saveDir, recursive: true);
        }
    }

    private static void IdleFor(DesktopGame game, string what, TextWriter output)
    {
        RunFor(game, IdleSettleSeconds);
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        long drawnBefore = game.Host.FramesDrawn;
        long inPartBefore = game.Host.FramesDrawnInPart;
        int frames = RunFor(game, IdleMeasuredSeconds);
        process.Refresh();
        double cpu = (process.TotalProcessorTime - cpuBefore).TotalSeconds;
        output.WriteLine(Line($"{what}: {cpu / wall.Elapsed.TotalSeconds:0.000} processor seconds per wall second over {wall.Elapsed.TotalSeconds:0.0} s ({frames} frames, {game.Host.FramesDrawn - drawnBefore} drawn, {game.Host.FramesDrawnInPart - inPartBefore} of them in part)"));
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

    private static void Plays(TextWriter output)
    {
        using var play = WindowPlay.OpenHome();

        // The home screen warms the level its play button starts; here that is the level measured.
        play.Game.Game.Manager.WarmUp(play.Level, GameSessions.PathLevels);
        play.Game.RunFrames(HomeFrames);
        var first = play.StartFromHome();
        var (firstBytes, firstFrames) = Allocated(play);
        output.WriteLine(Line($"level {play.Level}, play 1 (the process's first): {firstBytes / (double)firstFrames:0.0} bytes per frame, {firstBytes} bytes over {firstFrames} frames; build {first.Build:0.00} ms, its first frame {first.Frame:0.00} ms"));

        long laterBytes = 0;
        long laterFrames = 0;
        var builds = new List<double>();
        for (int i = 0; i < LaterPlays; i++)
        {
            var later = play.Restart();
            builds.Add(later.Build);
            var (bytes, frames) = Allocated(play);
            laterBytes += bytes;
            laterFrames += frames;
            output.WriteLine(Line($"level {play.Level}, play {i + 2}: {bytes / (double)frames:0.0} bytes per frame, {bytes} bytes over {frames} frames; build {later.Build:0.00} ms, its first frame {later.Frame:0.00} ms"));
        }

        builds.Sort();
        double laterBuild = builds[builds.Count / 2];
        output.WriteLine(Line($"level {play.Level}, later plays: {laterBytes / (double)laterFrames:0.0} bytes per frame; first build {first.Build:0.00} ms against later builds' median {laterBuild:0.00} ms ({first.Build / laterBuild:0.0}x)"));
    }

    private static (long Bytes, int Frames) Allocated(WindowPlay play)
    {
        long before = GC.GetTotalAllocatedBytes(precise: true);
        int frames = play.PlayToEnd();
        return (GC.GetTotalAllocatedBytes(precise: true) - before, frames);
    }

    private static string Line(FormattableString text) => "// " + text.ToString(CultureInfo.InvariantCulture);
}
