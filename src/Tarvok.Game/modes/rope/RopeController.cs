using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Modes.Rope;

/// <summary>The rope input: press on a rope end, drag it over the ground, release it on a free peg it can reach in a straight line.</summary>
public sealed class RopeController : Component
{
    /// <summary>Length of the rays through the pointer.</summary>
    public const float RayLength = 100f;

    /// <summary>Sound of a grab and of a drop that takes.</summary>
    public const string PopSound = "PopoutSoundEffect";

    private RopeDrag? drag;

    /// <summary>Raised when the player grabs a rope end, before the grab takes hold, so a demonstration can give way.</summary>
    public event Action? Grabbing;

    /// <summary>Layers of the grabbable rope ends.</summary>
    public int mask { get; set; } = Layers.Mask(TemplateLayers.RopeEnd);

    /// <summary>Obstacle layers a rope may not cross (ropes may cross ropes).</summary>
    public int aamask
    {
        get => Drag.ObstacleMask;
        set => Drag.ObstacleMask = value;
    }

    /// <summary>The ground under the pointer.</summary>
    public int maskGround { get; set; } = Layers.Mask(TemplateLayers.Ground);

    /// <summary>The pegs.</summary>
    public int noteMask
    {
        get => Drag.PegMask;
        set => Drag.PegMask = value;
    }

    /// <summary>The rope being dragged.</summary>
    public Rope? rope => Drag.rope;

    /// <summary>The grabbed end, or none.</summary>
    public Transform? select => Drag.select;

    /// <summary>The peg under the dragged end: the drop candidate.</summary>
    public NoteLine? resl => Drag.resl;

    /// <summary>0 or 1: the index in the rope's pegs of the peg the grabbed end is tied to.</summary>
    public int preNote => Drag.preNote;

    /// <summary>Drops that moved a rope since the level was built.</summary>
    public int dropsTaken { get; private set; }

    private RopeDrag Drag => drag ??= new RopeDrag(this);

    /// <summary>Forgets the drops counted for the last level.</summary>
    public void ResetForLevel()
    {
        dropsTaken = 0;
        Drag.Clear();
    }

    /// <summary>Whether a rope can lie straight from the fixed peg to <paramref name="candidate"/> without crossing an obstacle.</summary>
    public bool CanLie(Transform fixedPeg, Transform candidate) => Drag.CanLie(fixedPeg, candidate);

    /// <summary>Press: grabs the rope end under the pointer.</summary>
    public void GetSelectObject()
    {
        if (!PointerRay(mask, out var hit))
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
    public void OnRopeMove()
    {
        if (select is null)
        {
            return;
        }

        if (!PointerRay(maskGround, out var hit))
        {
            Scene.Log.Line("Plane Null");
            return;
        }

        Drag.MoveTo(hit.Point);
    }

    /// <summary>Release: a free peg the rope can reach takes the end and the board looks for paths again; otherwise the end snaps back.</summary>
    public void OnNoteChange()
    {
        if (select is null || rope is null)
        {
            return;
        }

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

    private bool PointerRay(int layers, out RaycastHit hit)
    {
        hit = default;
        if (Scene.MainCamera is not { } camera)
        {
            return false;
        }

        var ray = camera.ScreenPointToRay(Scene.Input.PointerPosition);
        return Scene.Physics.Raycast(ray, RayLength, layers, out hit);
    }
}
