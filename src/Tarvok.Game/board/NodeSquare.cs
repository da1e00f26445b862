using System.Numerics;

namespace Tarvok.Game.Board;

/// <summary>A key-mode square: its one-way neighbours, the last path found from it, its enemy alliance and the squares its group claimed.</summary>
public sealed partial class NodeSquare : BaseNode
{
    /// <summary>Height over a square at which the groups walk.</summary>
    public const float WalkHeight = 6.8f;

    /// <summary>Squares this square can be left for; keys add joins both ways.</summary>
    public List<NodeSquare> listConnect { get; } = [];

    /// <summary>The path of the last search from this square, this square first.</summary>
    public List<NodeSquare> listMove { get; } = [];

    /// <summary>An enemy square's alliance: itself first, then the enemy squares joined to it.</summary>
    public List<NodeSquare> listAlly { get; set; } = [];

    /// <summary>The squares this enemy group has claimed.</summary>
    public List<NodeSquare> listChanges { get; } = [];

    /// <summary>The alliance's power: the sum over <see cref="listAlly"/> (the square's own power when it has no allies).</summary>
    public int getSumPower()
    {
        long sum = 0;
        foreach (var ally in listAlly)
        {
            sum += ally.power;
        }

        return PowerMerge.Saturate(sum);
    }

    /// <summary>
    /// The waypoints of <see cref="listMove"/> at walking height; with <paramref name="isHero"/> the last square is left
    /// out so a group stops in front of it, with <paramref name="isReverse"/> they run backward.
    /// </summary>
    public Vector3[] getListMove(bool isHero, bool isReverse)
    {
        int n = Math.Max(0, isHero ? listMove.Count - 1 : listMove.Count);
        var points = new Vector3[n];
        for (int k = 0; k < n; k++)
        {
            var square = listMove[isReverse ? n - 1 - k : k];
            points[k] = square.Transform.Position + new Vector3(0f, WalkHeight, 0f);
        }

        return points;
    }

    /// <summary>Does nothing: the key board shows no per-square buttons.</summary>
    public void changeStatusUI()
    {
    }

    /// <inheritdoc/>
    public override void clearWhenNewUse()
    {
        base.clearWhenNewUse();
        listConnect.Clear();
        listMove.Clear();
        listChanges.Clear();
        // Emptied rather than replaced, so a reused square's alliance grows nothing in a later level.
        listAlly.Clear();
        listAlly.Add(this);
    }
}
