using System.Diagnostics;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>
/// Decides whether a frame needs drawing: only when its picture differs from the one on screen, when a screenshot or
/// a window change asks for it, or after a second without drawing (in case the window system lost the picture). A frame
/// left undrawn then rests until the next frame is due, so an idle screen costs nothing but the game's own work.
/// </summary>
internal sealed class IdleFrames
{
    private static readonly TimeSpan Refresh = TimeSpan.FromSeconds(1);

    private readonly Stopwatch clock;
    private TimeSpan frameLength;
    private TimeSpan frameStart;
    private TimeSpan lastDrawn;
    private int picture;
    private bool drawn;

    /// <summary>Rests on <paramref name="clock"/>, which the host keeps running.</summary>
    public IdleFrames(Stopwatch clock) => this.clock = clock;

    /// <summary>Frames a second to rest to; 0 rests not at all.</summary>
    public void Cap(int framesPerSecond) => frameLength = framesPerSecond > 0 ? TimeSpan.FromSeconds(1.0 / framesPerSecond) : TimeSpan.Zero;

    /// <summary>Marks the start of a frame, from which its rest is counted.</summary>
    public void BeginFrame() => frameStart = clock.Elapsed;

    /// <summary>Forgets the picture on screen, so the next frame is drawn.</summary>
    public void Invalidate() => drawn = false;

    /// <summary>Whether the frame with fingerprint <paramref name="next"/> must be drawn; <paramref name="forced"/> draws it anyway.</summary>
    public bool NeedsDrawing(int next, bool forced)
    {
        var now = clock.Elapsed;
        if (forced || !drawn || next != picture || now - lastDrawn >= Refresh)
        {
            drawn = true;
            picture = next;
            lastDrawn = now;
            return true;
        }

        return false;
    }

    /// <summary>Sleeps out what is left of the undrawn frame.</summary>
    public void Rest()
    {
        var left = frameStart + frameLength - clock.Elapsed;
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
        }
    }
}
