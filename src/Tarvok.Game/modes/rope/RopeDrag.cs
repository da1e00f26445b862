using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Modes.Rope;

/// <summary>One rope end on the move, whoever moves it: grabbed, dragged over the ground with pegs and rope showing what a drop would do, then dropped or put back.</summary>
public sealed class RopeDrag
{
    /// <summary>How near a dragged end must come to a peg to be dropped on it.</summary>
    public const float PegReach = 0.75f;

    /// <summary>Half the width and half the height of the box a rope must lie in free of obstacles.</summary>
    public static readonly Vector2 LayHalfExtents = new(0.5f, 2f);

    private readonly Component owner;
    private readonly List<Collider> found = [];

    /// <summary>A drag whose queries run in <paramref name="owner"/>'s scene.</summary>
    public RopeDrag(Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.owner = owner;
    }

    /// <summary>Obstacle layers a rope may not cross (ropes may cross ropes).</summary>
    public int ObstacleMask { get; set; } = Layers.Mask(TemplateLayers.Wall);

    /// <summary>The pegs.</summary>
    public int PegMask { get; set; } = Layers.Mask(TemplateLayers.Peg);

    /// <summary>The rope being dragged.</summary>
    public Rope? rope { get; private set; }

    /// <summary>The grabbed end, or none.</summary>
    public Transform? select { get; private set; }

    /// <summary>The peg under the dragged end: the drop candidate.</summary>
    public NoteLine? resl { get; private set; }

    /// <summary>0 or 1: the index in the rope's pegs of the peg the grabbed end is tied to.</summary>
    public int preNote { get; private set; }

    /// <summary>Whether the board takes a drag now: a rope board (or the rope table) with input allowed and the start's touch delay over.</summary>
    public static bool BoardTakesDrags(GameManager game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return (game.gameMode == GameMode.Rope || UIController.Instance?.mode == MenuModes.Rope) && game.isAllowRun && game.IsDelayTouch;
    }

    /// <summary>Whether a rope can lie straight from the fixed peg to <paramref name="candidate"/> without crossing an obstacle.</summary>
    public bool CanLie(Transform fixedPeg, Transform candidate)
    {
        ArgumentNullException.ThrowIfNull(fixedPeg);
        ArgumentNullException.ThrowIfNull(candidate);
        var from = fixedPeg.Position;
        var to = candidate.Position;
        float length = Vector3.Distance(from, to);
        var turn = length > 1e-5f ? Rotations.LookRotation((to - from) / length) : Quaternion.Identity;
        var half = new Vector3(LayHalfExtents.X, LayHalfExtents.Y, length * 0.5f);
        return !owner.Scene.Physics.CheckBox((from + to) * 0.5f, half, turn, ObstacleMask, TriggerQuery.Ignore);
    }

    /// <summary>Grabs <paramref name="end"/> when it is the end of a rope tied to two pegs; the end's peg is the nearer one (ties give 1).</summary>
    public bool Grab(Transform end)
    {
        ArgumentNullException.ThrowIfNull(end);
        var grabbed = end.SceneObject.GetComponentInParent<Rope>();
        if (grabbed is null || grabbed.startPoint.Length != 2)
        {
            return false;
        }

        select = end;
        rope = grabbed;

        // The peg of an earlier drag is no candidate: a tap with no drag puts the end back.
        resl = null;
        var at = end.Position;
        preNote = Vector3.DistanceSquared(at, grabbed.startPoint[0].Position) < Vector3.DistanceSquared(at, grabbed.startPoint[1].Position) ? 0 : 1;
        return true;
    }

    /// <summary>The end moves to <paramref name="point"/> on the ground; pegs and rope show what a drop there would do.</summary>
    public void MoveTo(Vector3 point)
    {
        if (select is null || rope is null)
        {
            return;
        }

        select.Position = point;
        var home = Peg(rope.startPoint[preNote]);
        var near = NearestPeg(select.Position);
        if (near is not null)
        {
            // A peg the end left for another shows its own state again.
            if (resl is not null && resl != near)
            {
                resl.ResetColor();
            }

            resl = near;
            rope.SetColor(CanLie(rope.startPoint[1 - preNote], near.Transform));
            if (near.IsFree)
            {
                near.SetColor(NoteLine.Taken);
                if (near != home)
                {
                    home?.SetColor(NoteLine.Free);
                }
            }
            else if (near != home)
            {
                near.SetColor(NoteLine.Refused);
            }
            else
            {
                home?.SetColor(NoteLine.Taken);
            }
        }
        else
        {
            resl?.ResetColor();
            resl = null;
            home?.SetColor(NoteLine.Free);
            rope.SetColor(true);
        }

        rope.UpdateLine();
    }

    /// <summary>Release: a free peg the rope can lie to takes the end and the board looks for paths again; otherwise the end goes back. Whether it took.</summary>
    public bool Drop()
    {
        if (select is null || rope is null)
        {
            return false;
        }

        if (resl is { IsFree: true } target && CanLie(rope.startPoint[1 - preNote], target.Transform))
        {
            rope.SetColor(true);
            target.SetStatus(NoteLine.Taken);
            Peg(rope.startPoint[preNote])?.SetStatus(NoteLine.Free);
            rope.startPoint[preNote] = target.Transform;
            select.Position = target.Transform.Position;
            rope.UpdateLine();
            BoardNodeUtil.baseGrid?.CheckMoving();
            select = null;
            owner.Scene.Log.Line("sss");
            return true;
        }

        rope.SetColor(true);
        resl?.ResetColor();
        PutBack();
        owner.Scene.Log.Line("sss");
        return false;
    }

    /// <summary>The grabbed end goes back onto its own peg, which shows its status again, and the rope its normal colour.</summary>
    public void PutBack()
    {
        if (select is null || rope is null)
        {
            select = null;
            return;
        }

        rope.SetColor(true);
        var home = rope.startPoint[preNote];
        Peg(home)?.ResetColor();
        select.Position = home.Position;
        rope.UpdateLine();
        select = null;
    }

    /// <summary>Lets go of the end without moving it.</summary>
    public void LetGo() => select = null;

    /// <summary>Forgets the rope, the end and the peg.</summary>
    public void Clear()
    {
        select = null;
        rope = null;
        resl = null;
    }

    private NoteLine? NearestPeg(Vector3 end)
    {
        found.Clear();
        owner.Scene.Physics.OverlapSphere(end, PegReach, PegMask, found);
        NoteLine? peg = found.Count > 0 ? found[0].GetComponentInParent<NoteLine>() : null;
        found.Clear();
        return peg;
    }

    private static NoteLine? Peg(Transform peg) => peg.GetComponent<NoteLine>();
}
