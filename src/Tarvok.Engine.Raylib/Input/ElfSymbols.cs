/*
 * Finds function addresses by parsing the file's raw bytes, so names a library does not export can
 * still be located. Find loads the file, checks its header and walks the section headers; for each
 * symbol table it follows the link to the matching string table and passes both offsets to
 * ReadTable. ReadTable adds its matches to the one dictionary that Find returns, so results build
 * up across tables.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tarvok.Engine.Raylib.Input;

/// <summary>Reads the addresses of named functions from the full symbol table of a 64-bit little-endian ELF shared object.</summary>
public static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SymbolSize = 24;

    /// <summary>The value (address relative to the load base) of each asked name the file's symbol table holds; empty when the file is no such ELF file.</summary>
    public static IReadOnlyDictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return found;
        }

        // The length test must come first, since the header reads below reach byte 62. Byte 4
        // being 2 means 64-bit and byte 5 being 1 means little-endian, which the fixed offsets
        // rely on.
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' || file[4] != 2 || file[5] != 1)
        {
            return found;
        }

        var span = file.AsSpan();
        long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3a..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3c..]);
        for (int i = 0; i < sectionCount; i++)
        {
            long at = sections + ((long)i * sectionSize);
            if (at < 0 || at + 64 > file.Length || BinaryPrimitives.ReadUInt32LittleEndian(span[(int)(at + 4)..]) != SymbolTableType)
            {
                continue;
            }

            // The link field is a section index, not an offset: with headers at 1000, 64 bytes
            // each, link 5 gives 1320.
            long link = sections + ((long)BinaryPrimitives.ReadUInt32LittleEndian(span[(int)(at + 40)..]) * sectionSize);
            if (link < 0 || link + 64 > file.Length)
            {
                continue;
            }

            long strings = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[(int)(link + 24)..]);
            long symbols = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[(int)(at + 24)..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[(int)(at + 32)..]);
            ReadTable(file, symbols, size, strings, names, found);
        }

        return found;
    }

    private static void ReadTable(byte[] file, long symbols, long size, long strings, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        var span = file.AsSpan();
        // Stops at the table's stated size or the file's end, whichever comes first; a size of 60
        // yields entries at 0 and 24 only.
        for (long at = symbols; at + SymbolSize <= symbols + size && at + SymbolSize <= file.Length; at += SymbolSize)
        {
            long name = strings + BinaryPrimitives.ReadUInt32LittleEndian(span[(int)at..]);
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(span[(int)(at + 8)..]);
            // Undefined symbols carry value 0 and have no address to offer.
            if (value == 0 || name < 0 || name >= file.Length)
            {
                continue;
            }

            int end = span[(int)name..].IndexOf((byte)0);
            // -1 means no terminator before the file ends, 0 an empty name.
            if (end <= 0)
            {
                continue;
            }

            string text = Encoding.ASCII.GetString(span.Slice((int)name, end));
            if (names.Contains(text))
            {
                // The first entry wins when a name occurs twice.
                found.TryAdd(text, value);
            }
        }
    }
}
