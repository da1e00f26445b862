/*
 * Checks that the key-value save file keeps values and their kinds, survives broken content and
 * failed writes, and is replaced as a whole. A test writes through one store and usually opens a
 * second on the same folder, since a fresh store knows only what reached the disk. Setters save at
 * once by default; tests that look at pending changes turn WriteThrough off and call Save
 * themselves. Captured log lines show what the store reported.
 */
using System.Text;
using Tarvok.Engine.Core;
using Tarvok.Engine.Storage;

namespace Tarvok.Engine.Tests.Storage;

/// <summary>
/// xunit creates a new instance for each test case, so the folder, logger and captured lines are
/// not shared between cases.
/// </summary>
public sealed class FileStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Logger log = new();
    private readonly List<string> lines;

    public FileStoreTests()
    {
        // Capture starts before any store is opened, so messages logged while loading are caught
        // too.
        lines = log.Capture();
    }

    private string SavePath => folder.File(FileStore.DefaultFileName);

    /// <summary>
    /// Where a save is written before it is swapped in for the real file.
    /// </summary>
    private string TempPath => SavePath + ".tmp";

    public void Dispose() => folder.Dispose();

    private FileStore Open() => FileStore.Open(folder.Path, log);

    [Fact]
    public void Writes_made_together_reach_the_file_together_or_not_at_all()
    {
        var store = Open();
        store.SetInt("game_res_gold", 500);

        store.Atomically(() =>
        {
            store.SetInt("game_res_gold", 0);
            // A second store opened in the middle of the batch still reads 500, so the first write
            // has not reached the file even though setters normally save at once.
            Assert.Equal(500, Open().GetInt("game_res_gold"));
            store.SetInt("INDEX_HAT_DATA7", 1);
        });
        Assert.Equal((0, 1), (Open().GetInt("game_res_gold"), Open().GetInt("INDEX_HAT_DATA7")));

        // A batch that dies half-way leaves the file as it was.
        Assert.Throws<InvalidOperationException>(() => store.Atomically(() =>
        {
            store.SetInt("game_res_gold", -1);
            throw new InvalidOperationException("killed");
        }));
        Assert.Equal(0, Open().GetInt("game_res_gold"));
    }

    [Fact]
    public void All_three_kinds_survive_a_reopen_and_keep_their_kind()
    {
        var store = Open();
        store.SetInt("game_res_gold", -1234);
        store.SetFloat("volume", 0.7f);
        store.SetString("MissionData", "{\"missions\":[1,2]}");
        store.Save();

        var reopened = Open();
        Assert.Equal(-1234, reopened.GetInt("game_res_gold"));
        Assert.Equal(0.7f, reopened.GetFloat("volume"));
        Assert.Equal("{\"missions\":[1,2]}", reopened.GetString("MissionData"));

        // A key of another kind reads as the fallback, in both directions.
        Assert.Equal(42, reopened.GetInt("volume", 42));
        Assert.Equal(9f, reopened.GetFloat("game_res_gold", 9f));
        Assert.Equal("none", reopened.GetString("game_res_gold", "none"));
        Assert.Equal(7, reopened.GetInt("MissionData", 7));
        Assert.Equal(5, reopened.GetInt("never_written", 5));
        Assert.True(reopened.HasKey("volume"));
        Assert.False(reopened.HasKey("never_written"));
        // Reading a missing key or one of another kind is normal use and logs nothing.
        Assert.Empty(lines);
    }

    [Fact]
    public void Writing_a_key_with_another_kind_replaces_its_kind()
    {
        var store = Open();
        store.SetInt("k", 3);
        // A key has one value of one kind, so the string removes the integer instead of standing
        // beside it.
        store.SetString("k", "three");
        store.Save();

        var reopened = Open();
        Assert.Equal("three", reopened.GetString("k"));
        Assert.Equal(-1, reopened.GetInt("k", -1));
    }

    /// <summary>
    /// These values are easily lost in text: negative zero, the smallest and largest magnitudes,
    /// and the non-finite ones. The literal 16777217 is not representable as a float and is already
    /// 16777216 when the test receives it.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(16777217f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_come_back_bit_for_bit(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        store.Save();

        // The fallback of 123 is none of the tested values, so a lost key cannot pass. Bits are
        // compared because 0 equals -0 and NaN does not equal itself under ==.
        float read = Open().GetFloat("f", 123f);
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData("")]
    [InlineData("../../etc/passwd")]
    [InlineData("C:\\Windows\\system32")]
    [InlineData("quote\" back\\slash / slash")]
    [InlineData("line\nbreak\ttab\0nul")]
    [InlineData("ünïcödé ✓ 日本 😀")]
    [InlineData("INDEX_HAT_DATA3")]
    public void Any_key_and_text_round_trip_and_no_file_is_made_from_a_key(string text)
    {
        var store = Open();
        store.SetString(text, text);
        // The suffix makes a second key, so the text is tried within a longer key as well.
        store.SetInt(text + "#", int.MinValue);
        store.Save();

        var reopened = Open();
        Assert.Equal(text, reopened.GetString(text, "missing"));
        Assert.Equal(int.MinValue, reopened.GetInt(text + "#"));
        // The save is the only entry in the folder, so keys that look like paths made no file
        // there and no temporary file was left behind.
        Assert.Equal([SavePath], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void Text_with_an_unpaired_surrogate_is_refused_at_the_set_and_saving_goes_on()
    {
        var store = Open();
        store.SetInt("ok", 1);
        // A lone surrogate has no valid UTF-8 form. Refusing it in the setter, for values and keys
        // alike, keeps it out of the store, so the later save still writes the good key.
        Assert.Throws<ArgumentException>(() => store.SetString("broken", "a\ud800b"));
        Assert.Throws<ArgumentException>(() => store.SetInt("\udc00", 1));
        store.Save();

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("ok"));
        Assert.False(reopened.HasKey("broken"));
    }

    [Fact]
    public void Save_touches_the_disk_only_after_a_real_change()
    {
        var store = Open();
        store.WriteThrough = false;
        // Nothing was set, so saving a new store must not even create the file.
        store.Save();
        Assert.False(File.Exists(SavePath));

        store.SetInt("a", 1);
        Assert.True(store.HasUnsavedChanges);
        store.Save();
        Assert.False(store.HasUnsavedChanges);

        // Setting the same value again or deleting an absent key leaves nothing to write.
        store.SetInt("a", 1);
        store.DeleteKey("absent");
        Assert.False(store.HasUnsavedChanges);

        store.SetFloat("z", 0f);
        store.Save();
        // Zero and negative zero are equal under ==, yet this must count as a change, or the sign
        // would be lost on disk.
        store.SetFloat("z", -0f);
        Assert.True(store.HasUnsavedChanges);
    }

    [Fact]
    public void Each_write_reaches_the_disk_before_the_setter_returns()
    {
        var store = Open();
        store.SetInt("Gold", 200);
        // No Save call is made here: with the default WriteThrough, the setter and the delete have
        // each written the file already.
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(200, Open().GetInt("Gold"));

        store.DeleteKey("Gold");
        Assert.False(Open().HasKey("Gold"));
    }

    [Fact]
    public void Deletes_persist()
    {
        var store = Open();
        store.SetInt("keep", 1);
        store.SetInt("drop", 2);
        store.Save();
        store.DeleteKey("drop");
        store.Save();

        var reopened = Open();
        Assert.True(reopened.HasKey("keep"));
        Assert.False(reopened.HasKey("drop"));

        reopened.DeleteAll();
        reopened.Save();
        Assert.False(Open().HasKey("keep"));
    }

    /// <summary>
    /// Some rows are broken JSON, such as the one missing its last two braces. Others are valid
    /// JSON of the wrong shape: an array at the top, another format number, or values that are not
    /// an object. They are handled alike.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"format\":1,\"values\":{\"a\":{\"int\":1}")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"format\":2,\"values\":{}}")]
    [InlineData("{\"format\":1,\"values\":[]}")]
    public void A_file_that_does_not_parse_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(SavePath, content, new UTF8Encoding(false));

        var store = Open();
        Assert.False(store.HasKey("a"));
        // The file is moved rather than copied, so the save path is free and the user's data
        // survives under the other name.
        Assert.False(File.Exists(SavePath));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, FileStore.DefaultFileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(lines, l => l.Contains("does not parse", StringComparison.Ordinal) && l.Contains(Path.GetFileName(aside), StringComparison.Ordinal));

        // The fresh start saves normally beside the kept copy.
        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, Open().GetInt("a"));
        Assert.True(File.Exists(aside));
    }

    /// <summary>
    /// Rows cover a fraction, a number above the int maximum of 2147483647, text where a float
    /// belongs, an unknown kind, two kinds at once, a lone surrogate, and a bare number without a
    /// kind.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":1.5}", "a")]
    [InlineData("{\"int\":3000000000}", "a")]
    [InlineData("{\"float\":\"soon\"}", "a")]
    [InlineData("{\"bool\":true}", "a")]
    [InlineData("{\"int\":1,\"string\":\"x\"}", "a")]
    [InlineData("{\"string\":\"\\ud800\"}", "a")]
    [InlineData("7", "a")]
    public void A_value_that_does_not_read_is_left_out_and_every_other_value_is_kept(string bad, string key)
    {
        // The document also carries a key that is a lone surrogate, so two entries are unreadable
        // in every row, which is the count expected in the log.
        string content = "{\"format\":1,\"values\":{\"" + key + "\":" + bad + ",\"\\ud800\":{\"int\":2},\"game_res_gold\":{\"int\":700},\"game_res_level\":{\"int\":9}}}";
        File.WriteAllText(SavePath, content, new UTF8Encoding(false));

        var store = Open();

        Assert.Equal(700, store.GetInt("game_res_gold"));
        Assert.Equal(9, store.GetInt("game_res_level"));
        Assert.False(store.HasKey(key));
        // Unlike a file that does not parse, this one stays in place, and a full copy is set aside
        // so the dropped values can still be recovered.
        Assert.True(File.Exists(SavePath));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, FileStore.DefaultFileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(lines, l => l.Contains("2 value(s) that do not read", StringComparison.Ordinal) && l.Contains($"{key}, ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_with_a_byte_order_mark_loads_whole()
    {
        // UTF8Encoding(true) makes WriteAllText put the mark in front of the JSON; it must not be
        // taken for corruption.
        File.WriteAllText(SavePath, "{\"format\":1,\"values\":{\"game_res_gold\":{\"int\":250}}}", new UTF8Encoding(true));

        Assert.Equal(250, Open().GetInt("game_res_gold"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public async Task A_save_that_is_a_fifo_is_set_aside_without_blocking()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [SavePath]))
        {
            mkfifo.WaitForExit();
        }

        // Opening a FIFO for reading normally waits for a writer, and none ever comes here. The
        // open therefore runs on a task raced against 30 seconds, so a hang becomes a failed
        // assertion.
        var opened = Task.Run(Open);
        Assert.True(await Task.WhenAny(opened, Task.Delay(TimeSpan.FromSeconds(30))) == opened, "Opening a FIFO save blocked.");
        Assert.False((await opened).HasKey("a"));
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_does_not_overwrite_the_first()
    {
        File.WriteAllText(SavePath, "first");
        Open();
        File.WriteAllText(SavePath, "second");
        Open();

        // Sorted because GetFiles promises no order.
        var kept = Directory.GetFiles(folder.Path, FileStore.DefaultFileName + ".corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_writer_killed_before_the_swap_leaves_the_old_state_which_loads()
    {
        var store = Open();
        store.SetInt("game_res_level", 12);
        store.Save();
        string complete = File.ReadAllText(SavePath);
        // Half a document in the temporary file imitates a writer that died before the swap.
        // Opening must load the complete save, delete the remnant and not report it as corruption.
        File.WriteAllText(TempPath, complete[..(complete.Length / 2)]);

        var reopened = Open();
        Assert.Equal(12, reopened.GetInt("game_res_level"));
        Assert.False(File.Exists(TempPath));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void A_failing_write_keeps_the_data_logs_once_and_the_next_save_retries()
    {
        var store = Open();
        store.WriteThrough = false;
        store.SetInt("coins", 10);
        // A directory on the save path makes writing the file fail, and does so without depending
        // on permissions.
        Directory.CreateDirectory(SavePath);

        store.Save();
        store.SetInt("coins", 20);
        store.Save();
        store.Save();

        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(20, store.GetInt("coins"));
        // Three saves failed but only one line is logged, so a lasting fault does not flood the
        // log.
        Assert.Single(lines, l => l.Contains("could not save", StringComparison.Ordinal));
        Assert.False(File.Exists(TempPath));

        Directory.Delete(SavePath);
        // No value is set in between: the changes stayed pending after the failures, so a plain
        // Save is enough to write them.
        store.Save();
        Assert.False(store.HasUnsavedChanges);
        Assert.Contains(lines, l => l.Contains("saved tarvok.save again", StringComparison.Ordinal));
        Assert.Equal(20, Open().GetInt("coins"));
    }

    [Fact]
    public void A_removed_save_folder_is_made_again_on_the_next_save()
    {
        // The test never creates this nested folder itself, so reading the value back through a
        // second store proves that the store did.
        string nested = folder.File("deeper");
        var store = FileStore.Open(nested, log);
        store.SetString("mem_set_lang", "default");
        store.Save();

        Assert.Equal("default", FileStore.Open(nested, log).GetString("mem_set_lang", "none"));
    }
}
