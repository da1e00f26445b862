using System.Numerics;

namespace Tarvok.Engine.Tweening;

/// <summary>Moves a vector (position, local position or axis, scale, or any getter and setter) to an end value.</summary>
internal sealed class Vector3Tween : TweenCore
{
    private Vector3Channel channel;
    private Vector3 start;
    private Vector3 end;

    internal Vector3 To { get; set; }

    internal void Bind(Vector3Channel value) => channel = value;

    protected override void Begin()
    {
        start = channel.Read();
        end = Relative ? start + To : To;
    }

    protected override void Apply(float eased, long loop, bool forward) => channel.Write(Vector3.Lerp(start, end, eased));

    protected override void OnRecycle() => channel = default;
}
