using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Audio;

namespace Tarvok.Game.Ui;

/// <summary>
/// The settings panel: music and vibration toggles with their "ON"/"OFF" captions and on/off icons
/// (<see cref="SettingsController"/>; music turned off here mutes what starts next), and the rating panel.
/// </summary>
public sealed class SettingsScreen : SingletonScreen<SettingsScreen>
{
    private readonly SettingsController ctrl = new();

    /// <summary>Music on and off.</summary>
    public Button? musicBtn { get; set; }

    /// <summary>Vibration on and off.</summary>
    public Button? vibrationBtn { get; set; }

    /// <summary>Opens the rating panel.</summary>
    public Button? rateBtn { get; set; }

    /// <summary>Back to what was shown before.</summary>
    public Button? backBtn { get; set; }

    /// <summary>The rating panel inside the settings panel.</summary>
    public SceneObject? ratingPanel { get; set; }

    /// <summary>The rating panel's stars.</summary>
    public Button[] ratingStars { get; set; } = [];

    /// <summary>The rating panel's line: the question, then the thanks.</summary>
    public Text? ratingText { get; set; }

    /// <summary>Locks the controls while a popup or another screen is in front.</summary>
    public CanvasGroup? controls { get; set; }

    /// <summary>The toggles' logic.</summary>
    public SettingsController Ctrl => ctrl;

    /// <summary>Flips music (stored, applied to the mute flag, music already playing goes on).</summary>
    public void SettingMusic() => ctrl.SettingMusic();

    /// <summary>Flips vibration (stored).</summary>
    public void SettingVibration() => ctrl.SettingVibration();

    /// <summary>Shows the rating panel.</summary>
    public void OpenRating()
    {
        ctrl.IsRatingPanelShown = true;
        StarRow.Show(ratingStars, 0);
        if (ratingText is not null)
        {
            ratingText.Value = RatePopupCtl.Question;
        }

        Refresh();
    }

    /// <summary>A star of the rating panel: asks for the review and thanks the player.</summary>
    public void Rate(int stars)
    {
        StarRow.Show(ratingStars, stars);
        SettingsController.Ratting();
        if (ratingText is not null)
        {
            ratingText.Value = RatePopupCtl.Thanks;
        }
    }

    /// <summary>Back to what was shown before.</summary>
    public void OnBack() => Hide();

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        ctrl.Changed += Refresh;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        ctrl.Show();
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        musicBtn?.OnClick += SettingMusic;
        vibrationBtn?.OnClick += SettingVibration;
        rateBtn?.OnClick += OpenRating;
        backBtn?.OnClick += OnBack;
        for (int i = 0; i < ratingStars.Length; i++)
        {
            int stars = i + 1;
            ratingStars[i].OnClick += () => Rate(stars);
        }
    }

    /// <inheritdoc/>
    protected internal override void onEnableControl()
    {
        base.onEnableControl();
        if (controls is not null)
        {
            controls.Interactable = true;
        }
    }

    /// <inheritdoc/>
    protected internal override void onDisableControl()
    {
        base.onDisableControl();
        if (controls is not null)
        {
            controls.Interactable = false;
        }
    }

    private static void ShowToggle(Button? button, bool on, string caption)
    {
        if (button is null)
        {
            return;
        }

        if (button.SceneObject.GetComponent<Image>() is { } fill)
        {
            fill.Color = on ? UiTheme.Accent : UiTheme.Neutral;
        }

        if (button.Transform.Find("Icon")?.GetComponent<Image>() is { } icon)
        {
            icon.Sprite = on ? SettingsLayout.OnSprite : SettingsLayout.OffSprite;
        }

        if (UiKit.Caption(button) is { } text)
        {
            text.Value = caption;
        }
    }

    private void Refresh()
    {
        ShowToggle(musicBtn, ctrl.MusicUsesOnSprite, ctrl.MusicCaption);
        ShowToggle(vibrationBtn, ctrl.VibrationUsesOnSprite, ctrl.VibrationCaption);
        ratingPanel?.SetActive(ctrl.IsRatingPanelShown);
    }
}
