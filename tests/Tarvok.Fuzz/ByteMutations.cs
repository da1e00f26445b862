/*
 * Makes one random change to a byte array without regard to what the bytes mean, and names it for
 * the report. FuzzInputs.Make calls Mutate when it skips the structural change or that change
 * yields nothing, and may feed the result back in for a further round. All choices come from the
 * caller's Random, so one seed repeats one input.
 */
using System.Text;

namespace Tarvok.Fuzz;

/// <summary>Mutations of a file's bytes: truncation, flipped and inserted bytes, bad UTF-8, cut and doubled ranges, empty and binary files.</summary>
public static class ByteMutations
{
    private static readonly byte[][] Inserts =
    [
        [0xC3, 0x28], [0xFF], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0x00], [0xEF, 0xBB, 0xBF],
        "\\ud800"u8.ToArray(), "\\udfff\\ud800"u8.ToArray(), "\\u0000"u8.ToArray(), "NaN"u8.ToArray(), "-Infinity"u8.ToArray(),
        "1e400"u8.ToArray(), "-2147483649"u8.ToArray(), "99999999999999999999"u8.ToArray(), "{"u8.ToArray(), "]"u8.ToArray(),
        "\""u8.ToArray(), "\\"u8.ToArray(), ","u8.ToArray(), "null"u8.ToArray(),
    ];

    /// <summary>One random byte-level change of <paramref name="bytes"/>, and its name.</summary>
    public static (byte[] Bytes, string Name) Mutate(byte[] bytes, Random random)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(random);
        if (bytes.Length == 0)
        {
            // Empty input has no index to draw and can arrive here after an earlier "empty" or
            // "truncated" round.
            return (Garbage(random), "binary");
        }

        int at = random.Next(bytes.Length);
        switch (random.Next(9))
        {
            case 0:
                return (bytes[..at], "truncated");
            case 1:
                // Work on a copy: the array may be a seed level FuzzInputs reuses, and later
                // inputs would change with it.
                var flipped = (byte[])bytes.Clone();
                flipped[at] ^= (byte)(1 << random.Next(8));
                return (flipped, "bit flipped");
            case 2:
                var insert = Inserts[random.Next(Inserts.Length)];
                // Latin-1 maps each byte to one character, so invalid UTF-8 still shows in the
                // name.
                return ([.. bytes[..at], .. insert, .. bytes[at..]], "inserted " + Encoding.Latin1.GetString(insert));
            case 3:
                int end = Math.Min(bytes.Length, at + random.Next(1, 200));
                return ([.. bytes[..at], .. bytes[end..]], "range cut");
            case 4:
                int to = Math.Min(bytes.Length, at + random.Next(1, 400));
                // With "abcdef", at 2 and to 4, this gives "abcdcdef".
                return ([.. bytes[..to], .. bytes[at..to], .. bytes[to..]], "range doubled");
            case 5:
                return ([], "empty");
            case 6:
                return (Garbage(random), "binary");
            case 7:
                var replaced = (byte[])bytes.Clone();
                replaced[at] = (byte)random.Next(256);
                return (replaced, "byte replaced");
            default:
                return ([.. Encoding.UTF8.Preamble, .. bytes], "byte order mark");
        }
    }

    private static byte[] Garbage(Random random)
    {
        var garbage = new byte[random.Next(1, 512)];
        random.NextBytes(garbage);
        return garbage;
    }
}
