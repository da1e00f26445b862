using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>Everything a pull can change on a key board, packed in one array so states compare and hash cheaply.</summary>
/// <remarks>
/// Joins that keys add are kept after the squares as (from, to) pairs ordered by their first square, each square's
/// joins in the order they were added: two pull orders that leave every square's joins in the same order meet.
/// </remarks>
public sealed class KeyState : IEquatable<KeyState>
{
    private const int HeroSlot = 0;
    private const int PoisonedSlot = 1;
    private const int PoisonPowerSlot = 2;
    private const int RequiredSlot = 3;
    private const int PulledSlot = 4;
    private const int SquareBase = 5;
    private const int Stride = 6;
    private const int PowerField = 0;
    private const int StatusField = 1;
    private const int KindField = 2;
    private const int AlliesField = 3;
    private const int ClaimsField = 4;
    private const int HasPathField = 5;

    private readonly int squareCount;
    private int[] packed;
    private int hash;

    private KeyState(int squareCount, int[] packed)
    {
        this.squareCount = squareCount;
        this.packed = packed;
    }

    /// <summary>Number of squares on the board.</summary>
    public int SquareCount => squareCount;

    /// <summary>Index of the square the hero's group stands on.</summary>
    public int Hero
    {
        get => packed[HeroSlot];
        set => Set(HeroSlot, value);
    }

    /// <summary>The hero carries poison.</summary>
    public bool Poisoned
    {
        get => packed[PoisonedSlot] != 0;
        set => Set(PoisonedSlot, value ? 1 : 0);
    }

    /// <summary>Power lost at the start of each later move while poisoned.</summary>
    public int PoisonPower
    {
        get => packed[PoisonPowerSlot];
        set => Set(PoisonPowerSlot, value);
    }

    /// <summary>Requirement squares still to resolve, as a mask of square indexes.</summary>
    public uint Required
    {
        get => (uint)packed[RequiredSlot];
        set => Set(RequiredSlot, unchecked((int)value));
    }

    /// <summary>Keys already pulled, as a mask of key indexes.</summary>
    public uint Pulled
    {
        get => (uint)packed[PulledSlot];
        set => Set(PulledSlot, unchecked((int)value));
    }

    /// <summary>The hero's power: the power of the square he stands on.</summary>
    public int HeroPower => Power(Hero);

    /// <summary>Number of joins the pulled keys added.</summary>
    public int AddedJoinCount => (packed.Length - SquareBase - (Stride * squareCount)) / 2;

    /// <summary>The starting state of a board: every square as the file gives it, resource squares seeded with a path to themselves.</summary>
    public static KeyState Start(KeyPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        int count = puzzle.Squares.Count;
        var state = new KeyState(count, new int[SquareBase + (Stride * count)])
        {
            Hero = puzzle.HeroIndex,
            Required = puzzle.RequiredMask,
        };
        for (int i = 0; i < count; i++)
        {
            var square = puzzle.Squares[i];
            state.SetPower(i, square.Power);
            state.SetStatus(i, square.Status);
            state.SetKind(i, square.Kind);
            state.SetContent(i, square.Content);
            state.SetAllies(i, 1u << i);
            state.SetHasPath(i, KeyRules.StartsWithOwnPath(square.Kind));
        }

        return state;
    }

    /// <summary>Power number of a square.</summary>
    public int Power(int square) => packed[Field(square, PowerField)];

    /// <summary>Status of a square: 1 active, 2 joined to an alliance, 0 or less inactive or claimed.</summary>
    public int Status(int square) => packed[Field(square, StatusField)];

    /// <summary>Content kind of a square.</summary>
    public PowerType Kind(int square) => (PowerType)(packed[Field(square, KindField)] & 0xFF);

    /// <summary>What still stands on a square.</summary>
    public NodeContent Content(int square) => (NodeContent)(packed[Field(square, KindField)] >> 8);

    /// <summary>The square's alliance as a mask, itself included.</summary>
    public uint Allies(int square) => (uint)packed[Field(square, AlliesField)];

