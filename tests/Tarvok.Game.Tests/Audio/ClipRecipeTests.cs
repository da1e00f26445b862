/*
 * Judges the generated clips by measuring their samples: length, loudness, fading tails, loop
 * seams, repeatability, distinctness and WAV export. The fixture builds and warms up one library,
 * which xUnit passes to every test of the class, and the name lists at the top feed the theories.
 * Peak, Rms and LargestStep reduce a span of samples to one number in raw 16-bit units, which the
 * tests compare with fractions of Full or with each other. Samples of several channels are
 * interleaved, so per-channel code steps by the channel count.
 */
using System.Buffers.Binary;
using Tarvok.Engine.Audio;
using Tarvok.Game.Audio.Clips;

namespace Tarvok.Game.Tests.Audio;

/// <summary>One library shared by the recipe tests, so every clip is made only once.</summary>
public sealed class GameClipsFixture
{
    public GameClipsFixture()
    {
        Library = GameClips.CreateLibrary();
        // A constructor cannot await, so it blocks until every clip is ready. GetResult rethrows
        // the task's own exception instead of an AggregateException.
        Library.WarmUpInBackground().GetAwaiter().GetResult();
    }

    public ClipLibrary Library { get; }
}

public sealed class ClipRecipeTests(GameClipsFixture fixture) : IClassFixture<GameClipsFixture>
{
    /// <summary>
    /// The 16-bit maximum, 32767, as the scale for thresholds: 0.5 of it is about 16384 and 0.9
    /// about 29490.
    /// </summary>
    private const float Full = short.MaxValue;

    private static readonly string[] Music = ["BackgroundSound", "ActionSound"];

    // Every effect name the game's callers pass, as they write them.
    private static readonly string[] Effects =
    [
        "clickSound", "BattleCrowd", "BeforeTheFight", "FinishBeforeTheFight", "WooSoundEffect", "WoohooSoundEffect",
        "QuackSoundEffect", "BoingSoundEffect", "PopoutSoundEffect", "Manhurt", "Death", "Lose", "LoseWithLaugh",
        "WinningBonus", "FireworksApplause", "Upgrade", "CoinsAdd", "CoinUP", "CompleteMission", "OpenChest",
        "OpenSurpriseBox", "SurpriseBoxUP", "unlockKey", "ConnectAllies", "Lining", "ButtonTrigger", "Jump",
        "Explosion", "Explosion1", "SoliderGoGo1", "SoliderGoGo2x3", "ArmySoliderGoGo2x3", "RifleShoot", "RifleBurst",
        "RifleBurst1", "MachineGunSound", "ShotGunSound", "SniperShoot", "FlameSound", "PistolSound3",
        "PistolSound1", "PistolSound2",
    ];

    public static TheoryData<string> MusicNames => new(Music);

    public static TheoryData<string> EffectNames => new(Effects);

    public static TheoryData<string> AllNames => new([.. Music, .. Effects]);

    private ClipLibrary Library => fixture.Library;

