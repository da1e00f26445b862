/*
 * These tests pin down how ClipLibrary stores recipes under exact names and turns them into
 * PcmClip objects. Recipes are added first; the first Get runs one, keeps its clip and closes the
 * library to further additions. WarmUpInBackground is the other way to make the clips, and
 * ExportWav writes one out as a wave file. The last test checks PcmClip's own rule that samples
 * fill whole frames.
 */
using System.Buffers.Binary;
using Tarvok.Engine.Audio;

namespace Tarvok.Engine.Tests.Audio;

public sealed class ClipLibraryTests
{
    /// <summary>
    /// Four equal mono samples are enough here, since the tests that use it look at names, identity
    /// and run counts and not at sound.
    /// </summary>
    private static PcmClip Tiny(short value) => new([value, value, value, value], 8000, 1);

    [Fact]
    public void A_recipe_runs_once_on_first_use_and_not_when_added()
    {
        int runs = 0;
        var library = new ClipLibrary();
        library.AddEffect("pop", () =>
        {
            runs++;
            return Tiny(5);
        });

        Assert.Equal(0, runs);
        // Before the first Get both queries answer no, so a caller can ask for a clip without
        // waiting for it to be made.
        Assert.False(library.IsReady("pop"));
        Assert.False(library.TryGetReady("pop", out _));
        var first = library.Get("pop");
        // Same rather than Equal: the second Get has to hand back the stored object, not an equal
        // clip made anew.
        Assert.Same(first, library.Get("pop"));
        Assert.True(library.TryGetReady("pop", out var ready));
        Assert.Same(first, ready);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Names_are_exact_and_case_sensitive()
    {
        var library = new ClipLibrary();
        library.AddMusic("Theme", () => Tiny(1));
        library.AddEffect("click", () => Tiny(2));

        Assert.True(library.Contains("Theme"));
        Assert.False(library.Contains("theme"));
        Assert.True(library.IsMusic("Theme"));
        Assert.False(library.IsMusic("click"));
        Assert.False(library.IsMusic("nothing"));
        Assert.Equal(["Theme"], library.MusicNames);
        Assert.Equal(["click"], library.EffectNames);
        // A wrong-case name throws from Get, while Contains and IsMusic just answer false for
        // names they don't know.
        Assert.Throws<KeyNotFoundException>(() => library.Get("Click"));
    }

    [Fact]
    public void Names_cannot_repeat_and_recipes_cannot_be_added_once_clips_are_in_use()
    {
        var library = new ClipLibrary();
        library.AddEffect("click", () => Tiny(2));
        // Music and effects share one set of names, so a music recipe can't reuse an effect's
        // name.
        Assert.Throws<ArgumentException>(() => library.AddMusic("click", () => Tiny(3)));

        // This Get is what closes the library; the duplicate above is tried before it so that the
        // two refusals can't be confused.
        library.Get("click");
        Assert.Throws<InvalidOperationException>(() => library.AddEffect("late", () => Tiny(4)));
    }

    [Fact]
    public async Task Warm_up_makes_every_clip_on_the_thread_pool()
    {
        // The test itself may run on a pool thread, so compare against "is a pool thread", not the caller's id.
        var onPool = new List<bool>();
        var library = new ClipLibrary();
        PcmClip Recipe()
        {
            // Recipes may run on several pool threads at once, and List is not safe for concurrent
            // Add.
            lock (onPool)
            {
                onPool.Add(Thread.CurrentThread.IsThreadPoolThread);
            }

            return Tiny(1);
        }

        library.AddEffect("a", Recipe);
        library.AddEffect("b", Recipe);
        library.AddEffect("c", Recipe);
        library.AddMusic("m", Recipe);
        await library.WarmUpInBackground();

        Assert.True(library.IsReady("a") && library.IsReady("b") && library.IsReady("c") && library.IsReady("m"));
        // Four entries for four names show that each recipe ran once, besides where it ran.
        Assert.Equal([true, true, true, true], onPool);
    }

    [Fact]
    public void Export_writes_a_playable_wave_file()
    {
        var library = new ClipLibrary();
        library.AddMusic("duo", () => new PcmClip([1, -1, 300, -300], 22050, 2));
        // The folder is new and is not created here, so ExportWav has to create it before writing.
        string path = Path.Combine(Path.GetTempPath(), "tarvok-" + Guid.NewGuid().ToString("N"), "duo.wav");
        try
        {
            library.ExportWav("duo", path);
            var bytes = File.ReadAllBytes(path);
            // A 44-byte header plus 4 samples of 2 bytes gives 52; the RIFF size leaves out the
            // first 8 bytes, hence 44 below.
            Assert.Equal(52, bytes.Length);
            Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
            Assert.Equal(44, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
            Assert.Equal("WAVEfmt "u8.ToArray(), bytes[8..16]);
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
            Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
            Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
            // Bytes per second are rate times frame size: 2 channels of 2 bytes make a 4-byte
            // frame, so 22050 * 4 = 88200.
            Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
            Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
            Assert.Equal("data"u8.ToArray(), bytes[36..40]);
            Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
            // The fourth sample starts at 44 + 3 * 2 = 50, which shows that order and sign
            // survive.
            Assert.Equal(-300, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(50)));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(4, 0)]
    public void A_clip_refuses_samples_that_are_not_whole_frames(int samples, int channels)
    {
        // Three samples leave half a stereo frame and four leave one over with 3 channels; zero
        // channels has no frame at all. ThrowsAny also accepts types derived from
        // ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => new PcmClip(new short[samples], 44100, channels));
    }
}
