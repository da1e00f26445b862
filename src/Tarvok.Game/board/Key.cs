using System.Collections;
using System.Numerics;
using Tarvok.Engine.Animation;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Board;

/// <summary>A key of the key board: a pin between squares; pulled, it joins two pairs of squares both ways, wakes a set of squares and slides out.</summary>
public sealed class Key : Component
{
    /// <summary>Animation state of a key under the finger.</summary>
    public const string TouchState = "touch";

    /// <summary>Animation state of a key at rest or pulled.</summary>
    public const string IdleState = "idle";

    /// <summary>Animation state of a refused pull.</summary>
    public const string VibrateState = "vibrate";

    /// <summary>Seconds a pulled key slides before it goes back to the pool.</summary>
    public const float SlideSeconds = 1f;

    /// <summary>Share of its axis a sliding key moves in one frame at 60 frames a second.</summary>
    public const float SlidePerFrame = 0.3f;

    /// <summary>Frame rate the slide step was made for.</summary>
    public const float SlideFrameRate = 60f;

    private static readonly Wait SlideWait = Wait.Seconds(SlideSeconds);

    // Made on the first pull, so a template copy gets its own.
    private SlideOut? slideOut;

    /// <summary>Plays "touch", "idle" and "vibrate".</summary>
    public Animator? anim { get; set; }

    /// <summary>Squares that become active when the key is pulled.</summary>
    public List<NodeSquare> listConnectToTrap { get; } = [];

    /// <summary>The first pair to join: entries 0 and 1.</summary>
    public List<NodeSquare> listKeyConnectTo { get; } = [];

    /// <summary>A second pair to join, entries 0 and 1; may be empty.</summary>
    public List<NodeSquare> listKeyConnectTo2 { get; } = [];

    /// <summary>The key can be pulled.</summary>
    public bool status { get; set; }

    /// <summary>The key is sliding out.</summary>
    public bool isMove { get; set; }

    /// <summary>The key's axis in the world: from its child 0 to its child 1; it slides out along it.</summary>
    public Vector3 Axis => Transform.ChildCount > 1 ? Transform.GetChild(1).Position - Transform.GetChild(0).Position : Vector3.Zero;

    /// <summary>Plays an animation state of the key.</summary>
    public void Play(string state) => anim?.Play(state);

    /// <summary>The pull's effect: the joins open both ways, the squares to wake become active, and the key slides away.</summary>
    public void ConnectNode()
    {
        BoardSound.Play("unlockKey", 1f);
        status = false;
        if (!PathFlow.IsPlaying)
        {
            return;
        }

        if (listKeyConnectTo.Count == 0)
        {
            Scene.Log.Line("List Connect <= 0");
        }

        Join(listKeyConnectTo);
        Join(listKeyConnectTo2);
        foreach (var square in listConnectToTrap)
        {
            square.changeStatus(1);
        }

        StartRoutine(move());
    }

    /// <summary>The slide-out: <see cref="SlideSeconds"/> of sliding, then the key goes back to the pool; it stays listed with the board.</summary>
    /// <remarks>One body per key, started again at each pull, so a pull allocates nothing.</remarks>
    public IEnumerator move() => (slideOut ??= new SlideOut(this)).Restart();

    /// <inheritdoc/>
    protected override void Awake() => anim ??= GetComponent<Animator>();

    /// <inheritdoc/>
    protected override void OnEnable() => isMove = false;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!isMove)
        {
            return;
        }

        // The step was made for 60 frames a second; scaled by the frame's time it slides as far at any rate.
        float step = SlidePerFrame * SlideFrameRate * Scene.Time.DeltaTime;
        Transform.Position += step * Axis;
    }

    // A pair with fewer than two squares has nothing to join; joins are only ever added, a repeated one twice.
    private static void Join(List<NodeSquare> pair)
    {
        if (pair.Count < 2)
        {
            return;
        }

        pair[0].listConnect.Add(pair[1]);
        pair[1].listConnect.Add(pair[0]);
    }

    private sealed class SlideOut(Key key) : IEnumerator
    {
        private int step;

        public object? Current => step == 1 ? SlideWait : null;

        public SlideOut Restart()
        {
            step = 0;
            return this;
        }

        public bool MoveNext()
        {
            switch (step)
            {
                case 0:
                    step = 1;
                    key.isMove = true;
                    return true;
                case 1:
                    step = 2;
                    key.isMove = false;
                    BoardPool.Despawn(key.Transform);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => step = 0;
    }
}
