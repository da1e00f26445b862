/*
 * Rebuilds a particle effect's picture from a formula instead of stepping it, so nothing is kept
 * between frames and any time can be asked for directly. ParticlePainter sizes its buffer with
 * Capacity, then calls Collect, which walks the cycles that may still have live particles and
 * hands each live one to Sample. Sample picks the motion for the style, feeding it random numbers
 * hashed from seed, cycle and index, so a particle keeps its own path from frame to frame. Offsets
 * are relative to the effect; the painter adds its position and scale.
 */
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;

namespace Tarvok.Engine.Raylib.Effects;

/// <summary>Where every particle of an effect is, computed from the effect's time, style, count and seed alone.</summary>
public static class ParticleMotion
{
    /// <summary>Most particles one cycle contributes, whatever the effect asks for.</summary>
    public const int MaxPerCycle = 2048;

    /// <summary>Most past cycles still drawn when particles outlive many cycles.</summary>
    public const int MaxCycles = 32;

    /// <summary>
    /// Floor for both duration and lifetime, so the divisions by them stay finite when an effect
    /// sets either to zero.
    /// </summary>
    private const float MinDuration = 0.01f;

    /// <summary>Whether the style's particles add light (sparks, glows) rather than cover what is behind.</summary>
    public static bool IsAdditive(ParticleStyle style) => style is ParticleStyle.Burst or ParticleStyle.Flash or ParticleStyle.Glow;

    /// <summary>Whether the style's particles are soft round dots rather than flat flakes.</summary>
    public static bool IsSoft(ParticleStyle style) => style != ParticleStyle.Confetti;

    /// <summary>Seconds into its cycle at which particle <paramref name="index"/> is born.</summary>
    public static float BirthTime(ParticleStyle style, int index, int count, float duration) =>
        style is ParticleStyle.Burst or ParticleStyle.Flash or ParticleStyle.Confetti || count <= 0
            ? 0f
            : Math.Max(duration, MinDuration) * index / count;

    /// <summary>An upper bound of the samples <see cref="Collect"/> can write for the effect.</summary>
    public static int Capacity(ParticleEffect effect)
    {
        int perCycle = Math.Clamp(effect.Count, 0, MaxPerCycle);
        float lifetime = Math.Max(effect.Lifetime, MinDuration);
        float duration = Math.Max(effect.Duration, MinDuration);
        // A lifetime can straddle one cycle more than it fills, hence the extra one: lifetime 1
        // and duration 0.5 give 3 cycles. The limits must match those in Collect, or the bound
        // fails.
        int cycles = effect.Loop ? Math.Min(MaxCycles, (int)MathF.Ceiling(lifetime / duration) + 1) : 1;
        // The last slot is for the halo that Glow adds; it is reserved whatever the style.
        return (perCycle * cycles) + 1;
    }

    /// <summary>Writes the live particles of the effect into <paramref name="into"/> and returns how many were written.</summary>
    public static int Collect(ParticleEffect effect, Span<ParticleSample> into)
    {
        if (!effect.IsPlaying)
        {
            return 0;
        }

        // Turns the time since stopping into a moment on the effect's clock: elapsed 5 and stopped
        // for 1.5 give 3.5. Particles born before that live out their lifetime; infinity cuts
        // none.
        float emissionEnd = effect.IsEmitting ? float.PositiveInfinity : effect.Elapsed - effect.StoppedFor;
        return Collect(effect, effect.Elapsed, emissionEnd, into);
    }

