using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Tweening;

/// <summary>What a rotation tween turns toward.</summary>
internal enum RotationGoal
{
    /// <summary>World Euler angles.</summary>
    World,

    /// <summary>Local Euler angles.</summary>
    Local,

    /// <summary>Facing a world point with +z, world up.</summary>
    LookAt,
}

/// <summary>Turns a transform: the shortest way to an orientation, or by Euler angles added over time when relative.</summary>
internal sealed class RotationTween : TweenCore
{
    private Transform transform = null!;
    private Quaternion start;
    private Quaternion end;

    internal RotationGoal Goal { get; set; }

    /// <summary>Euler degrees for the angle goals, a world point for <see cref="RotationGoal.LookAt"/>.</summary>
    internal Vector3 To { get; set; }

    internal void Bind(Transform value) => transform = value;

    protected override void Begin()
    {
        start = Goal == RotationGoal.Local ? transform.LocalRotation : transform.Rotation;
        end = Goal switch
        {
            RotationGoal.LookAt => LookRotationFrom(transform.Position),
            _ => Rotations.FromEuler(To),
        };
    }

    protected override void Apply(float eased, long loop, bool forward)
    {
        if (Goal == RotationGoal.LookAt || !Relative)
        {
            var rotation = Quaternion.Slerp(start, end, eased);
            SetRotation(rotation);
            return;
        }

        // Added angles are applied as Euler angles so turns of 360° and more survive.
        var delta = Rotations.FromEuler(To * eased);
        SetRotation(Goal == RotationGoal.Local ? start * delta : delta * start);
    }

    protected override void OnRecycle() => transform = null!;

    private Quaternion LookRotationFrom(Vector3 position)
    {
        var direction = To - position;
        return direction.LengthSquared() < 1e-12f ? start : Rotations.LookRotation(direction);
    }

    private void SetRotation(Quaternion rotation)
    {
        if (Goal == RotationGoal.Local)
        {
            transform.LocalRotation = rotation;
        }
        else
        {
            transform.Rotation = rotation;
        }
    }
}
