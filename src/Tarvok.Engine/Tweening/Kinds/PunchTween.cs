using System.Numerics;

namespace Tarvok.Engine.Tweening;

/// <summary>Kicks a vector toward a punch and lets it spring back to where it was in dying swings.</summary>
internal sealed class PunchTween : TweenCore
{
    private Vector3Channel channel;
    private Vector3 origin;

    internal Vector3 Punch { get; set; }

    /// <summary>Swings over the whole tween.</summary>
    internal int Vibrato { get; set; }

    /// <summary>0 never swings past the origin; 1 swings as far back as forward.</summary>
    internal float Elasticity { get; set; }

    internal void Bind(Vector3Channel value) => channel = value;

    protected override void Begin() => origin = channel.Read();

    protected override void Apply(float eased, long loop, bool forward)
    {
        if (eased >= 1f || eased <= 0f)
        {
            channel.Write(origin);
            return;
        }

        float swing = MathF.Sin(eased * MathF.PI * (Vibrato + 0.5f));
        if (swing < 0f)
        {
            swing *= Elasticity;
        }

        channel.Write(origin + (Punch * swing * (1f - eased)));
    }

    protected override void OnRecycle() => channel = default;
}
