using Tarvok.Engine.UI;
using Tarvok.Game.Audio;

namespace Tarvok.Game.Ui;

/// <summary>
/// The settings popup: its music button mutes and unmutes at once (<see cref="SettingPopupCtrl"/>), its "more" button
/// opens the settings panel once the popup has hidden.
/// </summary>
public sealed class SettingPopupView : SingletonPopup<SettingPopupView>
{
    private readonly SettingPopupCtrl ctrl = new();

    /// <summary>The music button; child 0 of its first child shows "on", child 1 "off".</summary>
    public Button? audioBtn { get; set; }

    /// <summary>The caption under the music button.</summary>
    public Text? audioCaption { get; set; }

    /// <summary>Opens the settings panel.</summary>
    public Button? moreBtn { get; set; }

    /// <summary>Closes the popup.</summary>
    public Button? closeBtn { get; set; }

    /// <summary>The window around the card; a click there closes the popup.</summary>
    public Button? outsideBtn { get; set; }

    /// <summary>The music toggle's logic.</summary>
    public SettingPopupCtrl Ctrl => ctrl;

    /// <summary>Flips music at once: the home music stops or starts again.</summary>
    public void SettingMusic() => ctrl.SettingMusic();

    /// <summary>Hides the popup, then opens the settings panel.</summary>
    public void OpenSettingsPanel() => Hide(() => SettingsScreen.Instance.Show(true));

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        ctrl.Changed += Refresh;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Refresh();

    /// <inheritdoc/>
    protected override void Start()
    {
        audioBtn?.OnClick += SettingMusic;
        moreBtn?.OnClick += OpenSettingsPanel;
        closeBtn?.OnClick += OnCloseClick;
        outsideBtn?.OnClick += OnCloseClick;
    }

    private void Refresh()
    {
        if (audioBtn?.SceneObject.GetComponent<Image>() is { } disc)
        {
            disc.Color = AudioSwitch.isTurnOnAudio ? UiTheme.Accent : UiTheme.Neutral;
        }

        if (audioBtn is not null && audioBtn.Transform.ChildCount > 0)
        {
            var icons = audioBtn.Transform.GetChild(0);
            int shown = SettingPopupCtrl.AudioIconIndex;
            for (int i = 0; i < icons.ChildCount; i++)
            {
                icons.GetChild(i).SceneObject.SetActive(i == shown);
            }
        }

        if (audioCaption is not null)
        {
            audioCaption.Value = "MUSIC " + ToggleCaptions.For(AudioSwitch.isTurnOnAudio);
        }
    }
}
