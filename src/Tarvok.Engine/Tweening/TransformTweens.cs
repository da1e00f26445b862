using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Tweening;

/// <summary>Tweens that move, turn, scale and shake a transform; each targets the transform for kill and query.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to a point.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 worldPoint, float duration) =>
        Runner(transform).MoveVector(transform, Vector3Target.Position, worldPoint, duration);

    /// <summary>Moves the position relative to the parent to a point.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 localPoint, float duration) =>
        Runner(transform).MoveVector(transform, Vector3Target.LocalPosition, localPoint, duration);

    /// <summary>Moves only the local x; the other axes stay free for other code.</summary>
    public static Tween LocalMoveX(this Transform transform, float x, float duration) =>
        Runner(transform).MoveVector(transform, Vector3Target.LocalX, new Vector3(x, 0f, 0f), duration);

    /// <summary>Moves only the local y; the other axes stay free for other code.</summary>
    public static Tween LocalMoveY(this Transform transform, float y, float duration) =>
        Runner(transform).MoveVector(transform, Vector3Target.LocalY, new Vector3(0f, y, 0f), duration);

    /// <summary>Moves only the local z; the other axes stay free for other code.</summary>
    public static Tween LocalMoveZ(this Transform transform, float z, float duration) =>
        Runner(transform).MoveVector(transform, Vector3Target.LocalZ, new Vector3(0f, 0f, z), duration);

    /// <summary>Walks the world position through the waypoints along straight segments at an even speed.</summary>
    /// <remarks>
    /// The waypoints are copied now. <see cref="TweenOptions.OnWaypoint"/> hears index i when the object reaches
    /// <c>waypoints[i]</c>. With <paramref name="faceTravel"/> the object's +z looks a little ahead along the path.
    /// </remarks>
    public static Tween FollowPath(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration, bool faceTravel = false) =>
        Runner(transform).FollowPath(transform, waypoints, duration, 0f, faceTravel);

    /// <summary>As <see cref="FollowPath"/>, lasting the path length from the current position over <paramref name="speed"/> units per second.</summary>
    public static Tween FollowPathAtSpeed(this Transform transform, IReadOnlyList<Vector3> waypoints, float speed, bool faceTravel = false) =>
        Runner(transform).FollowPath(transform, waypoints, null, speed, faceTravel);

    /// <summary>Turns the shortest way until +z faces a world point (free on all axes, world up).</summary>
    public static Tween TurnToward(this Transform transform, Vector3 worldPoint, float duration) =>
        Runner(transform).Rotate(transform, RotationGoal.LookAt, worldPoint, duration);

    /// <summary>Turns the shortest way to world Euler angles in degrees; relative, adds the angles about world axes (full turns too).</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Runner(transform).Rotate(transform, RotationGoal.World, eulerDegrees, duration);

    /// <summary>Turns the shortest way to local Euler angles in degrees; relative, adds the angles about the object's own axes.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Runner(transform).Rotate(transform, RotationGoal.Local, eulerDegrees, duration);

    /// <summary>Scales the local scale to a vector.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Runner(transform).MoveVector(transform, Vector3Target.LocalScale, scale, duration);

    /// <summary>Scales the local scale to the same size on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on every axis and puts it back at the end.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local position and puts it back where it was when the shake ends (a kill leaves it where it is).</summary>
    /// <param name="transform">The transform to shake.</param>
    /// <param name="duration">Seconds of shaking.</param>
    /// <param name="strength">Largest offset per axis; a zero axis does not shake.</param>
    /// <param name="vibrato">Jolts per second (at least two over the whole shake).</param>
    /// <param name="randomness">Degrees, 0–180, by which each jolt may turn away from straight back.</param>
    /// <param name="snapping">Rounds the shaken position to whole units.</param>
    /// <param name="fadeOut">Makes later jolts smaller.</param>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Runner(transform).ShakeTransform(transform, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and springs back to it in <paramref name="vibrato"/> dying swings.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(transform).Punch(transform, Vector3Target.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Kicks the local position by <paramref name="punch"/> and springs back to it in <paramref name="vibrato"/> dying swings.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(transform).Punch(transform, Vector3Target.LocalPosition, punch, duration, vibrato, elasticity);

    private static TweenRunner Runner(Transform transform) => transform.SceneObject.Scene.Tweens;
}
