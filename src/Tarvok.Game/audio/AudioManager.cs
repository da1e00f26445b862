using Tarvok.Engine.Audio;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Audio;

/// <summary>The scene-wide sound player: music on one channel, one-shot effects on the other, all silenced by the mute flag.</summary>
public sealed class AudioManager : Component
{
    /// <summary>Volume of the home music.</summary>
    public const float HomeMusicVolume = 0.4f;

    /// <summary>Volume of the in-level music.</summary>
    public const float ActionMusicVolume = 0.3f;

    /// <summary>Gunshots counted as sounding at most.</summary>
    public const int MaxCountedGunshots = 20;

    /// <summary>Volume of a throttled gunshot.</summary>
    public const float GunshotVolume = 0.4f;

    /// <summary>Game seconds the gunfire gate stays closed after a shot.</summary>
    public const float GunfireGateSeconds = 0.1f;

    /// <summary>Game seconds a gunshot stays counted after its gate opened again.</summary>
    public const float GunshotHoldSeconds = 0.15f;

    // Due times of the throttle's pending steps; queues with room for the busiest fight's burst, so fire allocates nothing.
    private const int ExpectedShots = 32;
    private readonly Queue<double> gateOpenings = new(ExpectedShots);
    private readonly Queue<double> gunshotReleases = new(ExpectedShots);

    /// <summary>The live instance, set when the component is created.</summary>
    public static AudioManager? Instance { get; private set; }

    /// <summary>Effect clip names; a clip is found by its exact name.</summary>
    public List<string> soundsFX { get; } = [.. SoundNames.Effects];

    /// <summary>Music clip names; a clip is found by its exact name.</summary>
    public List<string> musics { get; } = [.. SoundNames.Musics];

    /// <summary>Gunshots currently counted as sounding.</summary>
    public int count4PlayFireEndgame { get; private set; }

    /// <summary>False for a moment after each gunshot.</summary>
    public bool canPlaymanyFx { get; private set; } = true;

    private IAudioBackend Backend => Scene.Audio;

    /// <summary>Plays an effect once over whatever sounds; nothing when muted or when no effect clip has that name.</summary>
    public void PlayOneShot(string name, float volume)
    {
        if (!AudioSwitch.isTurnOnAudio || !Contains(soundsFX, name))
        {
            return;
        }

        Backend.PlayEffect(name, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Puts a music clip on the music channel and plays it; nothing when muted or when no music clip has that name.</summary>
    public void Play(string name, float volume, bool isloop)
    {
        if (!AudioSwitch.isTurnOnAudio || !Contains(musics, name))
        {
            return;
        }

        Backend.PlayMusic(name, isloop);
        Backend.MusicVolume = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>Stops the music channel whatever plays on it; the name is not compared.</summary>
    public void Stop(string name) => Backend.StopMusic();

    /// <summary>Sets the music channel's volume.</summary>
    public void SetVolume(float volume) => Backend.MusicVolume = Math.Clamp(volume, 0f, 1f);

    /// <summary>Pauses all sound output.</summary>
    public void PauseAudio() => Backend.PauseAll();

    /// <summary>Resumes all sound output.</summary>
    public void ResumeAudio() => Backend.ResumeAll();

    /// <summary>A shooter's gunshot through the throttle: at most one new shot per gate and twenty counted; true when it fired.</summary>
    public bool PlayGunfire()
    {
        if (count4PlayFireEndgame >= MaxCountedGunshots || !canPlaymanyFx)
        {
            return false;
        }

        count4PlayFireEndgame++;
        PlayOneShot(Scene.Random.Range(1, 3) == 1 ? SoundNames.PistolSound1 : SoundNames.PistolSound2, GunshotVolume);
        waitPlayMenyEffect();
        return true;
    }

    /// <summary>Closes the gunfire gate; it opens again after 0.1 s and the shot stops counting 0.15 s after that.</summary>
    public void waitPlayMenyEffect()
    {
        canPlaymanyFx = false;
        double now = Scene.Time.Time;
        gateOpenings.Enqueue(now + GunfireGateSeconds);
        gunshotReleases.Enqueue(now + GunfireGateSeconds + GunshotHoldSeconds);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        if (AudioSwitch.isTurnOnAudio)
        {
            Play(SoundNames.BackgroundSound, HomeMusicVolume, true);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        double now = Scene.Time.Time + 1e-9;
        while (gateOpenings.Count > 0 && gateOpenings.Peek() <= now)
        {
            gateOpenings.Dequeue();
            canPlaymanyFx = true;
        }

        while (gunshotReleases.Count > 0 && gunshotReleases.Peek() <= now)
        {
            gunshotReleases.Dequeue();
            if (count4PlayFireEndgame > 0)
            {
                count4PlayFireEndgame--;
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static bool Contains(List<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
