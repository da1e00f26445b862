using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Tweening;
using Tarvok.Game.Board;

namespace Tarvok.Game.Characters;

/// <summary>Base of every figure on a board: its state record, animations, moves and the bubble that follows it.</summary>
public abstract partial class BaseCharacter : Component
{
    /// <summary>Heading of a figure that faces the camera side.</summary>
    public static readonly Vector3 FrontEuler = new(0f, 170f, 0f);

    /// <summary>The figure's state record.</summary>
    public enum Char_State
    {
        /// <summary>Standing.</summary>
        Idle = 0,

        /// <summary>Moving.</summary>
        Run = 1,

        /// <summary>Attacking.</summary>
        Fighting = 2,

        /// <summary>Fallen or held.</summary>
        Detained = 3,

        /// <summary>Celebrating.</summary>
        Dancing = 4,
    }

    /// <summary>The power bubble that follows this figure, if any.</summary>
    public BubbleChat? bubchat { get; set; }

    /// <summary>Offset of the bubble from the figure; zero means not measured yet.</summary>
    public Vector3 delPosBub { get; set; }

    /// <summary>The state record.</summary>
    public Char_State _state { get; private set; }

    /// <summary>Easing of every move.</summary>
    public Ease easeMove { get; set; } = Ease.Linear;

    /// <summary>Move speed in world units per second.</summary>
    public float speed { get; set; } = 10f;

    /// <summary>Layer mask carried by the template.</summary>
    public int Layer { get; set; }

    /// <summary>An extra pooled object carried by the figure; returned with it.</summary>
    public Transform? bull2 { get; set; }

    /// <summary>The animator of the figure's model.</summary>
    public Animator? anim { get; set; }

    /// <summary>True while a move is under way.</summary>
    public bool isRunning { get; set; }

    /// <summary>The weapon fired by the shooting animations, if any.</summary>
    public BaseGun? gun { get; set; }

    /// <summary>Sets the state to idle.</summary>
    public void Init() => _state = Char_State.Idle;

    /// <summary>Sets the state.</summary>
    public void changeState(Char_State state) => _state = state;

    /// <summary>The state record.</summary>
    public Char_State state() => _state;

    /// <summary>Runs when the figure is switched off, before its carried object goes back.</summary>
    public virtual void Disable()
    {
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        anim ??= GetComponentInChildren<Animator>(includeInactive: true);

        // Made when the copy first wakes, at the level's build, so a figure's first walk allocates nothing.
        waypointLook = new WaypointLook(this);
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => FollowBubble();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Disable();
        if (bull2 is not null)
        {
            BoardPool.Despawn(bull2);
        }
    }

    private void FollowBubble()
    {
        if (bubchat is null)
        {
            return;
        }

        var bubble = bubchat.Transform;
        if (delPosBub == Vector3.Zero)
        {
            delPosBub = bubble.Position - Transform.Position;
            return;
        }

        bubble.Position = Transform.Position + delPosBub;
    }
}
