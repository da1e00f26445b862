/*
 * Drives the settings popup and the settings screen through simulated clicks and checks stored
 * flags, captions, icons and music. Each test builds a GameUiWorld, shows a view, then runs the
 * world for half a second before clicking. The tests read and write static settings such as
 * StoredSettings, so the class joins the GameStatics collection, and xUnit does not run classes of
 * one collection in parallel. The last test links the two views: the popup hands over to the
 * screen and blocks its controls while open.
 */
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui;

[Collection(GameStaticsCollection.Name)]
public sealed class SettingsUiTests
{
    [Fact]
    public void The_popup_music_button_stops_the_music_at_once_and_swaps_its_icon()
    {
        var world = new GameUiWorld();
        world.AudioManager.Play(SoundNames.BackgroundSound, 0.4f, true);
        var popup = SettingPopupView.Instance;
        popup.Show();
        world.Run(0.5);
        // The button's first child holds two icons: index 0 is active while music is on, index 1
        // while it is off. The tuples below check both, so two icons showing at once would fail.
        var icons = popup.audioBtn!.Transform.GetChild(0);
        Assert.Equal((true, false), (icons.GetChild(0).SceneObject.ActiveSelf, icons.GetChild(1).SceneObject.ActiveSelf));

        GameUiWorld.Click(popup.SceneObject, "audioBtn");

        Assert.Null(world.Audio.MusicClip);
        Assert.Equal(1, StoredSettings.MusicSetting);
        Assert.Equal((false, true), (icons.GetChild(0).SceneObject.ActiveSelf, icons.GetChild(1).SceneObject.ActiveSelf));
        Assert.Equal("MUSIC OFF", popup.audioCaption!.Value);

        GameUiWorld.Click(popup.SceneObject, "audioBtn");
        Assert.Equal(SoundNames.BackgroundSound, world.Audio.MusicClip);
        Assert.Equal("MUSIC ON", popup.audioCaption.Value);
    }

    [Fact]
    public void The_panel_toggles_store_their_flags_with_capital_captions_and_leave_the_music_playing()
    {
        var world = new GameUiWorld();
        world.AudioManager.Play(SoundNames.BackgroundSound, 0.4f, true);
        StoredSettings.VibrateSetting = 0;
        var panel = SettingsScreen.Instance;
        panel.Show();
        world.Run(0.5);
        Assert.Equal("ON", UiKit.Caption(panel.musicBtn!)!.Value);
        Assert.Equal("OFF", UiKit.Caption(panel.vibrationBtn!)!.Value);

        GameUiWorld.Click(panel.SceneObject, "musicBtn");
        GameUiWorld.Click(panel.SceneObject, "vibrationBtn");

        // The two flags run in opposite directions. Music stores 1 for OFF, while vibration stores
        // 1 for ON, so one click on each takes both from 0 to 1 but leaves opposite captions.
        Assert.Equal((1, 1), (StoredSettings.MusicSetting, StoredSettings.VibrateSetting));
        Assert.False(AudioSwitch.isTurnOnAudio);
        Assert.Equal(SoundNames.BackgroundSound, world.Audio.MusicClip);
        Assert.Equal("OFF", UiKit.Caption(panel.musicBtn!)!.Value);
        Assert.Equal("ON", UiKit.Caption(panel.vibrationBtn!)!.Value);
        Assert.Equal(SettingsLayout.OffSprite, panel.musicBtn!.Transform.Find("Icon")!.GetComponent<Tarvok.Engine.UI.Image>()!.Sprite);
    }

    [Fact]
    public void The_rating_panel_is_hidden_when_the_panel_opens_and_a_star_asks_for_the_review()
    {
        var world = new GameUiWorld();
        var panel = SettingsScreen.Instance;
        panel.Show();
        world.Run(0.5);
        Assert.False(panel.ratingPanel!.ActiveSelf);

        GameUiWorld.Click(panel.SceneObject, "rateBtn");
        Assert.True(panel.ratingPanel.ActiveSelf);
        GameUiWorld.Click(panel.SceneObject, "star5");

        Assert.Contains("services: review prompt requested", world.Log);
        Assert.Equal(RatePopupCtl.Thanks, panel.ratingText!.Value);

        // Reopening must reset the rating panel that the rate button left open, and it must do so
        // within Show itself, since no time is run between the calls.
        panel.Hide();
        panel.Show();
        Assert.False(panel.ratingPanel.ActiveSelf);
    }

    [Fact]
    public void More_in_the_popup_opens_the_panel_once_the_popup_has_hidden_and_a_popup_locks_the_panel()
    {
        var world = new GameUiWorld();
        var popup = SettingPopupView.Instance;
        popup.Show();
        world.Run(0.5);

        GameUiWorld.Click(popup.SceneObject, "moreBtn");
        // The click only starts the hide. The screen becomes current during the following half
        // second, once the popup has gone.
        Assert.Null(world.Screens.currentScreen);
        world.Run(0.5);

        var panel = SettingsScreen.Instance;
        Assert.Same(panel, world.Screens.currentScreen);
        Assert.True(panel.controls!.Interactable);

        popup.Show();
        Assert.False(panel.controls.Interactable);
        popup.Hide();
        // Hide does not release the lock at once; the controls stay blocked until the popup has
        // finished hiding.
        Assert.False(panel.controls.Interactable);
        world.Run(0.5);
        Assert.True(panel.controls.Interactable);
    }
}
