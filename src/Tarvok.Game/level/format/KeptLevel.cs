using System.Runtime.CompilerServices;
using Tarvok.Engine.Content;

namespace Tarvok.Game.Level;

/// <summary>
/// The level last read from each content store, given out again while its file is unchanged, so the build after the
/// home screen's warm-up, and a restart, parse nothing.
/// </summary>
/// <remarks>Builders only read a <see cref="LevelData"/>, so one parsed level can serve any number of builds.</remarks>
public static class KeptLevel
{
    private static readonly ConditionalWeakTable<ContentStore, Kept> ByStore = [];

    /// <summary>What <see cref="LevelLoader.Load(ContentStore, string, bool)"/> gives for <paramref name="path"/>; only a level that loaded is kept.</summary>
    public static LevelLoadResult Load(ContentStore content, string path)
    {
        ArgumentNullException.ThrowIfNull(content);
        var stamp = FileStamp.Of(content, path);
        if (stamp is not null && ByStore.TryGetValue(content, out var kept) && kept.Path == path && kept.Stamp == stamp)
        {
            return kept.Result;
        }

        // The stamp is taken before the read, so a file written meanwhile is read again next time.
        var loaded = LevelLoader.Load(content, path);
        if (loaded.IsLoaded && stamp is not null)
        {
            ByStore.AddOrUpdate(content, new Kept(path, stamp.Value, loaded));
        }
        else
        {
            ByStore.Remove(content);
        }

        return loaded;
    }

    private sealed record Kept(string Path, FileStamp Stamp, LevelLoadResult Result);

    // Which file a path reads, its length and its last write: any change to the file changes one of them.
    private readonly record struct FileStamp(string File, long Length, DateTime Written)
    {
        public static FileStamp? Of(ContentStore content, string path)
        {
            try
            {
                if (content.Locate(path) is not { } file)
                {
                    return null;
                }

                var info = new FileInfo(file);
                return new FileStamp(file, info.Length, info.LastWriteTimeUtc);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return null;
            }
        }
    }
}
