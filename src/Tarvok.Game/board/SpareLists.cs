namespace Tarvok.Game.Board;

/// <summary>
/// Empty lists of one kind lent during a play and all taken back when the next level starts, so a later play lends
/// the lists an earlier one made.
/// </summary>
internal sealed class SpareLists<T>
{
    private readonly List<List<T>> made = [];
    private int lent;

    /// <summary>An empty list no stronghold of this play holds yet.</summary>
    public List<T> Take()
    {
        if (lent == made.Count)
        {
            made.Add([]);
        }

        var list = made[lent++];
        list.Clear();
        return list;
    }

    /// <summary>Every list lent is free again: the new level's strongholds are back on lists of their own.</summary>
    public void TakeBackAll() => lent = 0;
}
