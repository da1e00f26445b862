using System.Globalization;
using Tarvok.Game.Board;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Level.Design.Keys;

namespace Tarvok.Game.Tests.Design.Keys;

/// <summary>
/// Reads a key board from a one-line sketch: squares "id Kind power [sN] [>joins] [@teleport exit] [*]" split by ';', the
/// first the hero's, then after '|' the keys "a-b" or "a-b~woken,woken" split by ','. What stands on a square follows from its kind.
/// </summary>
internal static class TinyKeyBoard
{
    public static KeyPuzzle Parse(string sketch)
    {
        var halves = sketch.Split('|');
        var squares = new List<KeySquare>();
        var required = new List<int>();
        foreach (var part in halves[0].Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var node = new PlanNode(Number(words[0]), 0f, 0f, Enum.Parse<PowerType>(words[1]), Number(words[2]));
            foreach (var word in words.Skip(3))
            {
                switch (word[0])
                {
                    case 's': node.Status = Number(word[1..]); break;
                    case '>': node.LeadsTo(Ids(word[1..])); break;
                    case '@': node.Device = PlanDevice.Teleport; node.DeviceLinks.Add(Number(word[1..])); break;
                    case '*': required.Add(node.Id); break;
                    default: throw new FormatException($"Unknown sketch word '{word}'.");
                }
            }

            squares.Add(new KeySquare(node.Id, node.Kind, node.Power, node.Status, node.Content, [.. node.Exits], [.. node.DeviceLinks]));
        }

        var keys = new List<KeyPin>();
        foreach (var key in halves[1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var sides = key.Split('~');
            keys.Add(new KeyPin(Ids(sides[0].Replace('-', ',')), [], sides.Length > 1 ? Ids(sides[1].Replace(' ', ',')) : []));
        }

        return new KeyPuzzle(squares, keys, squares[0].Id, required);
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static int[] Ids(string list) => list.Length == 0 ? [] : [.. list.Split(',').Select(Number)];
}
