namespace Tarvok.Engine.Tweening;

/// <summary>How a looping tween begins its next pass.</summary>
public enum LoopMode
{
    /// <summary>Every pass jumps back to the start and plays forward again.</summary>
    Restart,

    /// <summary>Passes alternate forward and backward (there and back).</summary>
    Yoyo,
}
