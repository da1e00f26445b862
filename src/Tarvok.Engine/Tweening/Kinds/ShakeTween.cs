using System.Numerics;
using Tarvok.Engine.Core;

namespace Tarvok.Engine.Tweening;

/// <summary>Jolts a vector around where it was along random directions, then puts it back exactly.</summary>
internal sealed class ShakeTween : TweenCore
{
    // offsets[i] is the displacement at the end of segment i; the last one is zero (home).
    // Room for a long shake's steps, so its first run grows nothing.
    private readonly List<Vector3> offsets = new(32);
    private Vector3Channel channel;
    private Vector3 origin;

    internal Vector3 Strength { get; set; }

    /// <summary>Jolts per second.</summary>
    internal int Vibrato { get; set; }

    /// <summary>How far, in degrees, each jolt may turn away from straight back.</summary>
    internal float Randomness { get; set; }

    internal bool Snapping { get; set; }

    internal bool FadeOut { get; set; }

    internal void Bind(Vector3Channel value) => channel = value;

    protected override void Begin()
    {
        origin = channel.Read();
        offsets.Clear();
        int segments = Math.Max(2, (int)(Vibrato * Duration));
        var mask = new Vector3(Strength.X != 0 ? 1 : 0, Strength.Y != 0 ? 1 : 0, Strength.Z != 0 ? 1 : 0);
        var random = Runner.Scene.Random;
        var direction = RandomDirection(random, mask);
        for (int i = 0; i < segments - 1; i++)
        {
            float fade = FadeOut ? 1f - ((float)i / (segments - 1)) : 1f;
            offsets.Add(direction * Strength * fade);
            direction = NextDirection(random, direction, mask);
        }

        offsets.Add(Vector3.Zero);
    }

    protected override void Apply(float eased, long loop, bool forward)
    {
        if (eased >= 1f || eased <= 0f)
        {
            channel.Write(origin);
            return;
        }

        float scaled = eased * offsets.Count;
        int segment = Math.Min((int)scaled, offsets.Count - 1);
        var from = segment == 0 ? Vector3.Zero : offsets[segment - 1];
        var value = origin + Vector3.Lerp(from, offsets[segment], scaled - segment);
        channel.Write(Snapping ? Round(value) : value);
    }

    protected override void OnRecycle()
    {
        channel = default;
        offsets.Clear();
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    private static Vector3 RandomDirection(GameRandom random, Vector3 mask)
    {
        for (int attempt = 0; attempt < 32; attempt++)
        {
            var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * mask;
            float lengthSquared = v.LengthSquared();
            if (lengthSquared is > 1e-4f and <= 1f)
            {
                return v / MathF.Sqrt(lengthSquared);
            }
        }

        return mask.X != 0 ? Vector3.UnitX : mask.Y != 0 ? Vector3.UnitY : Vector3.UnitZ;
    }

    // Swings back through the centre, turned by up to the randomness angle within the shaken axes.
    private Vector3 NextDirection(GameRandom random, Vector3 previous, Vector3 mask)
    {
        var back = -previous;
        var side = RandomDirection(random, mask);
        side -= Vector3.Dot(side, back) * back;
        if (side.LengthSquared() < 1e-6f)
        {
            return back;
        }

        side = Vector3.Normalize(side);
        float angle = random.Range(-Randomness, Randomness) * MathF.PI / 180f;
        return (back * MathF.Cos(angle)) + (side * MathF.Sin(angle));
    }
}
