namespace Tarvok.Engine.Physics;

/// <summary>Which pairs of layers take no part in trigger contacts; every pair does until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] ignored = new uint[32];

    public void SetIgnored(int a, int b, bool ignore)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        if (ignore)
        {
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
    }

    /// <summary>True when the pair is switched off; layers outside 0–31 are never filtered.</summary>
    public bool IsIgnored(int a, int b) =>
        a is >= 0 and < 32 && b is >= 0 and < 32 && (ignored[a] & (1u << b)) != 0;

    private static void CheckLayer(int layer, string name)
    {
        if (layer is < 0 or >= 32)
        {
            throw new ArgumentOutOfRangeException(name, layer, "A layer is 0 to 31.");
        }
    }
}
