using System.Diagnostics;
using Raylib_cs;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Input;
using Tarvok.Engine.Raylib.Animation;
using Tarvok.Engine.Raylib.Input;
using Tarvok.Engine.Raylib.Rendering;
using Tarvok.Engine.Raylib.Text;
using Tarvok.Engine.Raylib.Ui;
using Tarvok.Engine.UI;
using static Raylib_cs.Raylib;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>Runs the game loop in a desktop window: real clock, mouse and keyboard, the 3D view and the UI, and a clean close that saves the store.</summary>
public sealed class DesktopHost : IDisposable
{
    private const int MinimumWidth = 180;
    private const int MinimumHeight = 320;

    private readonly Stopwatch clock = new();
    private readonly IdleFrames idle;
    private readonly LowerLayer lower = new();
    private readonly PlayArea playArea = new();
    private Action<PixelBox>? uiOver;
    private PictureParts picture = new();
    private PictureParts lastPicture = new();
    private SubBufferCopy? subBuffer;
    private bool layered;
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

    /// <summary>Of the frames drawn, those that drew and sent only the part of the window that changed.</summary>
    public long FramesDrawnInPart { get; private set; }

    /// <summary>Pixels of the 3D view's frames drawn in part, summed over those frames.</summary>
    public long PixelsDrawnInPart { get; private set; }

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
        bool keep = msaa && MsaaPolicy.Keep(msaaSetting, GlDriver.Renderer());

        // Switched off whenever unwanted: the library keeps the flags of a window opened earlier in the process.
        Multisampling = keep || (!GlDriver.DisableMultisample() && msaa);
        SetWindowMinSize(MinimumWidth, MinimumHeight);

        // Escape belongs to the game; the window closes from its close button.
        SetExitKey(KeyboardKey.Null);
        int fps = FrameRate.Cap(Settings.TargetFps, GetMonitorRefreshRate(GetCurrentMonitor()));

        // The host paces frames itself: the library's own wait ends in a busy loop.
        SetTargetFPS(0);
        idle.Cap(fps);
        idle.Invalidate();

        // A kept picture is resolved to one sample a pixel, so what is drawn over it would blend its edges differently.
        layered = Settings.PartialRedraw && !GlDriver.DrawsMultisampled();
        subBuffer = layered ? SubBufferCopy.ForCurrentWindow() : null;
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

        bool resized = UpdateScreen();
        Loop.RunFrame(NextFrameSeconds());
        if (!NeedsDrawing(resized, out bool forced))
        {
            // Fixed frames run as fast as they can while nothing is drawn.
            if (Settings.FixedFrameSeconds is null)
            {
                idle.Rest();
            }

            PollInputEvents();
            return true;
        }

        if (idle.Unchanged && subBuffer is not null)
        {
            SendUnchanged();
            return true;
        }

        FramesDrawn++;
        int width = GetRenderWidth();
        int height = GetRenderHeight();
        var use = layered ? lower.Choose(picture, lastPicture, width, height) : LayerUse.Whole;
        var part = PlayPart(use, forced, width, height);
        BeginDrawing();
        if (use == LayerUse.Reuse && !forced && ChangedArea() is { } area)
        {
            FramesDrawnInPart++;
            DrawChangedArea(area, width, height);
            PollInputEvents();
            idle.Rest();
            return true;
        }

        if (part is not null)
        {
            FramesDrawnInPart++;
            PixelsDrawnInPart += part.Area;
            DrawPlayPart(part, height);
            PollInputEvents();
            idle.Rest();
            return true;
        }

        DrawPicture(use, width, height);
        Renderer.DrawOverlay(Scene);
        if (pendingShot is not null)
        {
            lastShot = Screenshot.Save(pendingShot);
            pendingShot = null;
        }

        EndDrawing();
        idle.SentWhole();
        idle.Rest();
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
            lower.Dispose();
            subBuffer = null;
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

    /// <summary>Whether this frame's picture differs from the one on screen, or the window needs it drawn again (<paramref name="forced"/>).</summary>
    private bool NeedsDrawing(bool resized, out bool forced)
    {
        forced = false;
        if (IsWindowMinimized())
        {
            return false;
        }

        Renderer.Gather(Scene);
        Scene.Ui.UpdateLayout();
        bool focused = IsWindowFocused();
        forced = pendingShot is not null || resized || IsWindowResized() || focused != wasFocused;
        wasFocused = focused;
        (lastPicture, picture) = (picture, lastPicture);
        return idle.NeedsDrawing(PictureFingerprint.Of(Scene, Renderer.Queue, picture), forced);
    }

