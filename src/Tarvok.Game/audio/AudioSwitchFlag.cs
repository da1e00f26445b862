namespace Tarvok.Game.Audio;

/// <summary>A bare mute flag, on by default; holds the switch until the game master registers itself.</summary>
public sealed class AudioSwitchFlag : IAudioSwitch
{
    /// <inheritdoc/>
    public bool isTurnOnAudio { get; set; } = true;
}
