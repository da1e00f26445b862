using Tarvok.Engine.UI;
using Tarvok.Game.Services;

namespace Tarvok.Game.Ui;

/// <summary>The defeat popup: restart after an interstitial, skip for a rewarded ad, or home; each acts once the popup has hidden.</summary>
public sealed class UIDefeat : SingletonPopup<UIDefeat>
{
    /// <summary>The hint of a level lost on the board (a fight, the princess reached).</summary>
    public const string LossHint = "Not this time: try another way.";

    /// <summary>Why a board with no open way was lost.</summary>
    public const string NoWayHint = "No way forward!";

    /// <summary>Says why the level was lost.</summary>
    public Text? hint { get; set; }

    /// <summary>Back home.</summary>
    public Button? homeBtn { get; set; }

    /// <summary>Play the level again.</summary>
    public Button? restartBtn { get; set; }

    /// <summary>Skip the level for a rewarded ad.</summary>
    public Button? skipBtn { get; set; }

    /// <summary>Hides, then restarts after the "lose" interstitial (at once when none will show).</summary>
    public void OnRestart() => Hide(() => AdSteps.AfterInterstitial(AdPlacements.Lose, () => GameFlow.Current?.Restart(false)));

    /// <summary>Watches a rewarded ad; only when it pays does the popup hide and the level get skipped.</summary>
    public void OnSkip() => AdSteps.ForReward(AdPlacements.Skip, () => Hide(() => GameFlow.Current?.SkipLevel()));

    /// <summary>Hides, then goes home.</summary>
    public override void OnCloseClick() => Hide(() => GameFlow.Current?.OnHome());

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // A board left without a way on says so on the HUD; the popup gives the same reason.
        var warning = Scene.Find(UIInGame.ObjectName)?.Transform.Find(Flow.TarvokNames.HudWarning);
        hint?.Value = warning is { SceneObject.ActiveSelf: true } ? NoWayHint : LossHint;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        homeBtn?.OnClick += OnCloseClick;
        restartBtn?.OnClick += OnRestart;
        skipBtn?.OnClick += OnSkip;
    }
}
