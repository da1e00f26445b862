using System.Globalization;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Tweening;
using Tarvok.Engine.UI;
using Tarvok.Game.Audio;

namespace Tarvok.Game.Ui;

/// <summary>One level cell of a table: its number, menu mode and state; a press starts the level when it is playable.</summary>
public sealed class ButtonLevel : Component
{
    /// <summary>The level number.</summary>
    public int level { get; set; }

    /// <summary>The number shown.</summary>
    public Text? levelShow { get; set; }

    /// <summary>The menu mode of the table.</summary>
    public int mode { get; set; }

    /// <summary>Playable (passed or current).</summary>
    public bool status { get; set; }

    /// <summary>The cell's button.</summary>
    public Button? btnLevel { get; set; }

    /// <summary>The cell's fill, coloured by its state.</summary>
    public Image? background { get; set; }

    /// <summary>The state icon (check, play, padlock).</summary>
    public Image? stateIcon { get; set; }

    /// <summary>The look last applied.</summary>
    public LevelCellLook Look { get; private set; }

    /// <summary>Sets the level number and its caption.</summary>
    public void SetLevel(int value)
    {
        level = value;
        if (levelShow is not null)
        {
            levelShow.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows a state's background: fill, icon and number colour.</summary>
    public void SetBackground(LevelCellLook look)
    {
        Look = look;
        if (background is not null)
        {
            background.Color = look.Fill;
        }

        if (stateIcon is not null)
        {
            stateIcon.Sprite = look.Icon;
        }

        if (levelShow is not null)
        {
            levelShow.Color = look.NumberColor;
        }
    }

    /// <summary>Starts the level of the cell from the home screen; a locked cell shakes its padlock instead.</summary>
    public void StartGame()
    {
        if (!status)
        {
            ShakeLock();
            return;
        }

        AudioManager.Instance?.PlayOneShot(SoundNames.ClickSound, 1f);
        var home = GetComponentInParent<UIController>() ?? UIController.Instance;
        if (home is null)
        {
            return;
        }

        home.levelDisplay?.SetActive(false);
        home.CoinBar?.SetActive(false);
        home.settingOption?.SetActive(false);
        home.levelCheck = level;
        home.LaunchLevel(level, mode);
    }

    /// <summary>Seconds the padlock of a locked cell shakes when pressed.</summary>
    public const float LockShakeSeconds = 0.35f;

    private Tween lockShake;

    // The padlock says no: a short sideways shake that ends where it started.
    private void ShakeLock()
    {
        if (stateIcon is null)
        {
            return;
        }

        lockShake.Complete();
        lockShake = stateIcon.Transform.ShakePosition(LockShakeSeconds, new System.Numerics.Vector3(10f, 0f, 0f), vibrato: 14, randomness: 0f, fadeOut: true);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        btnLevel ??= GetComponent<Button>();
        background ??= GetComponent<Image>();
        if (btnLevel is not null)
        {
            btnLevel.OnClick += StartGame;
        }
    }
}
