namespace Tarvok.Engine.Tweening;

/// <summary>A handle to a running tween or sequence; the options in <see cref="TweenOptions"/> apply to both.</summary>
public interface ITweenHandle
{
    /// <summary>True while the tween runs; false once it completed or was killed, even if its slot is reused.</summary>
    bool IsActive { get; }

    /// <summary>The live tween behind the handle, or null once it ended.</summary>
    internal TweenCore? Live { get; }

    /// <summary>Stops the tween where it is; its completion callback does not run.</summary>
    void Kill();

    /// <summary>Jumps the tween to its end values and runs its completion callback (an endless loop ends after one pass).</summary>
    void Complete();
}
