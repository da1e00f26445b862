using Tarvok.Engine.Physics;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Characters;

/// <summary>The hero's contact with traps and poison on his way.</summary>
public sealed partial class Hero
{
    /// <summary>Tag of a trap collider.</summary>
    public const string TrapTag = "Trap";

    /// <summary>Tag of a poison collider.</summary>
    public const string PoisonTag = "Poison";

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        var touched = other.SceneObject;
        if (touched.Tag == TrapTag)
        {
            MeetTrap(other);
        }

        if (touched.Tag == PoisonTag)
        {
            // Switched off first, so the poison is taken once.
            other.Enabled = false;
            if (touched.GetComponent<BaseNode>() is { } node)
            {
                GameManager.Instance?.GameBoard?.TakePoison(node);
            }
        }
    }

    private static void MeetTrap(Collider other)
    {
        var trap = other.GetComponentInParent<BaseTrap>();
        if (trap is null)
        {
            // A trap node takes its toll once: the collider goes off before the board is told.
            other.Enabled = false;
            if (other.SceneObject.GetComponent<BaseNode>() is { } node)
            {
                GameManager.Instance?.GameBoard?.TakeDame(node);
            }

            return;
        }

        if (trap.status >= 1)
        {
            trap.effect();
        }
    }
}
