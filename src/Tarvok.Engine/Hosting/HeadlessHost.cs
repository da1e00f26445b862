namespace Tarvok.Engine.Hosting;

/// <summary>Runs the game loop without a window on a virtual clock, driven by scripted input; exactly repeatable.</summary>
public sealed class HeadlessHost
{
    /// <summary>A host over the scene stepping <paramref name="frameSeconds"/> per frame (1/60 s by default).</summary>
    public HeadlessHost(Scene.Scene scene, float frameSeconds = 1f / 60f)
    {
        Scene = scene;
        FrameSeconds = frameSeconds;
        Loop = new GameLoop(scene, Input);
    }

    /// <summary>The scene being run.</summary>
    public Scene.Scene Scene { get; }

    /// <summary>The scripted pointer and keyboard.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>Real seconds per frame of the virtual clock.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>The shared loop.</summary>
    public GameLoop Loop { get; }

    /// <summary>Called before each frame with the virtual real time, e.g. to fire virtual timers.</summary>
    public event Action<double>? BeforeFrame;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        BeforeFrame?.Invoke(Scene.Time.RealTime + FrameSeconds);
        Loop.RunFrame(FrameSeconds);
    }

    /// <summary>Runs a number of frames.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames for a span of virtual real time.</summary>
    public void RunSeconds(double seconds)
    {
        double end = Scene.Time.RealTime + seconds - 1e-9;
        while (Scene.Time.RealTime < end)
        {
            Step();
        }
    }

    /// <summary>Runs until the condition holds or the virtual time limit passes; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        double end = Scene.Time.RealTime + maxSeconds;
        while (!condition())
        {
            if (Scene.Time.RealTime >= end)
            {
                return false;
            }

            Step();
        }

        return true;
    }
}
