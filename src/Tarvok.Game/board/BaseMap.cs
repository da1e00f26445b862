using Tarvok.Engine.Scene;

namespace Tarvok.Game.Board;

/// <summary>Base of every board: what it spawned for the level, and the hooks the game flow and the hero call.</summary>
public abstract partial class BaseMap : Component
{
    /// <summary>Every pooled object spawned for the current level; the game flow returns them all at teardown.</summary>
    public List<Transform> listOb4Pool { get; } = [];

    // The win's delayed calls (bubbles hidden, the win itself) run on the board beside the play's own routines.
    private const int PlayRoutines = 32;

    // Made on first use, so a board copied from its pool template gets lists of its own.
    private StrongHoldSpares? spares;

    /// <summary>The empty lists this board gives its strongholds during a play.</summary>
    internal StrongHoldSpares Spares => spares ??= new StrongHoldSpares();

    /// <summary>Makes room for the routines a play runs on the board, so they grow nothing during it.</summary>
    internal void MakeRoomForPlay() => ReserveRoutines(PlayRoutines);

    /// <summary>Gets the board ready for play after a build.</summary>
    public virtual void reset4Play()
    {
    }

    /// <summary>A trap node the hero walked into takes its toll.</summary>
    public virtual void TakeDame(BaseNode target)
    {
    }

    /// <summary>A poison node the hero walked into poisons him.</summary>
    public virtual void TakePoison(BaseNode target)
    {
    }
}
