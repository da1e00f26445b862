using Tarvok.Game.Audio;

namespace Tarvok.Game.Board;

/// <summary>One-shot board sounds through the sound player; silent while no sound player exists.</summary>
public static class BoardSound
{
    /// <summary>Volume of board sounds unless stated otherwise.</summary>
    public const float DefaultVolume = 0.7f;

    /// <summary>Plays a named effect once.</summary>
    public static void Play(string name, float volume = DefaultVolume) => AudioManager.Instance?.PlayOneShot(name, volume);
}
