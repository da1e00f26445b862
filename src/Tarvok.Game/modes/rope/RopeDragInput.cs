using System.Numerics;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Modes.Rope;

/// <summary>What moves rope ends through a screen point: the player's pointer or the tutorial hand's fingertip; the layers it looks at and its one drag.</summary>
public abstract class RopeDragInput : Component
{
    /// <summary>Length of the rays through the screen.</summary>
    public const float RayLength = 100f;

    private RopeDrag? drag;

    /// <summary>Layers of the grabbable rope ends.</summary>
    public int mask { get; set; } = Layers.Mask(TemplateLayers.RopeEnd);

    /// <summary>Obstacle layers a rope may not cross (ropes may cross ropes).</summary>
    public int aamask
    {
        get => Drag.ObstacleMask;
        set => Drag.ObstacleMask = value;
    }

    /// <summary>The ground the dragged end moves on.</summary>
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

    /// <summary>The drag this input moves ends with.</summary>
    protected RopeDrag Drag => drag ??= new RopeDrag(this);

    /// <summary>Whether a rope can lie straight from the fixed peg to <paramref name="candidate"/> without crossing an obstacle.</summary>
    public bool CanLie(Transform fixedPeg, Transform candidate) => Drag.CanLie(fixedPeg, candidate);

    /// <summary>The first collider of <paramref name="layers"/> on the main camera's ray through a screen point.</summary>
    protected bool RayThrough(Vector2 screen, int layers, out RaycastHit hit)
    {
        hit = default;
        if (Scene.MainCamera is not { } camera)
        {
            return false;
        }

        return Scene.Physics.Raycast(camera.ScreenPointToRay(screen), RayLength, layers, out hit);
    }

    /// <summary>The grabbed end moves to the ground under a screen point; without ground there it stays and "Plane Null" is logged.</summary>
    protected void DragOverGroundAt(Vector2 screen)
    {
        if (select is null)
        {
            return;
        }

        if (!RayThrough(screen, maskGround, out var hit))
        {
            Scene.Log.Line("Plane Null");
            return;
        }

        Drag.MoveTo(hit.Point);
    }
}
