using System.Text;

namespace Tarvok.Engine.Content;

/// <summary>Reads a whole file of bounded size: only a regular file is opened, its size checked before the first byte is read.</summary>
/// <remarks>
/// A FIFO, a socket or a device reports no size, so a file that reports none is never opened: a FIFO would block the
/// open until a writer came, and a device may never end.
/// </remarks>
public static class BoundedFile
{
    /// <summary>Largest file read, in bytes; level and save files are a few kilobytes.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The bytes of the file at <paramref name="path"/>.</summary>
    /// <exception cref="FileNotFoundException">There is no file there.</exception>
    /// <exception cref="InvalidDataException">It is a folder, not a regular file, or larger than <see cref="MaxBytes"/>.</exception>
    /// <exception cref="IOException">It could not be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] ReadBytes(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var info = new FileInfo(path);
        if (Directory.Exists(path))
        {
            throw new InvalidDataException("it is a folder, not a file");
        }

        if (!info.Exists)
        {
            throw new FileNotFoundException("there is no such file", path);
        }

        if (info.Length > MaxBytes)
        {
            throw new InvalidDataException($"it is larger than {MaxBytes / 1024} KiB");
        }

        if (info.Length == 0)
        {
            // An empty regular file and a FIFO or device look the same here; neither holds anything worth opening.
            return [];
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.SequentialScan);

        // The file may grow between the check and the read: at most one byte past the limit is read.
        var buffer = new byte[Math.Min(MaxBytes + 1, (int)info.Length + 1)];
        int filled = 0;
        int read;
        while ((read = stream.Read(buffer, filled, buffer.Length - filled)) > 0)
        {
            filled += read;
            if (filled == buffer.Length)
            {
                if (filled > MaxBytes)
                {
                    throw new InvalidDataException($"it is larger than {MaxBytes / 1024} KiB");
                }

                Array.Resize(ref buffer, Math.Min(MaxBytes + 1, buffer.Length * 2));
            }
        }

        return filled == buffer.Length ? buffer : buffer[..filled];
    }

    /// <summary>The UTF-8 text of the file (a byte order mark is dropped).</summary>
    /// <exception cref="InvalidDataException">As <see cref="ReadBytes"/>, or the bytes are not UTF-8.</exception>
    public static string ReadText(string path) => Decode(ReadBytes(path));

    /// <summary>The UTF-8 text of <paramref name="bytes"/> without a leading byte order mark.</summary>
    /// <exception cref="InvalidDataException">The bytes are not UTF-8.</exception>
    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return StrictUtf8.GetString(WithoutByteOrderMark(bytes));
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("it is not UTF-8 text");
        }
    }

    /// <summary><paramref name="bytes"/> without a leading UTF-8 byte order mark.</summary>
    public static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes;
}
