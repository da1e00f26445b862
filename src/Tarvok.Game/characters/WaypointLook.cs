using System.Numerics;

namespace Tarvok.Game.Characters;

/// <summary>
/// A figure's look-ahead along the path it walks: at each waypoint reached it looks a few waypoints further on.
/// One per figure with its callback made once, so a walk makes no closure.
/// </summary>
/// <remarks>The path array is read by reference, as the group shifts it in place for the figures after this one.</remarks>
internal sealed class WaypointLook
{
    private readonly BaseCharacter figure;
    private readonly Action<int> reached;
    private Vector3[] path = [];
    private bool isLock;
    private int ahead;
    private Action<int>? nextPoint;

    public WaypointLook(BaseCharacter figure)
    {
        this.figure = figure;
        reached = Reached;
    }

    /// <summary>Follows <paramref name="dst"/> from now on; returns the callback for the path tween's waypoints.</summary>
    public Action<int> Follow(Vector3[] dst, bool lookLock, int lookAhead, Action<int>? onLooked)
    {
        path = dst;
        isLock = lookLock;
        ahead = lookAhead;
        nextPoint = onLooked;
        return reached;
    }

    private void Reached(int i)
    {
        if (!isLock || i >= path.Length - ahead)
        {
            return;
        }

        figure.Transform.LookAt(path[i + ahead]);
        nextPoint?.Invoke(i);
    }
}
