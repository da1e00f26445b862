/*
 * Checks SilentAudio, which plays nothing but records what it was asked to play. Built over a
 * ClipLibrary it accepts only that library's names; built without one it accepts any name.
 * MusicClip, IsMusicPlaying and PlayedEffects are the record that the tests read back.
 */
using Tarvok.Engine.Audio;

namespace Tarvok.Engine.Tests.Audio;

public sealed class SilentAudioTests
{
    private static ClipLibrary Library()
    {
        var library = new ClipLibrary();
        library.AddMusic("BackgroundSound", () => new PcmClip([0, 0], 44100, 2));
        library.AddEffect("clickSound", () => new PcmClip([0], 44100, 1));
        return library;
    }

    [Fact]
    public void Over_a_library_only_its_exact_names_play()
    {
        var audio = new SilentAudio(Library());
        audio.PlayMusic("BackgroundSound", loop: true);
        // The wrong-case name is ignored rather than thrown on, and it doesn't stop or replace the
        // music already set.
        audio.PlayMusic("backgroundsound", loop: true);
        audio.PlayEffect("clickSound", 1f);
        audio.PlayEffect("ClickSound", 1f);

        Assert.False(audio.HasClip("ClickSound"));
        Assert.Equal("BackgroundSound", audio.MusicClip);
        Assert.Equal(["clickSound"], audio.PlayedEffects);
    }

    [Fact]
    public void Without_a_library_every_name_is_known()
    {
        var audio = new SilentAudio();
        audio.PlayMusic("anything", loop: false);
        Assert.True(audio.HasClip("whatever"));
        Assert.Equal("anything", audio.MusicClip);
    }

    [Fact]
    public void Pause_holds_the_music_and_stop_clears_it()
    {
        var audio = new SilentAudio(Library());
        audio.PlayMusic("BackgroundSound", loop: true);
        audio.PauseAll();
        // Pausing keeps the clip, so ResumeAll can carry on without naming it again; StopMusic
        // forgets it.
        Assert.False(audio.IsMusicPlaying);
        audio.ResumeAll();
        Assert.True(audio.IsMusicPlaying);
        audio.StopMusic();
        Assert.Null(audio.MusicClip);
        Assert.False(audio.IsMusicPlaying);
    }

    [Fact]
    public void The_effect_history_stays_bounded_and_keeps_the_latest()
    {
        var audio = new SilentAudio();
        for (int i = 0; i < 5000; i++)
        {
            // Only the final call uses another name, so finding it at the end shows that old
            // entries are dropped and not new ones.
            audio.PlayEffect(i == 4999 ? "last" : "shot", 0.4f);
        }

        // The history may be trimmed in any way that leaves from 1 to 1024 entries after 5000
        // plays.
        Assert.InRange(audio.PlayedEffects.Count, 1, 1024);
        Assert.Equal("last", audio.PlayedEffects[^1]);
    }
}
