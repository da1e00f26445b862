using Tarvok.Engine.Scene;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Flow;

/// <summary>The rope tutorial hand: its gesture drags a rope end to a peg through the same drag as the player's, so the player sees a legal move being made.</summary>
/// <remarks>The player comes first: a grab of any rope end puts the demonstrated end back and sends the hand away.</remarks>
public sealed class TutRopeController : RopeDragInput
{
    private RopeController? player;
    private bool pickPending;

    /// <summary>The demonstration runs.</summary>
    public bool isTut { get; private set; }

    /// <summary>The drop being demonstrated, once an end is picked.</summary>
    public RopeLesson? Lesson { get; private set; }

    /// <summary>Whether the fingertip drags the end now: an end is held and the board takes drags.</summary>
    public bool IsDragging => isTut && select is not null && GameManager.Instance is { } game && RopeDrag.BoardTakesDrags(game);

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

        if (RayThrough(ScreenPoint(camera, lesson.End), mask, out var hit) && Drag.Grab(hit.Collider.Transform))
        {
            Lesson = lesson;
        }
    }

    /// <summary>The end follows the fingertip over the ground.</summary>
    public void OnRopeMove()
    {
        if (Fingertip() is { } tip && Scene.MainCamera is { } camera)
        {
            DragOverGroundAt(ScreenPoint(camera, tip));
        }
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

        // The flow takes the hand as its own only once the spawn returns, so the pick waits for the first frame.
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

    private static System.Numerics.Vector2 ScreenPoint(Engine.Rendering.Camera camera, Transform at)
    {
        var point = camera.WorldToScreenPoint(at.Position);
        return new System.Numerics.Vector2(point.X, point.Y);
    }

    private Transform? Fingertip() =>
        Transform.ChildCount > 0 && Transform.GetChild(0) is { ChildCount: > 1 } hand ? hand.GetChild(1) : null;
}
