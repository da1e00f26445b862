using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Modes.Rope;

/// <summary>The rope input: press on a rope end, drag it over the ground, release it on a free peg it can reach in a straight line.</summary>
public sealed class RopeController : RopeDragInput
{
    /// <summary>Sound of a grab and of a drop that takes.</summary>
    public const string PopSound = "PopoutSoundEffect";

    /// <summary>Raised when the player grabs a rope end, before the grab takes hold, so a demonstration can give way.</summary>
    public event Action? Grabbing;

    /// <summary>Drops that moved a rope since the level was built.</summary>
    public int dropsTaken { get; private set; }

    /// <summary>Forgets the drops counted for the last level.</summary>
    public void ResetForLevel()
    {
        dropsTaken = 0;
        Drag.Clear();
    }

    /// <summary>Press: grabs the rope end under the pointer.</summary>
    public void GetSelectObject()
    {
        if (!RayThrough(Scene.Input.PointerPosition, mask, out var hit))
        {
            return;
        }

        Grabbing?.Invoke();
        if (Drag.Grab(hit.Collider.Transform))
        {
            BoardSound.Play(PopSound, 1f);
        }
    }

    /// <summary>Drag: the end follows the pointer over the ground; pegs and rope show what a drop would do.</summary>
    public void OnRopeMove() => DragOverGroundAt(Scene.Input.PointerPosition);

    /// <summary>Release: a free peg the rope can reach takes the end and the board looks for paths again; otherwise the end snaps back.</summary>
    public void OnNoteChange()
    {
        if (Drag.Drop())
        {
            BoardSound.Play(PopSound, 1f);
            dropsTaken++;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var game = GameManager.Instance;
        if (game is null)
        {
            Drag.LetGo();
            return;
        }

        if (!RopeDrag.BoardTakesDrags(game))
        {
            return;
        }

        var input = Scene.Input;
        if (input.PointerDown)
        {
            if (!input.IsPointerOverUI)
            {
                GetSelectObject();
            }
        }
        else if (input.PointerHeld)
        {
            OnRopeMove();
        }
        else if (input.PointerUp)
        {
            OnNoteChange();
        }
        else if (select is not null)
        {
            Drag.PutBack();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Drag.LetGo();
}
