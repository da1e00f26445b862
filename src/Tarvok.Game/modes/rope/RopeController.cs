using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Modes.Rope;

/// <summary>The rope input: press on a rope end, drag it over the ground, release it on a free peg it can reach in a straight line.</summary>
public sealed class RopeController : Component
{
    /// <summary>Length of the rays through the pointer.</summary>
    public const float RayLength = 100f;

    /// <summary>How near a dragged end must come to a peg to be dropped on it.</summary>
    public const float PegReach = 0.75f;

    /// <summary>Half the width and half the height of the box a rope must lie in free of obstacles.</summary>
    public static readonly Vector2 LayHalfExtents = new(0.5f, 2f);

    /// <summary>Sound of a grab and of a drop that takes.</summary>
    public const string PopSound = "PopoutSoundEffect";

    private readonly List<Collider> found = [];

    /// <summary>Layers of the grabbable rope ends.</summary>
    public int mask { get; set; } = Layers.Mask(TemplateLayers.RopeEnd);

    /// <summary>Obstacle layers a rope may not cross (ropes may cross ropes).</summary>
    public int aamask { get; set; } = Layers.Mask(TemplateLayers.Wall);

    /// <summary>The ground under the pointer.</summary>
    public int maskGround { get; set; } = Layers.Mask(TemplateLayers.Ground);

    /// <summary>The pegs.</summary>
    public int noteMask { get; set; } = Layers.Mask(TemplateLayers.Peg);

    /// <summary>The rope being dragged.</summary>
    public Rope? rope { get; private set; }

    /// <summary>The grabbed end, or none.</summary>
    public Transform? select { get; private set; }

    /// <summary>The peg under the dragged end: the drop candidate.</summary>
    public NoteLine? resl { get; private set; }

    /// <summary>0 or 1: the index in the rope's pegs of the peg the grabbed end is tied to.</summary>
    public int preNote { get; private set; }

    /// <summary>Drops that moved a rope since the level was built.</summary>
    public int dropsTaken { get; private set; }

    /// <summary>Forgets the drops counted for the last level.</summary>
    public void ResetForLevel()
    {
        dropsTaken = 0;
        Release();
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
        return !Scene.Physics.CheckBox((from + to) * 0.5f, half, turn, aamask, TriggerQuery.Ignore);
    }

    /// <summary>Press: grabs the rope end under the pointer.</summary>
    public void GetSelectObject()
    {
        if (!PointerRay(mask, out var hit))
        {
            return;
        }

        var end = hit.Collider.Transform;
        var grabbed = end.SceneObject.GetComponentInParent<Rope>();
        if (grabbed is null || grabbed.startPoint.Length != 2)
        {
            return;
        }

        BoardSound.Play(PopSound, 1f);
        select = end;
        rope = grabbed;

        // The peg of an earlier drag is no candidate: a tap with no drag puts the end back.
        resl = null;
        var at = end.Position;
        preNote = Vector3.DistanceSquared(at, grabbed.startPoint[0].Position) < Vector3.DistanceSquared(at, grabbed.startPoint[1].Position) ? 0 : 1;
    }

    /// <summary>Drag: the end follows the pointer over the ground; pegs and rope show what a drop would do.</summary>
    public void OnRopeMove()
    {
        if (select is null || rope is null)
        {
            return;
        }

        if (!PointerRay(maskGround, out var hit))
        {
            Scene.Log.Line("Plane Null");
            return;
        }

        select.Position = hit.Point;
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

    /// <summary>Release: a free peg the rope can reach takes the end and the board looks for paths again; otherwise the end snaps back.</summary>
    public void OnNoteChange()
    {
        if (select is null || rope is null)
        {
            return;
        }

        if (resl is { IsFree: true } target && CanLie(rope.startPoint[1 - preNote], target.Transform))
        {
            BoardSound.Play(PopSound, 1f);
            rope.SetColor(true);
            target.SetStatus(NoteLine.Taken);
            Peg(rope.startPoint[preNote])?.SetStatus(NoteLine.Free);
            rope.startPoint[preNote] = target.Transform;
            select.Position = target.Transform.Position;
            rope.UpdateLine();
            dropsTaken++;
            BoardNodeUtil.baseGrid?.CheckMoving();
            select = null;
            Scene.Log.Line("sss");
            return;
        }

        rope.SetColor(true);
        resl?.ResetColor();
        SnapBack();
        Scene.Log.Line("sss");
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var game = GameManager.Instance;
        if (game is null)
        {
            select = null;
            return;
        }

        if ((game.gameMode != GameMode.Rope && UIController.Instance?.mode != MenuModes.Rope) || !game.isAllowRun || !game.IsDelayTouch)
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
            rope?.SetColor(true);
            SnapBack();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => select = null;

    private void Release()
    {
        select = null;
        rope = null;
        resl = null;
    }

    // The end goes back onto its own peg, which shows its status again.
    private void SnapBack()
    {
        if (select is null || rope is null)
        {
            select = null;
            return;
        }

        var home = rope.startPoint[preNote];
        Peg(home)?.ResetColor();
        select.Position = home.Position;
        rope.UpdateLine();
        select = null;
    }

    private NoteLine? NearestPeg(Vector3 end)
    {
        found.Clear();
        Scene.Physics.OverlapSphere(end, PegReach, noteMask, found);
        NoteLine? peg = found.Count > 0 ? found[0].GetComponentInParent<NoteLine>() : null;
        found.Clear();
        return peg;
    }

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

    private static NoteLine? Peg(Transform peg) => peg.GetComponent<NoteLine>();
}
