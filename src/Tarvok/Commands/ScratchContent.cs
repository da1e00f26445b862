using Tarvok.Engine.Content;
using Tarvok.Game.Level;

namespace Tarvok.Commands;

/// <summary>A scratch copy of the game's content in which one level of a kind is a text of the user's; the folder goes on dispose.</summary>
/// <remarks>The level then reaches the game through the very builder and content store a shipped level uses.</remarks>
public sealed class ScratchContent : IDisposable
{
    private ScratchContent(string root)
    {
        Store = new ContentStore(root);
    }

    /// <summary>The scratch content.</summary>
    public ContentStore Store { get; }

    /// <summary>Copies everything of <paramref name="content"/> but its path levels, then writes <paramref name="levelText"/> as path level <paramref name="level"/>.</summary>
    /// <exception cref="IOException">The scratch folder could not be written.</exception>
    public static ScratchContent WithPathLevel(ContentStore content, int level, string levelText) =>
        WithLevel(content, LevelFileKind.Path, level, levelText);

    /// <summary>Copies everything of <paramref name="content"/> but the levels of <paramref name="kind"/>, then writes <paramref name="levelText"/> as level <paramref name="level"/> of that kind.</summary>
    /// <exception cref="IOException">The scratch folder could not be written.</exception>
    public static ScratchContent WithLevel(ContentStore content, LevelFileKind kind, int level, string levelText)
    {
        ArgumentNullException.ThrowIfNull(content);
        var root = Path.Combine(Path.GetTempPath(), "tarvok-level-" + Guid.NewGuid().ToString("N"));
        var scratch = new ScratchContent(root);
        try
        {
            CopyAllBut(content.Root, root, LevelFolder(kind));
            var file = Path.Combine(root, LevelPaths.Of(kind, level) + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, levelText);
            return scratch;
        }
        catch
        {
            scratch.Dispose();
            throw;
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Store.Root))
            {
                Directory.Delete(Store.Root, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A scratch folder left in the temp folder is harmless.
        }
    }

    private static string LevelFolder(LevelFileKind kind)
    {
        var prefix = LevelPaths.Prefix(kind);
        return prefix[..prefix.IndexOf('/', StringComparison.Ordinal)];
    }

    private static void CopyAllBut(string from, string to, string skippedFolder)
    {
        Directory.CreateDirectory(to);
        if (!Directory.Exists(from))
        {
            return;
        }

        var skipped = Path.Combine(from, skippedFolder) + Path.DirectorySeparatorChar;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            if (file.StartsWith(skipped, StringComparison.Ordinal))
            {
                continue;
            }

            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
