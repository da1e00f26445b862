using System.Diagnostics;

namespace Tarvok.Engine.Raylib.Hosting;

/// <summary>
/// Decides whether a frame needs drawing: only when its picture differs from the one on screen, when a screenshot or
/// a window change asks for it, or after a second without drawing (in case the window system lost the picture). It also
/// paces frames: each one rests, asleep, until the next is due, so an idle screen costs nothing but the game's own work.
/// </summary>
internal sealed class IdleFrames
{
    private static readonly TimeSpan Refresh = TimeSpan.FromSeconds(1);

    private readonly Stopwatch clock;
    private TimeSpan frameLength;
    private TimeSpan due;
    private TimeSpan lastDrawn;
    private TimeSpan lastWhole;
    private int picture;
    private bool drawn;

    /// <summary>Rests on <paramref name="clock"/>, which the host keeps running.</summary>
    public IdleFrames(Stopwatch clock) => this.clock = clock;

    /// <summary>Whether the whole window should be sent again, a second after it last was, as a part sent alone leaves the rest to the window system.</summary>
    public bool WholeDue => clock.Elapsed - lastWhole >= Refresh;

    /// <summary>Whether the frame last found to need drawing needs only sending again: its picture is the one on screen, a second old.</summary>
    public bool Unchanged { get; private set; }

    /// <summary>Frames a second to rest to; 0 rests not at all.</summary>
    public void Cap(int framesPerSecond)
    {
        frameLength = framesPerSecond > 0 ? TimeSpan.FromSeconds(1.0 / framesPerSecond) : TimeSpan.Zero;
        due = TimeSpan.Zero;
    }

    /// <summary>Forgets the picture on screen, so the next frame is drawn.</summary>
    public void Invalidate() => drawn = false;

    /// <summary>Notes that the whole window was just sent.</summary>
    public void SentWhole() => lastWhole = clock.Elapsed;

    /// <summary>Whether the frame with fingerprint <paramref name="next"/> must be drawn; <paramref name="forced"/> draws it anyway.</summary>
    public bool NeedsDrawing(int next, bool forced)
    {
        var now = clock.Elapsed;
        if (forced || !drawn || next != picture || now - lastDrawn >= Refresh)
        {
            Unchanged = !forced && drawn && next == picture;
            drawn = true;
            picture = next;
            lastDrawn = now;
            return true;
        }

        return false;
    }

    /// <summary>Sleeps until the next frame is due. Frames fall due one frame length apart, so waking a little late costs the next rest, not the rate.</summary>
    public void Rest()
    {
        if (frameLength == TimeSpan.Zero)
        {
            return;
        }

        var now = clock.Elapsed;
        due += frameLength;
        if (due <= now)
        {
            // Behind (a long frame): start counting again from here rather than rush to catch up.
            due = now;
            return;
        }

        // The sleep is in whole milliseconds; rounding up keeps the rate at the cap, never above it.
        Thread.Sleep((int)Math.Ceiling((due - now).TotalMilliseconds));
    }
}