    /// <summary>Draws the 3D view and the UI, whole or over the kept picture of what has not changed.</summary>
    private void DrawPicture(LayerUse use, int width, int height)
    {
        if (use == LayerUse.Reuse)
        {
            // Shapes drawn over the UI test depth; the kept picture replaces every pixel anyway.
            if (Renderer.Queue.OverlayMeshes.Count > 0)
            {
                ClearBackground(Color.Blank);
            }

            lower.Show(new Rectangle(0, 0, width, height));
            UiPainter.Draw(Scene, new UiSpan(lower.Split, Until: null, Within: null));
            return;
        }

        Renderer.Draw(Scene);
        if (use == LayerUse.Keep)
        {
            UiPainter.Draw(Scene, new UiSpan(From: null, lower.Split, Within: null));
            lower.Keep(width, height);
            UiPainter.Draw(Scene, new UiSpan(lower.Split, Until: null, Within: null));
            return;
        }

        UiPainter.Draw(Scene);
    }

    /// <summary>
    /// The part of the window (in screen units, on whole pixels) that changed since the last frame, when it can be sent
    /// alone: the window can show a part of the back buffer, nothing is drawn over the UI, the whole window went out
    /// lately, and the part is at most half the window.
    /// </summary>
    private UiRect? ChangedArea()
    {
        if (subBuffer is null || idle.WholeDue || Renderer.Queue.OverlayMeshes.Count > 0 || lower.Split is not { } split)
        {
            return null;
        }

        int from = picture.IndexOf(split, hint: 0);
        if (from < 0 || !picture.TryChangedArea(lastPicture, from, out var changed))
        {
            return null;
        }

        int screenWidth = Scene.Screen.Width;
        int screenHeight = Scene.Screen.Height;
        float x0 = Math.Clamp(MathF.Floor(changed.X) - 1f, 0f, screenWidth);
        float y0 = Math.Clamp(MathF.Floor(changed.Y) - 1f, 0f, screenHeight);
        float x1 = Math.Clamp(MathF.Ceiling(changed.X + changed.Width) + 1f, 0f, screenWidth);
        float y1 = Math.Clamp(MathF.Ceiling(changed.Y + changed.Height) + 1f, 0f, screenHeight);
        var area = new UiRect(x0, y0, x1 - x0, y1 - y0);
        return area.Width * area.Height * 2f <= (float)screenWidth * screenHeight ? area : null;
    }

    /// <summary>Draws the changed part alone over the kept picture, clipped to it, and sends just that part to the window.</summary>
    private void DrawChangedArea(UiRect area, int width, int height)
    {
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        float sx = width / (float)Scene.Screen.Width;
        float sy = height / (float)Scene.Screen.Height;
        int x = (int)(area.X * sx);
        int y = (int)(area.Y * sy);
        int w = Math.Min(width - x, (int)MathF.Ceiling(area.Width * sx));
        int h = Math.Min(height - y, (int)MathF.Ceiling(area.Height * sy));
        lower.Show(new Rectangle(x, y, w, h));
        UiPainter.Draw(Scene, new UiSpan(lower.Split, Until: null, area));
        Rlgl.DrawRenderBatchActive();
        subBuffer!.Show(x, height - y - h, w, h);
    }

    /// <summary>
    /// For a frame of the 3D view drawn whole by the lower layer's choice, plans it and returns the parts of the window
    /// it changed when they can be drawn and sent alone; null to draw it whole.
    /// </summary>
    private PartRects? PlayPart(LayerUse use, bool forced, int width, int height)
    {
        if (use != LayerUse.Whole)
        {
            return null;
        }

        Renderer.Plan(Scene);
        var changed = Renderer.ChangedArea(Scene, width, height);
        bool allowed = subBuffer is not null && !forced && !idle.WholeDue && Renderer.Queue.OverlayMeshes.Count == 0 && Renderer.KeepsLayer;
        UiRect? ui = picture.TryChangedArea(lastPicture, 0, out var moved) ? moved : null;
        return playArea.InPart(changed, ui, width / (float)Scene.Screen.Width, width, height) && allowed ? changed : null;
    }

    /// <summary>Draws the 3D view and the UI inside the <paramref name="parts"/> (pixels) alone and sends just those to the window.</summary>
    private void DrawPlayPart(PartRects parts, int height)
    {
        Renderer.DrawPart(Scene, parts, uiOver ??= UiOver);
        Rlgl.DrawRenderBatchActive();
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            subBuffer!.Show(part.X0, height - part.Y1, part.Width, part.Height);
        }
    }

    // The UI inside one part of the window, in screen units holding all its pixels.
    private void UiOver(PixelBox part)
    {
        float sx = Scene.Screen.Width / (float)GetRenderWidth();
        float sy = Scene.Screen.Height / (float)GetRenderHeight();
        float x0 = MathF.Floor(part.X0 * sx);
        float y0 = MathF.Floor(part.Y0 * sy);
        var within = new UiRect(x0, y0, MathF.Ceiling(part.X1 * sx) - x0, MathF.Ceiling(part.Y1 * sy) - y0);
        UiPainter.Draw(Scene, new UiSpan(From: null, Until: null, within));
    }

    /// <summary>Sends the whole window again without drawing: after a frame drawn in part or whole, the back buffer still holds the picture on screen.</summary>
    private void SendUnchanged()
    {
        subBuffer!.Show(0, 0, GetRenderWidth(), GetRenderHeight());
        idle.SentWhole();
        PollInputEvents();
        idle.Rest();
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
