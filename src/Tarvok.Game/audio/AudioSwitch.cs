namespace Tarvok.Game.Audio;

/// <summary>Where the sound player and the settings screens reach the mute flag, whoever owns it.</summary>
public static class AudioSwitch
{
    /// <summary>The owner of the flag; the game master sets itself here when it is created.</summary>
    public static IAudioSwitch Current { get; set; } = new AudioSwitchFlag();

    /// <summary>The mute flag itself: false mutes.</summary>
    public static bool isTurnOnAudio
    {
        get => Current.isTurnOnAudio;
        set => Current.isTurnOnAudio = value;
    }
}
