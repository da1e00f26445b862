/*
 * Checks the levels that KeptLevel.Load keeps in memory, from two sides. KeptLevelTests writes
 * level files into a temporary folder and compares results across loads, so a kept result can be
 * told from a new read. KeptLevelBuildTests starts the same level twice in a play session and
 * compares text taken before and after. In both, LevelWriter.Write turns a level into text to
 * compare content, while Assert.Same and Assert.NotSame tell whether two results are one object.
 */
using System.Text;
using Tarvok.Engine.Content;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Rope;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Level;

/// <summary>A kept level is what a fresh read gives, is dropped when its file changes, and is never changed by a build.</summary>
public sealed class KeptLevelTests : IDisposable
{
    /// <summary>
    /// Hides System.IO.Path inside this class, hence the full names below. It is a content path
    /// without extension; the .json is added when the file is written.
    /// </summary>
    private const string Path = "MapNodes/Map 3";

    private readonly string root = Directory.CreateTempSubdirectory("tarvok-kept-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void An_unchanged_file_is_read_once_and_a_changed_one_again()
    {
        var content = new ContentStore(root);
        var file = Write(LevelFixtures.Valid());

        var first = KeptLevel.Load(content, Path);
        Assert.Same(first, KeptLevel.Load(content, Path));
        // A second store over the same folder gets its own result, so a kept level belongs to a
        // store and not to the path alone.
        Assert.NotSame(first, KeptLevel.Load(new ContentStore(root), Path));

        var longer = LevelFixtures.Valid();
        longer.textRequire += " and more";
        Write(longer);
        var changed = KeptLevel.Load(content, Path);
        Assert.Equal(LevelWriter.Write(longer), LevelWriter.Write(changed.Level!));

        // Same length, only the write time differs.
        longer.textRequire = longer.textRequire.ToUpperInvariant();
        Write(longer);
        // Two quick writes can carry the same timestamp, and the length is equal here, so the time
        // is moved on by hand to make the change visible.
        File.SetLastWriteTimeUtc(file, File.GetLastWriteTimeUtc(file).AddSeconds(1));
        Assert.Equal(LevelWriter.Write(longer), LevelWriter.Write(KeptLevel.Load(content, Path).Level!));
    }

    [Fact]
    public void A_file_that_fails_gives_the_fresh_error_and_is_not_kept()
    {
        var content = new ContentStore(root);
        Write(LevelFixtures.Valid());
        Assert.True(KeptLevel.Load(content, Path).IsLoaded);

        var file = System.IO.Path.Combine(root, Path + ".json");
        // The first text is not JSON. The second parses but requires node 9 while its one node has
        // id 1, so both a parse failure and a rule failure are covered.
        foreach (var bad in new[] { "{ not json", "{\"listNodeSave\":[\"{\\\"id\\\":1}\"],\"listRequire\":[9]}" })
        {
            File.WriteAllText(file, bad, Encoding.UTF8);
            var kept = KeptLevel.Load(content, Path);
            var fresh = LevelLoader.Load(content, Path);

            Assert.False(kept.IsLoaded);
            Assert.Equal((fresh.Error!.Problem, fresh.Error.Message), (kept.Error.Problem, kept.Error.Message));
            Assert.NotSame(kept, KeptLevel.Load(content, Path));
        }

        File.Delete(file);
        // The valid level loaded at the start must not come back once its file is gone.
        Assert.Equal(LevelProblem.Missing, KeptLevel.Load(content, Path).Error!.Problem);
    }

    private string Write(LevelData level)
    {
        var file = System.IO.Path.Combine(root, Path + ".json");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, LevelWriter.Write(level), Encoding.UTF8);
        return file;
    }
}

/// <summary>Building, playing a moment and restarting a level leave its kept parse as read and give the same board each time.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class KeptLevelBuildTests : IDisposable
{
    private readonly PlaySession session = PlaySession.Open(seed: 1);

    public void Dispose() => session.Dispose();

    // The busiest path, key and rope levels.
    public static TheoryData<int, int, LevelFileKind> Levels() => new()
    {
        { 47, MenuModes.Path, LevelFileKind.Path },
        { 35, MenuModes.Key, LevelFileKind.Key },
        { 21, MenuModes.Rope, LevelFileKind.Rope },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Builds_from_the_kept_level_leave_it_unchanged_and_agree(int level, int mode, LevelFileKind kind)
    {
        var path = LevelPaths.Of(kind, level);
        // Taken from the session's own store, because another store would hold a separate parse
        // and line up with nothing the session does.
        var kept = KeptLevel.Load(session.Scene.Content, path);
        var asRead = LevelWriter.Write(kept.Level!);

        session.StartLevel(level, mode);
        var first = Describe(session.Game.Manager.GameBoard!);
        session.Run(2);
        session.StartLevel(level, mode);
        var second = Describe(session.Game.Manager.GameBoard!);

        Assert.Same(kept, KeptLevel.Load(session.Scene.Content, path));
        Assert.Equal(asRead, LevelWriter.Write(kept.Level!));
        Assert.Equal(LevelWriter.Write(LevelLoader.Load(session.Scene.Content, path).Level!), asRead);
        Assert.Equal(first, second);
    }

    // The nodes as built: ids, powers, places, and what stands on each (names without the pool's numbering).
    private static List<string> Describe(BaseMap board)
    {
        IEnumerable<BaseNode> nodes = board switch
        {
            BaseBoard path => path.listNodes,
            BaseGrid grid => grid.listNodes,
            _ => [],
        };
        // The list is filled at once with plain strings, so the first snapshot no longer depends
        // on board objects when the level is restarted.
        return [.. nodes.Select(n => $"{n.nodeId} {n.power} {n.Transform.Position} {string.Join(",", Standing(n.Transform))}")];
    }

    /// <summary>
    /// Trailing digits go because pooled copies are numbered: Crate001 and Crate002 both become
    /// Crate. Sorting makes the order of the children irrelevant.
    /// </summary>
    private static IEnumerable<string> Standing(Transform node) =>
        node.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.Name.TrimEnd("0123456789".ToCharArray())).Order(StringComparer.Ordinal);
}
