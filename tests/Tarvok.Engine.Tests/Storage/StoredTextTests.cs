/*
 * Exercises SetText, which takes a span of characters, on the memory store and the file store. The
 * file tests open their store in the folder field, and xUnit builds a new instance of the class
 * for each test. The shared collection keeps these tests from running at the same time as the
 * others that count allocations.
 */
using Tarvok.Engine.Core;
using Tarvok.Engine.Storage;
using Tarvok.Engine.Tests.Support;
using Tarvok.Tests.Support;

namespace Tarvok.Engine.Tests.Storage;

/// <summary>Text stored from characters: read back as strings, carried by the save file, and rewritten in place.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class StoredTextTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Stores => ["memory", "file"];

    [Theory]
    [MemberData(nameof(Stores))]
    public void Text_written_from_characters_reads_back_and_mixes_with_strings_under_one_key(string kind)
    {
        var store = Open(kind);

        store.SetText("MissionData", "{\"a\":1}".AsSpan());
        Assert.Equal("{\"a\":1}", store.GetString("MissionData"));
        store.SetText("MissionData", "{\"a\":12345}".AsSpan());
        Assert.Equal("{\"a\":12345}", store.GetString("MissionData"));
        // The same content is stored as a string and then as characters, and must stay readable
        // after the switch.
        store.SetString("MissionData", "plain");
        store.SetText("MissionData", "plain".AsSpan());
        Assert.Equal("plain", store.GetString("MissionData"));
        store.SetText("MissionData", string.Empty.AsSpan());
        // Empty text is a stored value, so the fallback must not come back.
        Assert.Equal(string.Empty, store.GetString("MissionData", "fallback"));
        Assert.Equal(0, store.GetInt("MissionData", 0));
    }

    [Fact]
    public void A_file_store_saves_text_from_characters_once_per_change_and_the_file_carries_it()
    {
        var store = FileStore.Open(folder.Path, new Logger());
        store.SetText("MissionData", "{\"count\":1}".AsSpan());
        var written = File.GetLastWriteTimeUtc(folder.File(FileStore.DefaultFileName));
        // Backdated by a day, so that any later write shows as a changed time without waiting for
        // the clock to move on.
        File.SetLastWriteTimeUtc(folder.File(FileStore.DefaultFileName), written.AddDays(-1));

        store.SetText("MissionData", "{\"count\":1}".AsSpan());
        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(folder.File(FileStore.DefaultFileName)));
        store.SetText("MissionData", "{\"count\":2}".AsSpan());

        // A second store on the folder can only know the new text from disk, so SetText wrote it
        // with no separate save call.
        Assert.Equal("{\"count\":2}", FileStore.Open(folder.Path, new Logger()).GetString("MissionData"));
    }

    [Fact]
    public void Rewriting_a_document_of_the_same_size_and_storing_numbers_allocate_nothing_in_memory()
    {
        var store = new MemoryStore();
        store.SetText("MissionData", "{\"count\":10}".AsSpan());
        // Built before measuring so it isn't counted, and an array because a lambda can't capture
        // a span.
        char[] next = "{\"count\":11}".ToCharArray();
        // Leaves values that differ from the measured ones but have the same size, such as count
        // 20 against 11, so the measured calls make real changes.
        void StoreFirst()
        {
            store.SetText("MissionData", "{\"count\":20}".AsSpan());
            store.SetInt("game_res_gold", 1);
            store.SetFloat("volume", 1f);
        }

        long allocated = SteadyAllocation.Measure(
            () =>
            {
                store.SetText("MissionData", next);
                store.SetInt("game_res_gold", 2);
                store.SetFloat("volume", 0.5f);
            },
            StoreFirst);

        Assert.Equal(0, allocated);
        Assert.Equal("{\"count\":11}", store.GetString("MissionData"));
    }

    [Fact]
    public void Text_that_UTF8_cannot_carry_is_refused_where_it_comes_in()
    {
        var store = FileStore.Open(folder.Path, new Logger());

        Assert.Throws<ArgumentException>(() => store.SetText("MissionData", "bad \ud800".AsSpan()));
        Assert.False(store.HasKey("MissionData"));
    }

    private IPersistentStore Open(string kind) => kind == "memory" ? new MemoryStore() : FileStore.Open(folder.Path, new Logger());
}