    /// <summary>The same as <see cref="Collect(ParticleEffect, Span{ParticleSample})"/> at an explicit time; emission stops at <paramref name="emissionEnd"/>.</summary>
    public static int Collect(ParticleEffect effect, float elapsed, float emissionEnd, Span<ParticleSample> into)
    {
        int written = 0;
        float lifetime = Math.Max(effect.Lifetime, MinDuration);
        if (effect.Style == ParticleStyle.Glow && written < into.Length && TryHalo(effect, elapsed, emissionEnd, lifetime, out var halo))
        {
            into[written++] = halo;
        }

        int count = Math.Clamp(effect.Count, 0, MaxPerCycle);
        float duration = Math.Max(effect.Duration, MinDuration);
        int lastCycle = effect.Loop ? (int)MathF.Floor(elapsed / duration) : 0;
        // Cycles before this one hold only dead particles. With duration 2, lifetime 3 and elapsed
        // 7, cycles 2 and 3 are walked, as cycle 1's births all came before 4.
        int firstCycle = effect.Loop ? Math.Max(0, (int)MathF.Floor((elapsed - lifetime) / duration)) : 0;
        // Past the limit the oldest cycles are dropped: at cycle 100 the walk starts no earlier
        // than 69.
        firstCycle = Math.Max(firstCycle, lastCycle - MaxCycles + 1);
        for (int cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (int i = 0; i < count; i++)
            {
                float birth = (cycle * duration) + BirthTime(effect.Style, i, count, duration);
                float age = elapsed - birth;
                // A particle lives from age 0 up to, but not including, its lifetime, and one due
                // exactly when emission ends is not born.
                if (age < 0f || age >= lifetime || birth >= emissionEnd)
                {
                    continue;
                }

                // Cycles run oldest first, so a span that is too short loses the newest particles.
                if (written == into.Length)
                {
                    return written;
                }

                var sample = Sample(effect, cycle, i, age, lifetime);
                // Faded particles take no slot, so the count returned can be below the number
                // alive.
                if (sample.Color.A > 0.002f)
                {
                    into[written++] = sample;
                }
            }
        }

        return written;
    }

    /// <summary>Particle <paramref name="index"/> of cycle <paramref name="cycle"/> at <paramref name="age"/> seconds after its birth.</summary>
    public static ParticleSample Sample(ParticleEffect effect, int cycle, int index, float age, float lifetime)
    {
        // The lifetime must be above zero here; Collect has already raised it to the floor. Only
        // the fraction is clamped, while the motions also use the raw age.
        float t = Math.Clamp(age / lifetime, 0f, 1f);
        var r = new Randoms(effect.Seed, cycle, index);
        return effect.Style switch
        {
            ParticleStyle.Smoke => Smoke(effect, r, age, t),
            ParticleStyle.Confetti => Confetti(effect, r, age, t),
            ParticleStyle.Rain => Rain(effect, r, age, t, lifetime),
            ParticleStyle.Flash => index == 0 ? FlashCore(effect, t) : Spark(effect, r, age, t, 1.6f, 0.5f),
            ParticleStyle.Glow => Mote(effect, r, age, t),
            _ => Spark(effect, r, age, t, 1f, 1f),
        };
    }

    /// <summary>
    /// The halo belongs to no cycle. It fades in over a quarter second, and once emission ends it
    /// fades out over one lifetime, the longest the last motes can remain.
    /// </summary>
    private static bool TryHalo(ParticleEffect effect, float elapsed, float emissionEnd, float lifetime, out ParticleSample halo)
    {
        float fadeIn = SmoothStep(0f, 0.25f, elapsed);
        float fadeOut = float.IsPositiveInfinity(emissionEnd) ? 1f : 1f - Math.Clamp((elapsed - emissionEnd) / lifetime, 0f, 1f);
        float alpha = 0.45f * fadeIn * fadeOut * (0.9f + (0.1f * MathF.Sin(elapsed * 4f)));
        float half = effect.Size * 2.2f * (1f + (0.06f * MathF.Sin(elapsed * 3f)));
        halo = new ParticleSample(Vector3.Zero, new Vector2(half), Fade(effect.Color, alpha));
        return alpha > 0.002f;
    }