    [Fact]
    public void The_library_holds_exactly_the_game_names()
    {
        // Both sides are sorted the same way, so the library's order does not matter, but a
        // missing, extra or duplicate name fails. A new clip therefore has to be added to the
        // lists above too.
        Assert.Equal(Music.Order(StringComparer.Ordinal), Library.MusicNames.Order(StringComparer.Ordinal));
        Assert.Equal(Effects.Order(StringComparer.Ordinal), Library.EffectNames.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_is_a_stereo_loop_of_sensible_length(string name)
    {
        var clip = Library.Get(name);
        Assert.True(Library.IsMusic(name));
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Seconds, 16f, 30f);
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effects_are_short_and_die_away_by_themselves(string name)
    {
        var clip = Library.Get(name);
        // The two applause-like clips may run to just over three seconds; the other effects must
        // end within two.
        float longest = name is "BattleCrowd" or "FireworksApplause" ? 3.05f : 2f;
        Assert.False(Library.IsMusic(name));
        Assert.InRange(clip.Seconds, 0.05f, longest);

        // The tail must already be faint, or the clip would be cut off with a click.
        var tail = clip.Samples[^(clip.SampleRate / 50)..];
        // The limit is relative to the clip's own peak: a peak of 20000 allows a tail below 1000.
        Assert.True(Peak(tail) < 0.05f * Peak(clip.Samples), $"{name} is still loud at its end");
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clips_are_audible_and_never_clip(string name)
    {
        var samples = Library.Get(name).Samples;
        Assert.InRange(Peak(samples), 0.5f * Full, 0.9f * Full);
        // A single spike could satisfy the peak range, so the average level must also exceed about
        // 655.
        Assert.True(Rms(samples) > 0.02f * Full, $"{name} is nearly silent");
        Assert.DoesNotContain(short.MinValue, samples.ToArray());
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_loops_without_a_click_or_a_gap_at_the_seam(string name)
    {
        var clip = Library.Get(name);
        var samples = clip.Samples;
        int channels = clip.Channels;
        for (int channel = 0; channel < channels; channel++)
        {
            // Compares the first and last frame of one channel, which become neighbours when the
            // clip loops. With 8 stereo samples, channel 1 compares index 1 with index 8 - 2 + 1 =
            // 7.
            int seamJump = Math.Abs(samples[channel] - samples[samples.Length - channels + channel]);
            // A seam no larger than a step already found inside the clip does not stand out from
            // the sound around it.
            Assert.True(seamJump <= LargestStep(samples, channels, channel), $"{name} jumps at its seam on channel {channel}");
            // A clip with a very sharp attack has a large LargestStep and would pass the check
            // above with a big jump, so a fixed cap of about 3277 applies as well.
            Assert.True(seamJump < 0.1f * Full, $"{name} jumps by {seamJump} at its seam");
        }

        // A quarter of a second of all channels. Dividing before multiplying keeps the window a
        // whole number of frames: 44100 / 4 * 2 gives 22050 samples.
        int window = clip.SampleRate / 4 * channels;
        float start = Rms(samples[..window]);
        float end = Rms(samples[^window..]);
        // Each end must exceed a quarter of the other, so a start of 1000 needs an end between 250
        // and 4000. Silence at either end fails too, because the comparisons are strict.
        Assert.True(end > 0.25f * start && start > 0.25f * end, $"{name} is much quieter at one end of the loop ({start} vs {end})");
    }

    [Fact]
    public void Recipes_are_deterministic()
    {
        // This second library is not warmed up, so the test also covers clips fetched without that
        // step.
        var again = GameClips.CreateLibrary();
        foreach (var name in Library.MusicNames.Concat(Library.EffectNames))
        {
            Assert.True(Library.Get(name).Samples.SequenceEqual(again.Get(name).Samples), $"{name} differs between two makings");
        }
    }

    [Fact]
    public void No_two_clips_are_the_same_sound()
    {
        var names = Library.MusicNames.Concat(Library.EffectNames).ToList();
        for (int i = 0; i < names.Count; i++)
        {
            for (int j = i + 1; j < names.Count; j++)
            {
                // Only sample-for-sample equality fails here; the same sound at another volume
                // would count as different.
                Assert.False(Library.Get(names[i]).Samples.SequenceEqual(Library.Get(names[j]).Samples), $"{names[i]} equals {names[j]}");
            }
        }
    }

    [Fact]
    public void Every_clip_exports_as_a_wave_file_matching_the_clip()
    {
        // The random name keeps concurrent runs apart. The folder is not created here, so
        // ExportWav has to create it.
        string folder = Path.Combine(Path.GetTempPath(), "tarvok-clips-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var name in Library.MusicNames.Concat(Library.EffectNames))
            {
                string path = Path.Combine(folder, name + ".wav");
                Library.ExportWav(name, path);
                var clip = Library.Get(name);
                var bytes = File.ReadAllBytes(path);
                Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
                // Offsets of the plain 44-byte WAV header: channels at 22, sample rate at 24, data
                // size at 40. Each sample takes two bytes, so 1000 samples give a data size of
                // 2000 and a file of 2044 bytes.
                Assert.Equal(clip.Channels, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
                Assert.Equal(clip.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
                Assert.Equal(clip.Samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
                Assert.Equal(44 + (clip.Samples.Length * 2), bytes.Length);
            }
        }
        finally
        {
            // The folder may not exist if the first export failed, and deleting it then would
            // throw and hide the real failure.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static float Peak(ReadOnlySpan<short> samples)
    {
        int peak = 0;
        foreach (short sample in samples)
        {
            // The cast matters: Math.Abs on a short throws for -32768, while as an int it gives
            // 32768.
            peak = Math.Max(peak, Math.Abs((int)sample));
        }

        return peak;
    }

    private static float Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (short sample in samples)
        {
            // Squares are summed as doubles because one loud sample squared is already near 1.07
            // billion, and a few of those overflow an int.
            sum += sample * (double)sample;
        }

        // Dividing by at least 1 makes an empty span give 0 instead of NaN.
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    private static int LargestStep(ReadOnlySpan<short> samples, int channels, int channel)
    {
        int largest = 0;
        // Starts at the channel's second frame so that there is a previous one to subtract. For
        // channel 1 of stereo it compares 3 with 1, then 5 with 3; a clip of one frame gives 0.
        for (int i = channel + channels; i < samples.Length; i += channels)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - channels]));
        }

        return largest;
    }
}