    /// <summary>The squares this square's enemy group has claimed, as a mask.</summary>
    public uint Claims(int square) => (uint)packed[Field(square, ClaimsField)];

    /// <summary>True when the last search from the square found a target (resource squares start with a path to themselves).</summary>
    public bool HasPath(int square) => packed[Field(square, HasPathField)] != 0;

    /// <summary>True when the square is still a requirement.</summary>
    public bool IsRequired(int square) => (Required & (1u << square)) != 0;

    /// <summary>True when the key has been pulled.</summary>
    public bool IsPulled(int key) => (Pulled & (1u << key)) != 0;

    /// <summary>Sets a square's power number.</summary>
    public void SetPower(int square, int power) => Set(Field(square, PowerField), power);

    /// <summary>Sets a square's status.</summary>
    public void SetStatus(int square, int status) => Set(Field(square, StatusField), status);

    /// <summary>Sets a square's content kind.</summary>
    public void SetKind(int square, PowerType kind) => Set(Field(square, KindField), ((int)Content(square) << 8) | (int)kind);

    /// <summary>Sets what stands on a square.</summary>
    public void SetContent(int square, NodeContent content) => Set(Field(square, KindField), ((int)content << 8) | (int)Kind(square));

    /// <summary>Sets a square's alliance mask.</summary>
    public void SetAllies(int square, uint allies) => Set(Field(square, AlliesField), unchecked((int)allies));

    /// <summary>Sets a square's claims mask.</summary>
    public void SetClaims(int square, uint claims) => Set(Field(square, ClaimsField), unchecked((int)claims));

    /// <summary>Records whether the last search from the square found a target.</summary>
    public void SetHasPath(int square, bool found) => Set(Field(square, HasPathField), found ? 1 : 0);

    /// <summary>Takes a square off the requirements.</summary>
    public void Resolve(int square) => Required &= ~(1u << square);

    /// <summary>Appends a join from one square to another after that square's earlier joins.</summary>
    public void AddJoin(int from, int to)
    {
        int at = packed.Length;
        int joinsBase = SquareBase + (Stride * squareCount);
        for (int i = joinsBase; i < packed.Length; i += 2)
        {
            if (packed[i] > from)
            {
                at = i;
                break;
            }
        }

        var grown = new int[packed.Length + 2];
        Array.Copy(packed, grown, at);
        grown[at] = from;
        grown[at + 1] = to;
        Array.Copy(packed, at, grown, at + 2, packed.Length - at);
        packed = grown;
        hash = 0;
    }

    /// <summary>Every square's joins as the board holds them now: its file joins, then those the keys added, in order.</summary>
    public int[][] Joins(KeyPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        int joinsBase = SquareBase + (Stride * squareCount);
        if (joinsBase == packed.Length)
        {
            return puzzle.Joins;
        }

        var lists = new List<int>[squareCount];
        for (int s = 0; s < squareCount; s++)
        {
            lists[s] = [.. puzzle.Joins[s]];
        }

        for (int i = joinsBase; i < packed.Length; i += 2)
        {
            lists[packed[i]].Add(packed[i + 1]);
        }

        return Array.ConvertAll(lists, l => l.ToArray());
    }

    /// <summary>An independent copy.</summary>
    public KeyState Clone() => new(squareCount, (int[])packed.Clone());

    /// <inheritdoc/>
    public bool Equals(KeyState? other) =>
        other is not null && GetHashCode() == other.GetHashCode() && packed.AsSpan().SequenceEqual(other.packed);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => Equals(obj as KeyState);

    /// <inheritdoc/>
    public override int GetHashCode()
    {
        if (hash == 0)
        {
            var combined = default(HashCode);
            combined.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(packed.AsSpan()));
            hash = combined.ToHashCode() | 1;
        }

        return hash;
    }

    private static int Field(int square, int field) => SquareBase + (Stride * square) + field;

    private void Set(int slot, int value)
    {
        packed[slot] = value;
        hash = 0;
    }
}
