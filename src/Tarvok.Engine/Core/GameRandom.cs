namespace Tarvok.Engine.Core;

/// <summary>The one seedable source of randomness for game code (xorshift128+, repeatable for a seed).</summary>
public sealed class GameRandom
{
    private ulong s0;
    private ulong s1;

    /// <summary>A source seeded from the given number.</summary>
    public GameRandom(int seed)
    {
        Reseed(seed);
    }

    /// <summary>A source seeded from the clock.</summary>
    public GameRandom()
        : this(Environment.TickCount)
    {
    }

    /// <summary>The seed last used.</summary>
    public int Seed { get; private set; }

    /// <summary>Where the sequence stands, to go back to with <see cref="Restore"/>.</summary>
    public RandomState Capture() => new(s0, s1, Seed);

    /// <summary>Goes back to a place captured earlier, so draws made since then are drawn again.</summary>
    public void Restore(RandomState state)
    {
        s0 = state.S0;
        s1 = state.S1;
        Seed = state.Seed;
    }

    /// <summary>Restarts the sequence of the given seed.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        ulong z = unchecked((ulong)seed + 0x9E3779B97F4A7C15UL);
        s0 = SplitMix(ref z);
        s1 = SplitMix(ref z);
    }

    /// <summary>A uniform integer with a ≤ R &lt; b; R(a, a) = a (and R(a, b) = a when b &lt; a).</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextUInt64() % span));
    }

    /// <summary>A uniform float with min ≤ R ≤ max.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value());

    /// <summary>A uniform float in [0, 1].</summary>
    public float Value() => (NextUInt64() >> 40) / (float)((1 << 24) - 1);

    /// <summary>True or false with equal odds.</summary>
    public bool CoinFlip() => (NextUInt64() & 1) == 0;

    private static ulong SplitMix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    private ulong NextUInt64()
    {
        ulong x = s0;
        ulong y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return unchecked(s1 + y);
    }
}
