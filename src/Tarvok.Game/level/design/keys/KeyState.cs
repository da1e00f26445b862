using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>Everything a pull can change on a key board, packed in one array so states compare and hash cheaply.</summary>
/// <remarks>
/// Joins that keys add are kept after the squares as (from, to) pairs ordered by their first square, each square's
/// joins in the order they were added: two pull orders that leave every square's joins in the same order meet.
/// </remarks>
public sealed class KeyState : PackedState, IEquatable<KeyState>
{
    private const int RequiredSlot = FirstFreeSlot;
    private const int PulledSlot = FirstFreeSlot + 1;
    private const int SquareBase = 5;
    private const int Stride = 6;
    private const int PowerField = 0;
    private const int StatusField = 1;
    private const int KindField = 2;
    private const int AlliesField = 3;
    private const int ClaimsField = 4;
    private const int HasPathField = 5;

    private readonly int squareCount;

    private KeyState(int squareCount, int[] packed)
        : base(packed)
    {
        this.squareCount = squareCount;
    }

    /// <summary>Number of squares on the board.</summary>
    public int SquareCount => squareCount;

    /// <summary>Requirement squares still to resolve, as a mask of square indexes.</summary>
    public uint Required
    {
        get => (uint)Packed[RequiredSlot];
        set => Set(RequiredSlot, unchecked((int)value));
    }

    /// <summary>Keys already pulled, as a mask of key indexes.</summary>
    public uint Pulled
    {
        get => (uint)Packed[PulledSlot];
        set => Set(PulledSlot, unchecked((int)value));
    }

    /// <summary>The hero's power: the power of the square he stands on.</summary>
    public int HeroPower => Power(Current);

    /// <summary>Number of joins the pulled keys added.</summary>
    public int AddedJoinCount => (Packed.Length - SquareBase - (Stride * squareCount)) / 2;

    /// <summary>The starting state of a board: every square as the file gives it, resource squares seeded with a path to themselves.</summary>
    public static KeyState Start(KeyPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        int count = puzzle.Squares.Count;
        var state = new KeyState(count, new int[SquareBase + (Stride * count)])
        {
            Current = puzzle.HeroIndex,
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
    public int Power(int square) => Packed[Field(square, PowerField)];

    /// <summary>Status of a square: 1 active, 2 joined to an alliance, 0 or less inactive or claimed.</summary>
    public int Status(int square) => Packed[Field(square, StatusField)];

    /// <summary>Content kind of a square.</summary>
    public PowerType Kind(int square) => (PowerType)(Packed[Field(square, KindField)] & 0xFF);

    /// <summary>What still stands on a square.</summary>
    public NodeContent Content(int square) => (NodeContent)(Packed[Field(square, KindField)] >> 8);

    /// <summary>The square's alliance as a mask, itself included.</summary>
    public uint Allies(int square) => (uint)Packed[Field(square, AlliesField)];

    /// <summary>The squares this square's enemy group has claimed, as a mask.</summary>
    public uint Claims(int square) => (uint)Packed[Field(square, ClaimsField)];

    /// <summary>True when the last search from the square found a target (resource squares start with a path to themselves).</summary>
    public bool HasPath(int square) => Packed[Field(square, HasPathField)] != 0;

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
        int at = Packed.Length;
        int joinsBase = SquareBase + (Stride * squareCount);
        for (int i = joinsBase; i < Packed.Length; i += 2)
        {
            if (Packed[i] > from)
            {
                at = i;
                break;
            }
        }

        var grown = new int[Packed.Length + 2];
        Array.Copy(Packed, grown, at);
        grown[at] = from;
        grown[at + 1] = to;
        Array.Copy(Packed, at, grown, at + 2, Packed.Length - at);
        Replace(grown);
    }

    /// <summary>Every square's joins as the board holds them now: its file joins, then those the keys added, in order.</summary>
    public int[][] Joins(KeyPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        int joinsBase = SquareBase + (Stride * squareCount);
        if (joinsBase == Packed.Length)
        {
            return puzzle.Joins;
        }

        var lists = new List<int>[squareCount];
        for (int s = 0; s < squareCount; s++)
        {
            lists[s] = [.. puzzle.Joins[s]];
        }

        for (int i = joinsBase; i < Packed.Length; i += 2)
        {
            lists[Packed[i]].Add(Packed[i + 1]);
        }

        return Array.ConvertAll(lists, l => l.ToArray());
    }

    /// <summary>An independent copy.</summary>
    public KeyState Clone() => new(squareCount, (int[])Packed.Clone());

    /// <inheritdoc/>
    public bool Equals(KeyState? other) => Equals((object?)other);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => base.Equals(obj);

    /// <inheritdoc/>
    public override int GetHashCode() => base.GetHashCode();

    private static int Field(int square, int field) => SquareBase + (Stride * square) + field;
}
