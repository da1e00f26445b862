using Tarvok.Engine.Content;

namespace Tarvok.Commands;

/// <summary>Reads a text file named by the user by the same rules as the game's own content: a regular file, bounded in size, UTF-8.</summary>
public static class UserFile
{
    /// <summary>Largest file read, in bytes.</summary>
    public const int MaxBytes = BoundedFile.MaxBytes;

    /// <summary>The text of the file, or false with a reason that names the path.</summary>
    public static bool TryReadText(string path, out string text, out string error)
    {
        ArgumentNullException.ThrowIfNull(path);
        text = string.Empty;
        error = string.Empty;
        try
        {
            text = BoundedFile.ReadText(Path.GetFullPath(path));
            return true;
        }
        catch (FileNotFoundException)
        {
            error = $"There is no file '{path}'.";
        }
        catch (InvalidDataException e)
        {
            error = $"Cannot read '{path}': {e.Message}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException)
        {
            error = $"Cannot read '{path}': {e.Message}";
        }

        return false;
    }
}
