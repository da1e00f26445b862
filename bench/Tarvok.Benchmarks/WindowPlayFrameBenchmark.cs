using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Mathematics.OutlierDetection;
using Raylib_cs;
using Tarvok.Game.Level;

namespace Tarvok.Benchmarks;

/// <summary>
/// Frames of the busiest level of each mode played along its solver's line in the real window, each frame one iteration
/// so the tail shows: drawn, without the window's drawing (the game's own work), and the empty frame (clear and present)
/// as the floor beside them. Runs in the process that asked, one window at a time. Needs a display; on a machine without
/// one run it under xvfb-run.
/// </summary>
[Config(typeof(FrameConfig))]
public class WindowPlayFrameBenchmark
{
    private WindowPlay play = null!;

    /// <summary>The mode whose busiest level is played.</summary>
    [ParamsSource(nameof(Kinds))]
    public LevelFileKind Mode { get; set; }

    /// <summary>The modes, in the order of the other figures.</summary>
    public static IEnumerable<LevelFileKind> Kinds => PlayFigures.Kinds;

    /// <summary>Opens the window, plays the level once whole, and starts its second play.</summary>
    [GlobalSetup(Target = nameof(PlayFrame))]
    public void Setup()
    {
        play = WindowPlay.OpenHome(Mode);
        play.StartFromHome();
        play.PlayToEnd();
        play.Restart();
    }

    /// <summary>The same with the first play undrawn, as the measured frames are.</summary>
    [GlobalSetup(Target = nameof(PlayFrameWithoutDrawing))]
    public void SetupUndrawn()
    {
        play = WindowPlay.OpenHome(Mode);
        play.StartFromHome();
        play.PlayToEnd(play.Undrawn);
        play.Restart();
    }

    /// <summary>Opens the window on the level; the empty frame draws none of it.</summary>
    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetupEmpty()
    {
        play = WindowPlay.OpenHome(Mode);
        play.StartFromHome();
    }

    /// <summary>Closes the window.</summary>
    [GlobalCleanup]
    public void Cleanup() => play.Dispose();

    /// <summary>A finished play starts again before the next frame is measured.</summary>
    [IterationSetup(Targets = [nameof(PlayFrame), nameof(PlayFrameWithoutDrawing)])]
    public void NextPlay()
    {
        if (play.Play.IsOver)
        {
            play.Restart();
        }
    }

    /// <summary>One frame of play, drawn and presented.</summary>
    [Benchmark(Baseline = true)]
    public void PlayFrame() => play.Play.Frame(play.Drawn);

    /// <summary>One frame of play with the window's drawing left out.</summary>
    [Benchmark]
    public void PlayFrameWithoutDrawing() => play.Play.Frame(play.Undrawn);

    /// <summary>The floor: the window cleared and presented, nothing drawn.</summary>
    [Benchmark]
    public void EmptyFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }

    private sealed class FrameConfig : ManualConfig
    {
        public FrameConfig()
        {
            AddJob(Job.Default
                .WithStrategy(RunStrategy.Monitoring)
                .WithInvocationCount(1)
                .WithUnrollFactor(1)
                .WithWarmupCount(120)
                .WithIterationCount(1500)
                .WithOutlierMode(OutlierMode.DontRemove)
                .WithGcForce(false)
                .WithToolchain(InProcessEmitToolchain.Instance));
            AddColumn(new PercentileColumn(50), new PercentileColumn(99));
        }
    }
}
