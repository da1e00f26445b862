namespace Tarvok.Game.Level.Design.Keys;

/// <summary>A key board reduced to what decides a game: squares, keys, the hero's square and the squares to resolve.</summary>
public sealed class KeyPuzzle
{
    /// <summary>Most squares a board may have; the rules pack square sets into 32-bit masks.</summary>
    public const int MaxSquares = 32;

    /// <summary>Most keys a board may have; pulled keys are a 32-bit mask.</summary>
    public const int MaxKeys = 32;

    private readonly Dictionary<int, int> indexById;

    /// <summary>A board from its squares (ids unique), keys, the hero's square id and the requirement ids.</summary>
    /// <exception cref="ArgumentException">An id is repeated or unknown, a teleport has no exit, or the board is too large.</exception>
    public KeyPuzzle(IReadOnlyList<KeySquare> squares, IReadOnlyList<KeyPin> keys, int heroId, IReadOnlyList<int> requiredIds)
    {
        ArgumentNullException.ThrowIfNull(squares);
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(requiredIds);
        if (squares.Count > MaxSquares || keys.Count > MaxKeys)
        {
            throw new ArgumentException($"A key board holds at most {MaxSquares} squares and {MaxKeys} keys, this one has {squares.Count} and {keys.Count}.", nameof(squares));
        }

        Squares = squares;
        Keys = keys;
        indexById = new Dictionary<int, int>(squares.Count);
        for (int i = 0; i < squares.Count; i++)
        {
            if (!indexById.TryAdd(squares[i].Id, i))
            {
                throw new ArgumentException($"Square id {squares[i].Id} is used twice.", nameof(squares));
            }
        }

        Joins = new int[squares.Count][];
        Targets = new int[squares.Count][];
        for (int i = 0; i < squares.Count; i++)
        {
            Joins[i] = ToIndexes(squares[i].Joins, $"join of square {squares[i].Id}");
            Targets[i] = ToIndexes(squares[i].DeviceTargets, $"device link of square {squares[i].Id}");
            if ((squares[i].Content & NodeContent.Teleport) != 0 && Targets[i].Length == 0)
            {
                throw new ArgumentException($"The teleport on square {squares[i].Id} has no exit.", nameof(squares));
            }
        }

        KeyFirst = new int[keys.Count][];
        KeySecond = new int[keys.Count][];
        KeyWakes = new int[keys.Count][];
        for (int k = 0; k < keys.Count; k++)
        {
            KeyFirst[k] = ToIndexes(keys[k].First, $"first side of key {k}");
            KeySecond[k] = ToIndexes(keys[k].Second, $"second side of key {k}");
            KeyWakes[k] = ToIndexes(keys[k].Wakes, $"trap link of key {k}");
        }

        HeroIndex = IndexOf(heroId, "hero square");
        uint required = 0;
        foreach (int id in requiredIds)
        {
            required |= 1u << IndexOf(id, "requirement");
        }

        RequiredMask = required;
    }

    /// <summary>The squares in file order.</summary>
    public IReadOnlyList<KeySquare> Squares { get; }

    /// <summary>The keys in file order; a pull names a key by its index here.</summary>
    public IReadOnlyList<KeyPin> Keys { get; }

    /// <summary>Index of the hero's square.</summary>
    public int HeroIndex { get; }

    /// <summary>The requirement squares as a mask of square indexes.</summary>
    public uint RequiredMask { get; }

    /// <summary>File joins of each square as square indexes, in file order.</summary>
    internal int[][] Joins { get; }

    /// <summary>Device links of each square as square indexes, in file order.</summary>
    internal int[][] Targets { get; }

    /// <summary>First pair of each key as square indexes.</summary>
    internal int[][] KeyFirst { get; }

    /// <summary>Second pair of each key as square indexes.</summary>
    internal int[][] KeySecond { get; }

    /// <summary>Squares each key wakes, as square indexes.</summary>
    internal int[][] KeyWakes { get; }

    /// <summary>The index of a square id.</summary>
    /// <exception cref="ArgumentException">No square has the id.</exception>
    public int IndexOf(int id) => IndexOf(id, "square");

    private int IndexOf(int id, string role) =>
        indexById.TryGetValue(id, out int index)
            ? index
            : throw new ArgumentException($"The {role} names id {id}, which no square has.");

    private int[] ToIndexes(IReadOnlyList<int> ids, string role)
    {
        var indexes = new int[ids.Count];
        for (int i = 0; i < ids.Count; i++)
        {
            indexes[i] = IndexOf(ids[i], role);
        }

        return indexes;
    }
}
