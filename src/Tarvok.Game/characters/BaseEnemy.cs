using System.Numerics;
using Tarvok.Engine.Tweening;

namespace Tarvok.Game.Characters;

/// <summary>An enemy soldier that may wander in a square around its node.</summary>
public class BaseEnemy : BaseCharacter
{
    /// <summary>Seconds between two wander steps.</summary>
    public const float WanderPause = 4f;

    /// <summary>Delay before a wander step starts.</summary>
    public const float WanderStartDelay = 0.1f;

    private readonly Action idleIfWandering;
    private readonly Action wanderArrived;
    private Action? wanderComplete;
    private float wanderClock;

    /// <summary>A new enemy; its completion callbacks are made once so wandering allocates nothing.</summary>
    public BaseEnemy()
    {
        idleIfWandering = () =>
        {
            if (isRandomMove)
            {
                OnIdle();
            }
        };
        wanderArrived = () =>
        {
            isRunning = false;
            wanderComplete?.Invoke();
        };
    }

    /// <summary>Centre of the wander area.</summary>
    public Vector3 pointCenter { get; set; }

    /// <summary>Half-width of the square wander area.</summary>
    public float distance { get; set; }

    /// <summary>Seconds until the next wander step.</summary>
    public float timeDelay { get; set; }

    /// <summary>Whether the enemy may wander.</summary>
    public bool isRandomMove { get; private set; }

    /// <summary>The running wander move, if any.</summary>
    public Tween tweener { get; private set; }

    /// <summary>Stores the wander centre and half-width.</summary>
    public void setPointCenter(Vector3 pointCenter, float distance)
    {
        this.pointCenter = pointCenter;
        this.distance = distance;
    }

    /// <summary>Allows or forbids wandering; forbidding kills a running wander step without completing it.</summary>
    public void setIsRandomMove(bool isRandomMove)
    {
        this.isRandomMove = isRandomMove;
        wanderClock = 0f;
        if (!isRandomMove)
        {
            tweener.Kill();
        }
    }

    /// <summary>Picks a point in the wander square at the enemy's height and walks there.</summary>
    public void ChangeDirection()
    {
        var random = Scene.Random;
        var target = new Vector3(
            random.Range(pointCenter.X - distance, pointCenter.X + distance),
            Transform.Position.Y,
            random.Range(pointCenter.Z - distance, pointCenter.Z + distance));
        EnemyMoveRandom(target, WanderStartDelay, true, idleIfWandering);
        timeDelay = WanderPause;
    }

    /// <summary>One wander step: walks to <paramref name="dst"/> at half a second per unit.</summary>
    public void EnemyMoveRandom(Vector3 dst, float delay, bool isLock, Action? completeMove)
    {
        isRunning = true;
        Play(CharacterStates.Walk);
        float d = Vector3.Distance(Transform.Position, dst);
        wanderComplete = completeMove;
        tweener = Transform.MoveTo(dst, d * 0.5f).SetEase(easeMove).SetDelay(delay).OnComplete(wanderArrived);
        if (isLock)
        {
            Transform.TurnToward(dst, d / 6f).SetDelay(delay);
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        timeDelay = WanderPause;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!isRandomMove)
        {
            return;
        }

        // Wandering starts on its own: one step every timeDelay seconds of game time.
        wanderClock += Scene.Time.DeltaTime;
        if (wanderClock < timeDelay)
        {
            return;
        }

        wanderClock = 0f;
        ChangeDirection();
    }
}