    private static ParticleSample Spark(ParticleEffect e, Randoms r, float age, float t, float speedFactor, float sizeFactor)
    {
        var direction = Vector3.Normalize(UnitVector(r.A, r.B) + new Vector3(0f, 0.45f, 0f));
        float speed = e.Speed * speedFactor * (0.55f + (0.45f * r.C));
        var start = direction * (e.Radius * 0.5f * r.D);
        // The slowing factor makes outward speed fall evenly to zero at the end of life, so a
        // spark travels half of speed times lifetime: 2 units for speed 4 over 1 second. The
        // squared term pulls it down meanwhile.
        var offset = start + (direction * (speed * age * (1f - (0.5f * t)))) - new Vector3(0f, 1.2f * age * age, 0f);
        float half = 0.5f * e.Size * sizeFactor * (1f - (0.6f * t)) * (0.7f + (0.6f * r.E));
        return new ParticleSample(offset, new Vector2(half), Fade(Color.Lerp(e.Color, e.SecondaryColor, t), 1f - (t * t)));
    }

    private static ParticleSample FlashCore(ParticleEffect e, float t)
    {
        // The core is over after the first 35% of the lifetime; from then on its alpha is zero and
        // Collect leaves it out.
        float ft = Math.Clamp(t / 0.35f, 0f, 1f);
        float half = e.Size * 2f * (0.6f + ft);
        float alpha = ft >= 1f ? 0f : (1f - ft) * (1f - ft) * (1f - ft);
        return new ParticleSample(Vector3.Zero, new Vector2(half), Fade(Color.Lerp(e.SecondaryColor, e.Color, ft), alpha));
    }

    private static ParticleSample Smoke(ParticleEffect e, Randoms r, float age, float t)
    {
        var start = DiscPoint(r.A, r.B) * e.Radius;
        var drift = new Vector3((r.D - 0.5f) * e.Speed * 0.3f, e.Speed * 0.35f * (0.7f + (0.6f * r.C)), (r.E - 0.5f) * e.Speed * 0.3f);
        float wobble = MathF.Sin((age * 2f) + (r.F * MathF.Tau)) * 0.15f * e.Radius;
        var offset = start + (drift * age) + new Vector3(wobble, 0f, 0f);
        float half = 0.5f * e.Size * (0.8f + (1.8f * t));
        // Alpha is zero at birth and at death, so puffs neither pop in nor vanish abruptly.
        float alpha = 0.8f * SmoothStep(0f, 0.15f, t) * (1f - t);
        return new ParticleSample(offset, new Vector2(half), Fade(Color.Lerp(e.Color, e.SecondaryColor, t), alpha));
    }

    private static ParticleSample Confetti(ParticleEffect e, Randoms r, float age, float t)
    {
        // Linear drag: flakes shoot up, stop quickly and flutter down at a slow terminal speed.
        const float Drag = 0.35f;
        const float Gravity = 9.8f;
        const float Terminal = Gravity * Drag;
        // Integral of a speed decaying with time constant Drag; it levels off at 0.35. The height
        // below therefore starts at speed up and tends to a fall of 3.43 units a second, while
        // outward travel stops.
        float settle = Drag * (1f - MathF.Exp(-age / Drag));
        float up = e.Speed * (0.8f + (0.4f * r.C));
        float y = (-Terminal * age) + ((up + Terminal) * settle);
        float angle = r.A * MathF.Tau;
        float outward = e.Speed * 0.45f * (0.3f + (0.7f * r.B));
        // The last factor grows over the first half second, so a flake leaves from its start point
        // without a sideways jump.
        float sway = MathF.Sin((age * 5f) + (r.F * MathF.Tau)) * 0.25f * MathF.Min(1f, age * 2f);
        var start = DiscPoint(r.D, r.E) * (e.Radius * 0.5f);
        var offset = start + new Vector3((MathF.Cos(angle) * outward * settle) + sway, y, MathF.Sin(angle) * outward * settle);
        // Imitates a tumbling flake by narrowing its width, which never drops below 15% of full.
        float flip = MathF.Abs(MathF.Cos((age * 7f) + (r.F * 6f)));
        var half = new Vector2(0.5f * e.Size * (0.15f + (0.85f * flip)), 0.35f * e.Size);
        var color = Color.Lerp(e.Color, e.SecondaryColor, r.G);
        return new ParticleSample(offset, half, Fade(color, 1f - SmoothStep(0.75f, 1f, t)));
    }

