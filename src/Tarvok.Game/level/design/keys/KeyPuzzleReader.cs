using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>Reads a parsed key level as the rules see it, recognising objects by the key builder's object table.</summary>
public static class KeyPuzzleReader
{
    /// <summary>The board of a level; the hero's square is the square of the last hero record.</summary>
    /// <exception cref="ArgumentException">The level has no hero, a link names an unknown square, a teleport has no exit, or the board is too large.</exception>
    public static KeyPuzzle Read(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var squares = new List<KeySquare>(level.Nodes.Count);
        int? heroId = null;
        foreach (var node in level.Nodes)
        {
            var (content, links, heroHere) = PuzzleReader.Read(node, NameTables.KeyMode.bossNames);
            heroId = heroHere ? node.Save.id : heroId;

            squares.Add(new KeySquare(
                node.Save.id,
                (PowerType)node.Save.typePower,
                node.Save.power,
                node.Save.statusNode,
                content,
                [.. node.Save.listConnections],
                [.. links]));
        }

        var keys = level.Keys.ConvertAll(k => new KeyPin([.. k.listConnections], [.. k.listConnections2], [.. k.listConnectToTrap]));
        return heroId is int hero
            ? new KeyPuzzle(squares, keys, hero, level.listRequire)
            : throw new ArgumentException($"Level '{level.Path}' has no hero.", nameof(level));
    }
}
