using System.Numerics;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.Tweening;

/// <summary>Which vector a tween reads and writes: a transform property or a getter and setter pair.</summary>
internal enum Vector3Target
{
    Position,
    LocalPosition,
    LocalX,
    LocalY,
    LocalZ,
    LocalScale,
    Custom,
}

/// <summary>Reads and writes one animated vector; transform properties need no delegates.</summary>
internal struct Vector3Channel
{
    private Vector3Target kind;
    private Transform? transform;
    private Func<Vector3>? getter;
    private Action<Vector3>? setter;

    public static Vector3Channel Of(Transform transform, Vector3Target kind) => new() { transform = transform, kind = kind };

    public static Vector3Channel Of(Func<Vector3> getter, Action<Vector3> setter) =>
        new() { getter = getter, setter = setter, kind = Vector3Target.Custom };

    public readonly Vector3 Read() => kind switch
    {
        Vector3Target.Position => transform!.Position,
        Vector3Target.LocalScale => transform!.LocalScale,
        Vector3Target.Custom => getter!(),
        _ => transform!.LocalPosition,
    };

    /// <summary>Writes the vector; a single-axis channel only writes its own axis so other tweens may drive the rest.</summary>
    public readonly void Write(Vector3 value)
    {
        switch (kind)
        {
            case Vector3Target.Position:
                transform!.Position = value;
                break;
            case Vector3Target.LocalPosition:
                transform!.LocalPosition = value;
                break;
            case Vector3Target.LocalX:
                transform!.LocalPosition = transform.LocalPosition with { X = value.X };
                break;
            case Vector3Target.LocalY:
                transform!.LocalPosition = transform.LocalPosition with { Y = value.Y };
                break;
            case Vector3Target.LocalZ:
                transform!.LocalPosition = transform.LocalPosition with { Z = value.Z };
                break;
            case Vector3Target.LocalScale:
                transform!.LocalScale = value;
                break;
            default:
                setter!(value);
                break;
        }
    }
}