    private static ParticleSample Rain(ParticleEffect e, Randoms r, float age, float t, float lifetime)
    {
        float fall = e.Speed * (2.5f + r.C);
        // Puts the drop at the effect's own height at 90% of its life, just as it starts to fade.
        // A fall of 6 over 1 second starts at 5.4 and ends at -0.6.
        float top = fall * lifetime * 0.9f;
        var offset = new Vector3(((r.A * 2f) - 1f) * e.Radius, top - (fall * age), ((r.B * 2f) - 1f) * e.Radius);
        var half = new Vector2(0.08f * e.Size, 0.7f * e.Size);
        float alpha = 0.8f * SmoothStep(0f, 0.1f, t) * (1f - SmoothStep(0.9f, 1f, t));
        return new ParticleSample(offset, half, Fade(Color.Lerp(e.Color, e.SecondaryColor, r.D), alpha));
    }

    private static ParticleSample Mote(ParticleEffect e, Randoms r, float age, float t)
    {
        // The minimum orbit keeps the division below finite for a zero radius. Dividing by the
        // orbit gives motes the same speed along their circles, wide or narrow.
        float orbit = MathF.Max(e.Radius, 0.1f) * (0.6f + (0.4f * r.B));
        float angle = (r.A * MathF.Tau) + (age * e.Speed / orbit);
        float height = ((r.C - 0.5f) * e.Radius * 0.6f) + (MathF.Sin((age * 2f) + (r.D * MathF.Tau)) * 0.1f * e.Radius);
        var offset = new Vector3(MathF.Cos(angle) * orbit, height, MathF.Sin(angle) * orbit);
        float half = 0.5f * e.Size * (0.5f + (0.5f * r.E));
        return new ParticleSample(offset, new Vector2(half), Fade(Color.Lerp(e.Color, e.SecondaryColor, r.F), MathF.Sin(MathF.PI * t)));
    }

    /// <summary>
    /// Maps two values in [0, 1) to an even spread over the sphere, since equal slices of height
    /// have equal area. The Max guards the root against rounding below zero.
    /// </summary>
    private static Vector3 UnitVector(float u, float v)
    {
        float z = (2f * u) - 1f;
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        float phi = v * MathF.Tau;
        return new Vector3(ring * MathF.Cos(phi), z, ring * MathF.Sin(phi));
    }

    private static Vector3 DiscPoint(float u, float v)
    {
        // The root spreads points evenly by area: u of 0.25 gives radius 0.5, which encloses a
        // quarter of the disc.
        float radius = MathF.Sqrt(u);
        float phi = v * MathF.Tau;
        return new Vector3(radius * MathF.Cos(phi), 0f, radius * MathF.Sin(phi));
    }

    /// <summary>
    /// Scales the colour's own alpha, so a translucent effect colour stays translucent at full
    /// strength.
    /// </summary>
    private static Color Fade(Color c, float alpha) => c.WithAlpha(c.A * Math.Clamp(alpha, 0f, 1f));

    /// <summary>
    /// The edges must differ, as their distance is a divisor. A quarter of the way gives about
    /// 0.16, halfway gives 0.5.
    /// </summary>
    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float k = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return k * k * (3f - (2f * k));
    }

    /// <summary>The fixed random channels of one particle.</summary>
    private readonly struct Randoms(int seed, int cycle, int index)
    {
        /// <summary>
        /// Hashed once here; each channel is then derived on reading. Reading a channel twice gives
        /// the same number, so uses that must vary independently need different channels.
        /// </summary>
        private readonly uint particle = ParticleHash.Particle(seed, cycle, index);

        public float A => ParticleHash.Value(particle, 0);

        public float B => ParticleHash.Value(particle, 1);

        public float C => ParticleHash.Value(particle, 2);

        public float D => ParticleHash.Value(particle, 3);

        public float E => ParticleHash.Value(particle, 4);

        public float F => ParticleHash.Value(particle, 5);

        public float G => ParticleHash.Value(particle, 6);
    }
}
