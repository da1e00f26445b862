using System.Diagnostics;
using Raylib_cs;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Input;
using Tarvok.Engine.Raylib.Animation;
using Tarvok.Engine.Raylib.Input;
using Tarvok.Engine.Raylib.Rendering;
using Tarvok.Engine.Raylib.Text;
using Tarvok.Engine.Raylib.Ui;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>Runs the game loop in a desktop window: real clock, mouse and keyboard, the 3D view and the UI, and a clean close that saves the store.</summary>
public sealed class DesktopHost : IDisposable
{
    private const int MinimumWidth = 180;
    private const int MinimumHeight = 320;

    private readonly Stopwatch clock = new();
    private readonly IdleFrames idle;
    private SceneRenderer? renderer;
    private string? pendingShot;
    private string? lastShot;
    private TimeSpan lastTick;
    private bool wasFocused;

    /// <summary>A host for the scene; <paramref name="input"/> defaults to the window's own mouse and keyboard.</summary>
    public DesktopHost(Scene.Scene scene, WindowSettings? settings = null, IInputSource? input = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        Settings = settings ?? new WindowSettings();
        Input = input ?? new RaylibInput();
        Loop = new GameLoop(scene, Input);
        idle = new IdleFrames(clock);
    }

    /// <summary>The scene being run.</summary>
    public Scene.Scene Scene { get; }

    /// <summary>How the window opened.</summary>
    public WindowSettings Settings { get; }

    /// <summary>Where the frame's input comes from.</summary>
    public IInputSource Input { get; }

    /// <summary>The shared loop.</summary>
    public GameLoop Loop { get; }

    /// <summary>Poses that move animated figures before each drawn frame; they last across window reopenings.</summary>
    public PoseRegistry Poses { get; } = new();

    /// <summary>Whether the window is open.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Whether the open window smooths edges with four samples per pixel.</summary>
    public bool Multisampling { get; private set; }

    /// <summary>
    /// The file that remembers the window's place and size between runs (in the save folder); the window takes it
    /// when it opens and writes it when it closes. Only a resizable window uses it.
    /// </summary>
    public string? PlacementFile { get; set; }

    /// <summary>Frames drawn since the host was made; frames whose picture did not change are not drawn.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>The renderer, once the window is open.</summary>
    public SceneRenderer Renderer => renderer ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>Opens the window and builds the renderer.</summary>
    public void Open()
    {
        if (IsOpen)
        {
            return;
        }

        // Raylib's X11 build crashes the process when it finds no display, so refuse first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new WindowException("No display to open the game window on (DISPLAY is not set).");
        }

        NativeHeap.KeepFreedMemory();
        SetTraceLogLevel(TraceLogLevel.Warning);
        var msaaSetting = Environment.GetEnvironmentVariable(MsaaPolicy.Variable);
        bool msaa = MsaaPolicy.Request(Settings.Msaa, msaaSetting, MsaaPolicy.HasGraphicsDevice());
        SetConfigFlags(Flags(Settings, msaa));
        InitWindow(Math.Max(MinimumWidth, Settings.Width), Math.Max(MinimumHeight, Settings.Height), Settings.Title);
        if (!IsWindowReady())
        {
            throw new WindowException("Could not open the game window.");
        }

        IsOpen = true;
        Multisampling = msaa && (MsaaPolicy.Keep(msaaSetting, GlDriver.Renderer()) || !GlDriver.DisableMultisample());
        SetWindowMinSize(MinimumWidth, MinimumHeight);

