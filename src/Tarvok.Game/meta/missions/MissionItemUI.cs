using System.Globalization;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Audio;

namespace Tarvok.Game.Meta;

/// <summary>One mission card: description, progress bar and count, reward, and the claim button once the target is reached.</summary>
public sealed class MissionItemUI : Component
{
    /// <summary>The progress bar (a filled image).</summary>
    public Image? process { get; set; }

    /// <summary>The mission's text.</summary>
    public Text? descriptionText { get; set; }

    /// <summary>"current/target".</summary>
    public Text? processText { get; set; }

    /// <summary>The coin reward.</summary>
    public Text? textGoldReward { get; set; }

    /// <summary>The coin reward's group.</summary>
    public Transform? goldReward { get; set; }

    /// <summary>An item reward's group; hidden.</summary>
    public Transform? itemReward { get; set; }

    /// <summary>Claims the reward.</summary>
    public Button? claimBtn { get; set; }

    /// <summary>The mission shown.</summary>
    public Mission? mission { get; private set; }

    /// <summary>The panel that owns the card.</summary>
    public MissionPanel? missionPanel { get; private set; }

    /// <summary>Carried; no behaviour.</summary>
    public bool isUnlockFullMission { get; set; }

    /// <summary>Fills the card with a mission.</summary>
    public void Init(Mission shown, MissionPanel panel)
    {
        mission = shown;
        missionPanel = panel;
        UpdateMissionProcess();
    }

    /// <summary>Repaints the card from its mission.</summary>
    public void UpdateMissionProcess()
    {
        if (mission is null)
        {
            return;
        }

        Set(textGoldReward, mission.goldReward.ToString(CultureInfo.InvariantCulture));
        Set(descriptionText, mission.description);
        claimBtn?.SceneObject.SetActive(false);
        itemReward?.SceneObject.SetActive(false);
        if (mission.IsDone)
        {
            claimBtn?.SceneObject.SetActive(true);
        }

        if (process is not null)
        {
            process.FillAmount = mission.requireAmount <= 0 ? 1f : Math.Clamp(mission.currentAmount / (float)mission.requireAmount, 0f, 1f);
        }

        Set(processText, mission.currentAmount.ToString(CultureInfo.InvariantCulture) + "/" + mission.requireAmount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The claim button: sounds and the coin burst, then the panel pays.</summary>
    public void Claim()
    {
        if (mission is not { IsDone: true } || missionPanel is null)
        {
            return;
        }

        var audio = AudioManager.Instance;
        Invoke(() => AudioManager.Instance?.PlayOneShot("CoinsAdd", 1f), 1f);
        audio?.PlayOneShot("ConnectAllies", 1f);
        if (textGoldReward is not null)
        {
            MoneyFx.Instance?.PlayFx3(textGoldReward.Transform.Position);
        }

        missionPanel.OnClaimReward(mission);
    }

    /// <inheritdoc/>
    protected override void Awake() => claimBtn?.OnClick += Claim;

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
