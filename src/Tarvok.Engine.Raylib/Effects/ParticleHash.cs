namespace Tarvok.Engine.Raylib.Effects;

/// <summary>Stateless per-particle random numbers: the same seed, cycle, particle and channel always give the same value.</summary>
internal static class ParticleHash
{
    /// <summary>A value in [0, 1).</summary>
    public static float Value(int seed, int cycle, int index, int channel)
    {
        uint h = unchecked((uint)seed * 0x9E3779B1u);
        h = Mix(h ^ unchecked((uint)cycle * 0x85EBCA77u));
        h = Mix(h ^ unchecked((uint)index * 0xC2B2AE3Du));
        h = Mix(h ^ unchecked((uint)channel * 0x27D4EB2Fu));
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
