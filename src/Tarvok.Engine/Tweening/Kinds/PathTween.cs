using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Tweening;

/// <summary>Walks a transform's world position along straight segments through waypoints at an even speed.</summary>
internal sealed class PathTween : TweenCore
{
    // How far ahead along the path, as a share of its length, the object looks when it faces its travel.
    private const float LookAheadShare = 0.01f;

    private readonly List<Vector3> waypoints = [];

    // cumulative[i] is the path length from the start to waypoints[i - 1]; cumulative[0] = 0 is the start.
    private readonly List<float> cumulative = [];
    private Transform transform = null!;
    private Vector3 start;
    private long lastLoop;
    private int nextWaypoint;
    private float lastDistance;

    internal bool FaceTravel { get; set; }

    internal int WaypointCount => waypoints.Count;

    /// <summary>Copies the waypoints now, so a caller may change its array after starting the move.</summary>
    internal void Bind(Transform value, IReadOnlyList<Vector3> points)
    {
        transform = value;
        waypoints.Clear();
        for (int i = 0; i < points.Count; i++)
        {
            waypoints.Add(points[i]);
        }
    }

    /// <summary>Length of the path from a point through every waypoint.</summary>
    internal float LengthFrom(Vector3 from)
    {
        float length = 0f;
        var previous = from;
        for (int i = 0; i < waypoints.Count; i++)
        {
            length += Vector3.Distance(previous, waypoints[i]);
            previous = waypoints[i];
        }

        return length;
    }

    protected override void Begin()
    {
        start = transform.Position;
        cumulative.Clear();
        cumulative.Add(0f);
        var previous = start;
        for (int i = 0; i < waypoints.Count; i++)
        {
            cumulative.Add(cumulative[i] + Vector3.Distance(previous, waypoints[i]));
            previous = waypoints[i];
        }

        lastLoop = 0;
        nextWaypoint = 0;
        lastDistance = 0f;
    }

    protected override void Apply(float eased, long loop, bool forward)
    {
        float length = cumulative[^1];
        float distance = Math.Clamp(eased, 0f, 1f) * length;
        transform.Position = PointAt(distance);
        if (FaceTravel)
        {
            Face(distance, forward, length);
        }

        FireWaypoints(distance, loop, forward);
    }

    protected override void OnRecycle()
    {
        transform = null!;
        waypoints.Clear();
        cumulative.Clear();
        FaceTravel = false;
    }

    // Waypoint callbacks fire in order on forward passes; every new pass re-arms them, and a rewind
    // counts the waypoints it lands behind as already reached.
    private void FireWaypoints(float distance, long loop, bool forward)
    {
        if (loop != lastLoop)
        {
            lastLoop = loop;
            nextWaypoint = 0;
        }
        else if (distance < lastDistance)
        {
            nextWaypoint = 0;
            while (nextWaypoint < waypoints.Count && cumulative[nextWaypoint + 1] <= distance)
            {
                nextWaypoint++;
            }
        }

        lastDistance = distance;
        if (!forward)
        {
            return;
        }

        while (nextWaypoint < waypoints.Count && cumulative[nextWaypoint + 1] <= distance + 1e-5f)
        {
            int reached = nextWaypoint++;
            if (!Invoke(WaypointAction, reached))
            {
                return;
            }
        }
    }

    private void Face(float distance, bool forward, float length)
    {
        float ahead = length * LookAheadShare;
        var here = PointAt(distance);
        var direction = forward ? PointAt(MathF.Min(length, distance + ahead)) - here : PointAt(MathF.Max(0f, distance - ahead)) - here;
        if (direction.LengthSquared() < 1e-10f)
        {
            // At the very end there is nothing ahead: keep facing the way the object came.
            direction = forward ? here - PointAt(MathF.Max(0f, distance - ahead)) : here - PointAt(MathF.Min(length, distance + ahead));
        }

        if (direction.LengthSquared() >= 1e-10f)
        {
            transform.Rotation = Rotations.LookRotation(direction);
        }
    }

    private Vector3 PointAt(float distance)
    {
        for (int i = 0; i < waypoints.Count; i++)
        {
            float segmentEnd = cumulative[i + 1];
            if (distance > segmentEnd && i < waypoints.Count - 1)
            {
                continue;
            }

            var from = i == 0 ? start : waypoints[i - 1];
            float segment = segmentEnd - cumulative[i];
            return segment <= 0f ? waypoints[i] : Vector3.Lerp(from, waypoints[i], Math.Clamp((distance - cumulative[i]) / segment, 0f, 1f));
        }

        return start;
    }
}
