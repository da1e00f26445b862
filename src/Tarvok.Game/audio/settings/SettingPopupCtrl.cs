using Tarvok.Game.Flow;

namespace Tarvok.Game.Audio;

/// <summary>The settings popup's music button: it mutes and unmutes at once, stopping or restarting the home music.</summary>
public sealed class SettingPopupCtrl
{
    /// <summary>Raised after a toggle, for the button to redraw.</summary>
    public event Action? Changed;

    /// <summary>Which child of the audio button's first child is shown: 0 when audio is on, 1 when off.</summary>
    public static int AudioIconIndex => AudioSwitch.isTurnOnAudio ? 0 : 1;

    /// <summary>Flips the mute flag, stores it and starts or stops the home music.</summary>
    public void SettingMusic()
    {
        var audio = AudioManager.Instance;

        // The click goes first, so it is heard only when audio was on.
        audio?.PlayOneShot(SoundNames.ClickSound, 1f);
        bool on = !AudioSwitch.isTurnOnAudio;
        AudioSwitch.isTurnOnAudio = on;
        StoredSettings.MusicSetting = on ? 0 : 1;
        if (on)
        {
            audio?.Play(SoundNames.BackgroundSound, AudioManager.HomeMusicVolume, true);
        }
        else
        {
            audio?.Stop(SoundNames.BackgroundSound);
        }

        Changed?.Invoke();
    }
}
