using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>A trap or obstacle on a node: armed while its status is 1 or more.</summary>
public class BaseTrap : Component
{
    /// <summary>Armed while 1 or more.</summary>
    public int status { get; set; } = 1;

    /// <summary>The trap's hit: it leaves the board with a cry of pain.</summary>
    public void effect()
    {
        BoardSound.Play("Manhurt");
        Release();
    }

    /// <summary>Returns the trap to the pool.</summary>
    public void Release() => BoardPool.Despawn(Transform);
}
