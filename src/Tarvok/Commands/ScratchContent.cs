using Tarvok.Engine.Content;
using Tarvok.Game.Level;

namespace Tarvok.Commands;

/// <summary>A scratch copy of the game's content in which one path level is a text of the user's; the folder goes on dispose.</summary>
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
    public static ScratchContent WithPathLevel(ContentStore content, int level, string levelText)
    {
        ArgumentNullException.ThrowIfNull(content);
        var root = Path.Combine(Path.GetTempPath(), "tarvok-level-" + Guid.NewGuid().ToString("N"));
        var scratch = new ScratchContent(root);
        try
        {
            CopyAllBut(content.Root, root, LevelFolder());
            var file = Path.Combine(root, LevelPaths.Of(LevelFileKind.Path, level) + ".json");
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

    private static string LevelFolder()
    {
        var prefix = LevelPaths.Prefix(LevelFileKind.Path);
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
