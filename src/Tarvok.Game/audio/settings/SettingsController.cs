using Tarvok.Game.Flow;
using Tarvok.Game.Services;

namespace Tarvok.Game.Audio;

/// <summary>
/// The settings panel's music and vibration toggles. Turning music off here only mutes what starts next:
/// music already playing goes on until the next play or stop.
/// </summary>
public sealed class SettingsController
{
    /// <summary>Both toggles on until the panel is shown.</summary>
    public SettingsController()
    {
        RefreshCaptions();
    }

    /// <summary>Raised after the panel was shown or a toggle changed, for the widgets to redraw.</summary>
    public event Action? Changed;

    /// <summary>Music and sound on.</summary>
    public bool isTurnMusicOn { get; private set; } = true;

    /// <summary>Vibration on.</summary>
    public bool isTurnVibrationOn { get; private set; } = true;

    /// <summary>Caption of the music button.</summary>
    public string MusicCaption { get; private set; } = string.Empty;

    /// <summary>Caption of the vibration button.</summary>
    public string VibrationCaption { get; private set; } = string.Empty;

    /// <summary>True when the music button shows its on sprite, false for its off sprite.</summary>
    public bool MusicUsesOnSprite => isTurnMusicOn;

    /// <summary>True when the vibration button shows its on sprite, false for its off sprite.</summary>
    public bool VibrationUsesOnSprite => isTurnVibrationOn;

    /// <summary>Whether the rating panel inside the settings panel is up; the panel hides it whenever it is shown.</summary>
    public bool IsRatingPanelShown { get; set; }

    /// <summary>Reads both settings from the store, redraws the buttons, hides the rating panel and applies the music flag.</summary>
    public void Show()
    {
        isTurnMusicOn = StoredSettings.MusicSetting == 0;
        isTurnVibrationOn = StoredSettings.VibrateSetting == 1;
        IsRatingPanelShown = false;
        AudioSwitch.isTurnOnAudio = isTurnMusicOn;
        RefreshCaptions();
        Changed?.Invoke();
    }

    /// <summary>Flips music, stores it and applies the flag, without touching the music channel.</summary>
    public void SettingMusic()
    {
        bool wasOn = isTurnMusicOn;
        isTurnMusicOn = !wasOn;
        StoredSettings.MusicSetting = wasOn ? 1 : 0;
        AudioSwitch.isTurnOnAudio = isTurnMusicOn;
        RefreshCaptions();
        Changed?.Invoke();
    }

    /// <summary>Flips vibration and stores it.</summary>
    public void SettingVibration()
    {
        isTurnVibrationOn = !isTurnVibrationOn;
        StoredSettings.VibrateSetting = isTurnVibrationOn ? 1 : 0;
        RefreshCaptions();
        Changed?.Invoke();
    }

    /// <summary>Opens the store's review prompt.</summary>
    public static void Ratting() => GameServices.RequestReview();

    private void RefreshCaptions()
    {
        MusicCaption = ToggleCaptions.For(isTurnMusicOn);
        VibrationCaption = ToggleCaptions.For(isTurnVibrationOn);
    }
}
