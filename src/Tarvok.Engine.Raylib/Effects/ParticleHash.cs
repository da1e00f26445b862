namespace Tarvok.Engine.Raylib.Effects;

/// <summary>Stateless per-particle random numbers: the same seed, cycle, particle and channel always give the same value.</summary>
internal static class ParticleHash
{
    /// <summary>The part of the hash that a particle's channels share, mixed once per particle.</summary>
    public static uint Particle(int seed, int cycle, int index)
    {
        uint h = unchecked((uint)seed * 0x9E3779B1u);
        h = Mix(h ^ unchecked((uint)cycle * 0x85EBCA77u));
        return Mix(h ^ unchecked((uint)index * 0xC2B2AE3Du));
    }

    /// <summary>A value in [0, 1) for one channel of the particle <see cref="Particle"/> hashed.</summary>
    public static float Value(uint particle, int channel)
    {
        uint h = Mix(particle ^ unchecked((uint)channel * 0x27D4EB2Fu));
        return (h >> 8) * (1f / 16777216f);
    }

    private static uint Mix(uint h)
    {
        h ^= h >> 16;
        h = unchecked(h * 0x7FEB352Du);
        h ^= h >> 15;
        h = unchecked(h * 0x846CA68Bu);
        h ^= h >> 16;
        return h;
    }
}
