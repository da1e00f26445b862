using System.Text;

namespace Tarvok.Commands;

/// <summary>Reads a text file named by the user: a plain file path, bounded in size, UTF-8, never a folder or a device that never ends.</summary>
public static class UserFile
{
    /// <summary>Largest file read, in bytes; level files are a few kilobytes.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of the file, or false with a reason that names the path.</summary>
    public static bool TryReadText(string path, out string text, out string error)
    {
        ArgumentNullException.ThrowIfNull(path);
        text = string.Empty;
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"'{path}' is not a file path: {e.Message}";
            return false;
        }

        if (Directory.Exists(full))
        {
            error = $"'{path}' is a folder, not a file.";
            return false;
        }

        if (!File.Exists(full))
        {
            error = $"There is no file '{path}'.";
            return false;
        }

        try
        {
            return Decode(ReadBounded(full), path, out text, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            error = $"Cannot read '{path}': {e.Message}";
            return false;
        }
    }

    // Reads at most one byte past the limit, so an endless stream is refused instead of filling memory.
    private static byte[]? ReadBounded(string full)
    {
        using var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.SequentialScan);
        if (stream.CanSeek && stream.Length > MaxBytes)
        {
            return null;
        }

        var buffer = new byte[MaxBytes + 1];
        int filled = 0;
        int read;
        while (filled < buffer.Length && (read = stream.Read(buffer, filled, buffer.Length - filled)) > 0)
        {
            filled += read;
        }

        return filled > MaxBytes ? null : buffer[..filled];
    }

    private static bool Decode(byte[]? bytes, string path, out string text, out string error)
    {
        text = string.Empty;
        error = string.Empty;
        if (bytes is null)
        {
            error = $"'{path}' is larger than {MaxBytes / 1024} KiB.";
            return false;
        }

        var body = bytes.AsSpan();
        if (body.StartsWith(Encoding.UTF8.Preamble))
        {
            body = body[Encoding.UTF8.Preamble.Length..];
        }

        try
        {
            text = StrictUtf8.GetString(body);
            return true;
        }
        catch (DecoderFallbackException)
        {
            error = $"'{path}' is not UTF-8 text.";
            return false;
        }
    }
}