        // Escape belongs to the game; the window closes from its close button.
        SetExitKey(KeyboardKey.Null);
        int fps = FrameRate.Cap(Settings.TargetFps, GetMonitorRefreshRate(GetCurrentMonitor()));
        SetTargetFPS(fps);
        idle.Cap(Settings.FixedFrameSeconds is null ? fps : 0);
        idle.Invalidate();
        renderer = new SceneRenderer(Poses);
        RestorePlacement();
        UpdateScreen();
        clock.Restart();
        lastTick = TimeSpan.Zero;
    }

    /// <summary>Runs one frame and draws it; returns false once the user has asked to close the window.</summary>
    public bool Step()
    {
        if (!IsOpen)
        {
            Open();
        }

        if (WindowShouldClose())
        {
            return false;
        }

        if (Settings.Resizable && IsKeyPressed(KeyboardKey.F11))
        {
            ToggleBorderlessWindowed();
        }

        idle.BeginFrame();
        bool resized = UpdateScreen();
        Loop.RunFrame(NextFrameSeconds());
        if (!NeedsDrawing(resized))
        {
            idle.Rest();
            PollInputEvents();
            return true;
        }

        FramesDrawn++;
        BeginDrawing();
        Renderer.Draw(Scene);
        UiPainter.Draw(Scene);
        Renderer.DrawOverlay(Scene);
        if (pendingShot is not null)
        {
            lastShot = Screenshot.Save(pendingShot);
            pendingShot = null;
        }

        EndDrawing();
        return true;
    }

    /// <summary>Runs one frame without drawing it, leaving the last picture on screen; returns false once the user has asked to close the window.</summary>
    public bool StepWithoutDrawing()
    {
        if (!IsOpen)
        {
            Open();
        }

        if (WindowShouldClose())
        {
            return false;
        }

        UpdateScreen();
        Loop.RunFrame(NextFrameSeconds());
        PollInputEvents();
        return true;
    }

    /// <summary>Runs up to <paramref name="frames"/> frames; returns how many ran before the window was closed.</summary>
    public int RunFrames(int frames)
    {
        int ran = 0;
        while (ran < frames && Step())
        {
            ran++;
        }

        return ran;
    }

    /// <summary>Runs until the window is closed, then closes cleanly.</summary>
    public void Run()
    {
        try
        {
            while (Step())
            {
            }
        }
        finally
        {
            Close();
        }
    }

    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        pendingShot = path;
    }

    /// <summary>Runs one frame and saves it as a PNG; returns the full path written.</summary>
    public string StepAndCapture(string path)
    {
        CaptureNextFrame(path);
        if (!Step() || lastShot is null)
        {
            pendingShot = null;
            throw new WindowException("The window closed before the screenshot was taken.");
        }

        var written = lastShot;
        lastShot = null;
        return written;
    }

    /// <summary>Saves the store, frees the renderer and fonts, and closes the window.</summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        try
        {
            RememberPlacement();
            Scene.Store.Save();
        }
        finally
        {
            renderer?.Dispose();
            renderer = null;
            LabelAtlas.Free();
            Fonts.Unload();
            CloseWindow();
        }
    }

    /// <inheritdoc/>
    public void Dispose() => Close();

    private static ConfigFlags Flags(WindowSettings settings, bool msaa)
    {
        ConfigFlags flags = 0;
        if (settings.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (msaa)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (settings.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        if (settings.HighDpi)
        {
            flags |= ConfigFlags.HighDpiWindow;
        }

        return flags;
    }

    /// <summary>Puts the window where the placement file says, when there is one.</summary>
    public void RestorePlacement()
    {
        if (!IsOpen || !Settings.Resizable || PlacementFile is null || WindowPlacement.Read(PlacementFile, MinimumWidth, MinimumHeight) is not { } placement)
        {
            return;
        }

        SetWindowSize(placement.Width, placement.Height);
        SetWindowPosition(placement.X, placement.Y);
        UpdateScreen();
    }

    // A full-screen window keeps the last windowed placement on file.
    private void RememberPlacement()
    {
        if (!Settings.Resizable || PlacementFile is null || IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen())
        {
            return;
        }

        var at = GetWindowPosition();
        new WindowPlacement((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight()).Write(PlacementFile);
    }

    /// <summary>Takes the window's size into the scene; whether it changed.</summary>
    private bool UpdateScreen()
    {
        int width = Math.Max(1, GetScreenWidth());
        int height = Math.Max(1, GetScreenHeight());
        bool changed = width != Scene.Screen.Width || height != Scene.Screen.Height;
        Scene.Screen.Width = width;
        Scene.Screen.Height = height;
        return changed;
    }

    /// <summary>Whether this frame's picture differs from the one on screen, or the window needs it drawn again.</summary>
    private bool NeedsDrawing(bool resized)
    {
        if (IsWindowMinimized())
        {
            return false;
        }

        Renderer.Gather(Scene);
        Scene.Ui.UpdateLayout();
        bool focused = IsWindowFocused();
        bool forced = pendingShot is not null || resized || IsWindowResized() || focused != wasFocused;
        wasFocused = focused;
        return idle.NeedsDrawing(PictureFingerprint.Of(Scene, Renderer.Queue), forced);
    }

    private float NextFrameSeconds()
    {
        if (Settings.FixedFrameSeconds is { } fixedSeconds)
        {
            return fixedSeconds;
        }

        var now = clock.Elapsed;
        var seconds = (float)(now - lastTick).TotalSeconds;
        lastTick = now;
        return seconds;
    }
}
