using Tarvok.Engine.Effects;
using Tarvok.Engine.Scene;
using Tarvok.Game.Audio;
using Tarvok.Game.Services;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Flow;

/// <summary>Switches between the home scene and the board scene, owns the rain, and holds the game's mute flag.</summary>
public sealed class GameMaster : Component, IAudioSwitch
{
    /// <summary>The live instance, set when the component is created.</summary>
    public static GameMaster? Instance { get; private set; }

    /// <summary>The home controller.</summary>
    public UIController? uiController { get; set; }

    /// <summary>Root of the board scene.</summary>
    public SceneObject? tarvokGame { get; set; }

    /// <summary>Root of the home scene.</summary>
    public SceneObject? gunTarvokGame { get; set; }

    /// <summary>The rain, falling in one level start out of three.</summary>
    public ParticleEffect? rainEffect { get; set; }

    /// <inheritdoc/>
    public bool isTurnOnAudio { get; set; } = true;

    /// <summary>Fog off and the board scene up; the home menu calls it right before the level starts.</summary>
    public void StartGameTarvok()
    {
        Scene.Settings.Fog = false;
        gunTarvokGame?.SetActive(false);
        tarvokGame?.SetActive(true);
    }

    /// <summary>Tears the board down and brings the home scene back.</summary>
    public void OnBackToHome()
    {
        GameManager.Instance?.ResetAll();
        Scene.Settings.Fog = true;
        gunTarvokGame?.SetActive(true);
        tarvokGame?.SetActive(false);
        (uiController ?? UIController.Instance)?.OpenMenuUI(false);
        AnalyticsHelper.logEvent("show_home_tarvok");
    }

    /// <summary>Rain in one level start out of three: a uniform draw from [0, 3), 0 plays it, 1 or 2 stop it.</summary>
    public void PlayRainEffect()
    {
        if (rainEffect is null)
        {
            return;
        }

        if (Scene.Random.Range(0, 3) == 0)
        {
            rainEffect.Play();
        }
        else
        {
            rainEffect.Stop();
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;

        // Read before the sound player starts the home music, so a muted game starts silent.
        ReadMusicSetting();
        AudioSwitch.Current = this;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        GetComponent<MapColorChange>()?.SetColorInGame(true);
        ReadMusicSetting();
        PlayRainEffect();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        if (AudioSwitch.Current == this)
        {
            AudioSwitch.Current = new AudioSwitchFlag { isTurnOnAudio = isTurnOnAudio };
        }
    }

    private void ReadMusicSetting() => isTurnOnAudio = StoredSettings.MusicSetting != 1;
}
