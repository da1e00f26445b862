using System.Globalization;

namespace Tarvok.Engine.Audio.Synthesis;

/// <summary>Note names, note numbers (60 = middle C) and chord spelling.</summary>
public static class Pitch
{
    private static readonly int[] NaturalOffsets = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>Frequency in Hz of a note number (69 = A at 440 Hz).</summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Frequency in Hz of a note name such as "A4" or "F#3".</summary>
    public static float Hz(string name) => Hz(Note(name));

    /// <summary>Note number of a name: letter, optional '#' or 'b', octave (middle C is "C4").</summary>
    public static int Note(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int letter = char.ToUpperInvariant(name[0]) - 'A';
        if (letter is < 0 or > 6)
        {
            throw new FormatException($"Not a note name: {name}");
        }

        int at = 1;
        int accidental = 0;
        if (at < name.Length && name[at] is '#' or 'b')
        {
            accidental = name[at] == '#' ? 1 : -1;
            at++;
        }

        if (!int.TryParse(name.AsSpan(at), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
        {
            throw new FormatException($"Not a note name: {name}");
        }

        return ((octave + 1) * 12) + NaturalOffsets[letter] + accidental;
    }

    /// <summary>Note numbers of a chord symbol ("C", "Am", "G7", "Em7", "Dsus4", "C5" power chord) with its root in the given octave.</summary>
    public static int[] Chord(string symbol, int octave)
    {
        ArgumentException.ThrowIfNullOrEmpty(symbol);
        int rootLength = symbol.Length > 1 && symbol[1] is '#' or 'b' ? 2 : 1;
        int root = Note(string.Concat(symbol.AsSpan(0, rootLength), octave.ToString(CultureInfo.InvariantCulture)));
        int[] intervals = symbol[rootLength..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            "5" => [0, 7, 12],
            _ => throw new FormatException($"Unknown chord: {symbol}"),
        };

        var notes = new int[intervals.Length];
        for (int i = 0; i < notes.Length; i++)
        {
            notes[i] = root + intervals[i];
        }

        return notes;
    }
}
