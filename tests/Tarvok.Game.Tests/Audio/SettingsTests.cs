/*
 * Checks the two places that change sound settings, the popup and the panel, against the stored
 * values, the static audio switch and the calls reaching a recording backend. The constructor
 * loads the shipped texts for the captions, creates the audio manager and then empties the log, so
 * tests see only what their toggles cause. The popup stops and restarts the music, while the panel
 * only mutes sounds that start later.
 */
using Tarvok.Engine.Content;
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Audio;

[Collection(GameStaticsCollection.Name)]
public sealed class SettingsTests
{
    private readonly FreshGame game = new();
    private readonly RecordingAudio backend = new();
    private readonly AudioManager audio;

    public SettingsTests()
    {
        // Set before the manager is created, so that the manager's music goes to this backend.
        game.Scene.Audio = backend;
        MutilLanguage.Load(ContentStore.BesideExecutable(), game.Scene.Log);
        audio = game.Scene.CreateObject("AudioManager").AddComponent<AudioManager>();
        backend.Calls.Clear();
    }

    [Fact]
    public void The_popup_toggle_stops_the_music_at_once_and_restarts_it()
    {
        var popup = new SettingPopupCtrl();

        popup.SettingMusic();
        // The click comes before the stop: it is played while audio is still on, or it would be
        // muted.
        Assert.Equal(["effect clickSound 1", "stop"], backend.Calls);
        // The stored music value is inverted: 1 means off and 0 means on, and the icon index
        // matches it.
        Assert.Equal((false, 1, 1), (AudioSwitch.isTurnOnAudio, StoredSettings.MusicSetting, SettingPopupCtrl.AudioIconIndex));

        backend.Calls.Clear();
        popup.SettingMusic();
        // Switching back on logs no click, only the home music and its volume.
        Assert.Equal(["music BackgroundSound loop", "volume 0.4"], backend.Calls);
        Assert.Equal((true, 0, 0), (AudioSwitch.isTurnOnAudio, StoredSettings.MusicSetting, SettingPopupCtrl.AudioIconIndex));
    }

    [Fact]
    public void The_panel_toggle_mutes_new_sounds_but_leaves_the_music_playing()
    {
        var panel = new SettingsController();
        panel.Show();

        panel.SettingMusic();
        audio.PlayOneShot("clickSound", 1f);

        // An empty log covers two things: the panel sent no "stop", and the effect asked for after
        // muting was dropped.
        Assert.Empty(backend.Calls);
        Assert.True(backend.IsMusicPlaying);
        Assert.Equal((false, false, 1), (panel.isTurnMusicOn, AudioSwitch.isTurnOnAudio, StoredSettings.MusicSetting));
        Assert.Equal(("OFF", false), (panel.MusicCaption, panel.MusicUsesOnSprite));

        panel.SettingMusic();
        Assert.Equal((true, 0, "ON"), (AudioSwitch.isTurnOnAudio, StoredSettings.MusicSetting, panel.MusicCaption));
    }

    [Theory]
    [InlineData(0, 1, true, true)]
    [InlineData(1, 0, false, false)]
    [InlineData(2, 7, false, false)]
    public void Showing_the_panel_reads_both_settings(int music, int vibrate, bool musicOn, bool vibrationOn)
    {
        // The two settings have opposite meanings: music is on only for 0, vibration only for 1.
        // The row with 2 and 7 shows that other values count as off.
        StoredSettings.MusicSetting = music;
        StoredSettings.VibrateSetting = vibrate;
        // Starts as true so that the last assertion proves Show resets it.
        var panel = new SettingsController { IsRatingPanelShown = true };

        panel.Show();

        Assert.Equal((musicOn, vibrationOn, musicOn), (panel.isTurnMusicOn, panel.isTurnVibrationOn, AudioSwitch.isTurnOnAudio));
        Assert.Equal((musicOn ? "ON" : "OFF", vibrationOn ? "ON" : "OFF"), (panel.MusicCaption, panel.VibrationCaption));
        Assert.Equal((musicOn, vibrationOn), (panel.MusicUsesOnSprite, panel.VibrationUsesOnSprite));
        Assert.False(panel.IsRatingPanelShown);
    }

    [Fact]
    public void The_vibration_toggle_persists_one_or_zero()
    {
        var panel = new SettingsController();
        int changes = 0;
        panel.Changed += () => changes++;

        // Show was not called, so the panel is still in its initial state with vibration on, and
        // the first toggle turns it off.
        panel.SettingVibration();
        Assert.Equal((false, 0, "OFF"), (panel.isTurnVibrationOn, StoredSettings.VibrateSetting, panel.VibrationCaption));

        panel.SettingVibration();
        Assert.Equal((true, 1, "ON"), (panel.isTurnVibrationOn, StoredSettings.VibrateSetting, panel.VibrationCaption));
        // One Changed event for each toggle.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_new_panel_starts_with_both_toggles_on()
    {
        var panel = new SettingsController();

        // Without Show, these are the panel's own starting values, not the stored settings.
        Assert.Equal((true, true, "ON", "ON"), (panel.isTurnMusicOn, panel.isTurnVibrationOn, panel.MusicCaption, panel.VibrationCaption));
    }
}
