namespace Tarvok.Game.Level.Design.Keys;

/// <summary>A key of a level being designed: the two neighbouring squares it keeps apart and the squares it wakes when pulled.</summary>
public sealed class KeyPlanKey(int from, int to)
{
    /// <summary>One square the key joins.</summary>
    public int From { get; } = from;

    /// <summary>The other square the key joins.</summary>
    public int To { get; } = to;

    /// <summary>Ids of the squares the pull makes active.</summary>
    public List<int> Wakes { get; } = [];
}
