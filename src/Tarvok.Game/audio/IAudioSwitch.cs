namespace Tarvok.Game.Audio;

/// <summary>Owner of the one mute flag of the game; the game master implements it and registers itself.</summary>
public interface IAudioSwitch
{
    /// <summary>False mutes every new sound and music start.</summary>
    bool isTurnOnAudio { get; set; }
}
