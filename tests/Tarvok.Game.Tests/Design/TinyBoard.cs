using Tarvok.Game.Board;
using Tarvok.Game.Level.Design;

namespace Tarvok.Game.Tests.Design;

/// <summary>Reads a board from a one-line sketch: "id Kind power [s2] [+Content] [>exits] [@links] [*]" per node, nodes split by ';', the first node the hero's.</summary>
internal static class TinyBoard
{
    public static PathPuzzle Parse(string sketch)
    {
        var nodes = new List<PuzzleNode>();
        var required = new List<int>();
        foreach (var part in sketch.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int id = int.Parse(words[0], System.Globalization.CultureInfo.InvariantCulture);
            var kind = Enum.Parse<PowerType>(words[1]);
            int power = int.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture);
            int status = 1;
            var content = NodeContent.Nothing;
            int[] exits = [];
            int[] links = [];
            foreach (var word in words.Skip(3))
            {
                switch (word[0])
                {
                    case 's': status = int.Parse(word[1..], System.Globalization.CultureInfo.InvariantCulture); break;
                    case '+': content |= Enum.Parse<NodeContent>(word[1..]); break;
                    case '>': exits = Ids(word[1..]); break;
                    case '@': links = Ids(word[1..]); break;
                    case '*': required.Add(id); break;
                    default: throw new FormatException($"Unknown sketch word '{word}'.");
                }
            }

            nodes.Add(new PuzzleNode(id, kind, power, status, content, exits, links));
        }

        return new PathPuzzle(nodes, nodes[0].Id, required);
    }

    private static int[] Ids(string list) =>
        list.Length == 0 ? [] : [.. list.Split(',').Select(x => int.Parse(x, System.Globalization.CultureInfo.InvariantCulture))];
}
