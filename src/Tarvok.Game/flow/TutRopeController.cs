using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Flow;

/// <summary>The rope tutorial hand: its gesture drags a rope end to a peg through the same drag as the player's, so the player sees a legal move being made.</summary>
/// <remarks>The player comes first: a grab of any rope end puts the demonstrated end back and sends the hand away.</remarks>
public sealed class TutRopeController : Component
{
    private RopeDrag? drag;
    private RopeController? player;
    private bool pickPending;

    /// <summary>Layers of the rope ends that can be picked.</summary>
    public int mask { get; set; } = Layers.Mask(TemplateLayers.RopeEnd);

    /// <summary>Layers that block a rope.</summary>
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

    /// <summary>The rope being demonstrated.</summary>
    public Modes.Rope.Rope? rope => Drag.rope;

    /// <summary>The rope end being dragged, or none.</summary>
    public Transform? select => Drag.select;

    /// <summary>The peg under the dragged end, or none.</summary>
    public NoteLine? resl => Drag.resl;

    /// <summary>0 or 1: the index in the rope's pegs of the dragged end's peg.</summary>
    public int preNote => Drag.preNote;

    /// <summary>The demonstration runs.</summary>
    public bool isTut { get; private set; }

    /// <summary>The drop being demonstrated, once an end is picked.</summary>
    public RopeLesson? Lesson { get; private set; }

    /// <summary>Whether the fingertip drags the end now: an end is held and the board takes drags.</summary>
    public bool IsDragging => isTut && select is not null && GameManager.Instance is { } game && RopeDrag.BoardTakesDrags(game);

    private RopeDrag Drag => drag ??= new RopeDrag(this);

    /// <summary>Picks the end of the lesson's drop with a ray through its place on the screen.</summary>
    public void GetSelectObject()
    {
        isTut = true;
        Lesson = null;
        if (GameManager.Instance is not { } game || game._tutObj != Transform || BoardNodeUtil.baseGrid is not { } board || Scene.MainCamera is not { } camera)
        {
            return;
        }

        if (RopeLessons.Next(game.RopeHandLevel, board, out _) is not { } lesson)
        {
            return;
        }

        var aim = camera.WorldToScreenPoint(lesson.End.Position);
        var ray = camera.ScreenPointToRay(new System.Numerics.Vector2(aim.X, aim.Y));
        if (Scene.Physics.Raycast(ray, RopeController.RayLength, mask, out var hit) && Drag.Grab(hit.Collider.Transform))
        {
            Lesson = lesson;
        }
    }

    /// <summary>The end follows the fingertip over the ground.</summary>
    public void OnRopeMove()
    {
        if (select is null)
        {
            return;
        }

        if (Fingertip() is not { } tip || Scene.MainCamera is not { } camera)
        {
            return;
        }

        var at = camera.WorldToScreenPoint(tip.Position);
        var ray = camera.ScreenPointToRay(new System.Numerics.Vector2(at.X, at.Y));
        if (!Scene.Physics.Raycast(ray, RopeController.RayLength, maskGround, out var hit))
        {
            Scene.Log.Line("Plane Null");
            return;
        }

        Drag.MoveTo(hit.Point);
    }

    /// <summary>End of the drag, called by the hand's gesture: the drop moves the rope and starts a pass, or the end goes back.</summary>
    public void OnNoteChange()
    {
        if (select is null)
        {
            return;
        }

        var lesson = Lesson;
        bool taken = Drag.Drop();
        if (lesson is not null)
        {
            Scene.Log.Line($"tutorial: rope hand dropped {lesson.Drop.ToString()} {(taken ? "and it took" : "and it went back")}");
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        isTut = false;
        Drag.Clear();
        Lesson = null;

        // The flow tells the hand its level right after the spawn, so the pick waits for the first frame.
        pickPending = true;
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

        if (pickPending)
        {
            pickPending = false;
            GetSelectObject();
            Listen(BoardNodeUtil.baseGrid?.GetComponent<RopeController>());
        }

        if (IsDragging)
        {
            OnRopeMove();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Listen(null);

        // A hand sent away mid-drag leaves no end lying off its peg.
        Drag.PutBack();
        isTut = false;
    }

    private void Listen(RopeController? input)
    {
        if (player is not null)
        {
            player.Grabbing -= GiveWay;
        }

        player = input;
        if (player is not null)
        {
            player.Grabbing += GiveWay;
        }
    }

    // The player's own drag wins: the demonstrated end goes home and the hand leaves before the player's grab takes hold.
    private void GiveWay()
    {
        if (!isTut)
        {
            return;
        }

        Scene.Log.Line("tutorial: the player took over from the rope hand");
        Drag.PutBack();
        isTut = false;
        SceneObject.SetActive(false);
    }

    private Transform? Fingertip() =>
        Transform.ChildCount > 0 && Transform.GetChild(0) is { ChildCount: > 1 } hand ? hand.GetChild(1) : null;
}
