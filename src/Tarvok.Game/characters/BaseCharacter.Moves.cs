using System.Numerics;
using Tarvok.Engine.Tweening;

namespace Tarvok.Game.Characters;

/// <summary>The figure's three moves: straight, along rope-mode waypoints and along key-mode waypoints.</summary>
public abstract partial class BaseCharacter
{
    /// <summary>Waypoints of look-ahead when a rope-mode path turns the figure.</summary>
    public const int RopeLookAhead = 4;

    // Rope-mode paths run this much slower than the template speed.
    private const float RopeSpeedLoss = 2f;

    private WaypointLook? waypointLook;

    // Made on the first walk of a figure never woken, so a template copy gets its own.
    private WaypointLook waypoints => waypointLook ??= new WaypointLook(this);

    /// <summary>Walks straight to <paramref name="dst"/>; on arrival calls <paramref name="completeMove"/> and faces the front.</summary>
    public void move(Vector3 dst, float delay, bool isLock, Action? completeMove)
    {
        isRunning = true;
        OnRun();
        float distance = Vector3.Distance(Transform.Position, dst);
        Transform.MoveTo(dst, SecondsAt(distance, speed))
            .SetEase(easeMove)
            .SetDelay(delay)
            .OnComplete(static arrival => ((MoveArrival)arrival!).Arrive(), MoveArrival.Rent(this, completeMove, faceFront: true));
        if (isLock)
        {
            Transform.TurnToward(dst, SecondsAt(distance, speed * 3f)).SetDelay(delay);
        }
    }

    /// <summary>Follows rope-mode waypoints; with <paramref name="isLock"/> it looks four waypoints ahead and reports each such waypoint to <paramref name="nextPoint"/>.</summary>
    /// <remarks><paramref name="isSetUI"/> has no effect. The array is read by reference for the look-ahead.</remarks>
    public void movePath(Vector3[] dst, float delay, bool isLock, bool isSetUI, Action? completeMove, Action<int>? nextPoint)
    {
        float ropeSpeed = speed - RopeSpeedLoss;
        StartPath(dst, delay, SecondsAt(PathLength(dst), ropeSpeed > 0f ? ropeSpeed : speed), completeMove)
            .OnWaypoint(waypoints.Follow(dst, isLock, RopeLookAhead, nextPoint));
    }

    /// <summary>Follows key-mode waypoints; with <paramref name="isLock"/> it looks at the next waypoint at each one reached.</summary>
    /// <remarks><paramref name="isSetUI"/> has no effect.</remarks>
    public void movePathMapKey(Vector3[] dst, float delay, bool isLock, bool isSetUI, Action? completeMove)
    {
        StartPath(dst, delay, SecondsAt(PathLength(dst), speed), completeMove)
            .OnWaypoint(waypoints.Follow(dst, isLock, 1, null));
    }

    /// <summary>Stops every move of the figure where it is; no completion runs and the animation stays.</summary>
    public void StopMove()
    {
        isRunning = false;
        Scene.Tweens.KillAll(Transform);
    }

    // A template without a usable speed arrives at once instead of never.
    private static float SecondsAt(float distance, float unitsPerSecond) => unitsPerSecond > 0f ? distance / unitsPerSecond : 0f;

    private Tween StartPath(Vector3[] dst, float delay, float seconds, Action? completeMove)
    {
        isRunning = true;
        OnRun();
        return Transform.FollowPath(dst, seconds)
            .SetEase(easeMove)
            .SetDelay(delay)
            .OnComplete(static arrival => ((MoveArrival)arrival!).Arrive(), MoveArrival.Rent(this, completeMove, faceFront: false));
    }

    private float PathLength(Vector3[] dst)
    {
        float length = 0f;
        var previous = Transform.Position;
        foreach (var point in dst)
        {
            length += Vector3.Distance(previous, point);
            previous = point;
        }

        return length;
    }
}
