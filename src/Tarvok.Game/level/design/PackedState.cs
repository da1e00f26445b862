namespace Tarvok.Game.Level.Design;

/// <summary>A solver position packed in one array so positions compare and hash cheaply: the hero's node and poison first, then what the board adds.</summary>
public abstract class PackedState
{
    private const int CurrentSlot = 0;
    private const int PoisonedSlot = 1;
    private const int PoisonPowerSlot = 2;

    private int hash;

    /// <summary>A position over <paramref name="packed"/>, whose first three slots hold the hero's node, the poison flag and its power.</summary>
    protected PackedState(int[] packed)
    {
        ArgumentNullException.ThrowIfNull(packed);
        Packed = packed;
    }

    /// <summary>First slot free for the board's own fields.</summary>
    protected const int FirstFreeSlot = 3;

    /// <summary>Index of the node the hero's group stands on.</summary>
    public int Current
    {
        get => Packed[CurrentSlot];
        set => Set(CurrentSlot, value);
    }

    /// <summary>The hero carries poison.</summary>
    public bool Poisoned
    {
        get => Packed[PoisonedSlot] != 0;
        set => Set(PoisonedSlot, value ? 1 : 0);
    }

    /// <summary>Power lost on each later move while poisoned.</summary>
    public int PoisonPower
    {
        get => Packed[PoisonPowerSlot];
        set => Set(PoisonPowerSlot, value);
    }

    /// <summary>The packed fields.</summary>
    protected int[] Packed { get; private set; }

    /// <inheritdoc/>
    public override bool Equals(object? obj) =>
        obj is PackedState other && other.GetType() == GetType() && GetHashCode() == other.GetHashCode() && Packed.AsSpan().SequenceEqual(other.Packed);

    /// <inheritdoc/>
    public override int GetHashCode()
    {
        if (hash == 0)
        {
            var combined = default(HashCode);
            combined.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(Packed.AsSpan()));
            hash = combined.ToHashCode() | 1;
        }

        return hash;
    }

    /// <summary>Stores a slot.</summary>
    protected void Set(int slot, int value)
    {
        Packed[slot] = value;
        hash = 0;
    }

    /// <summary>Replaces the packed fields, for a position that grows.</summary>
    protected void Replace(int[] packed)
    {
        Packed = packed;
        hash = 0;
    }
}
