using System.Collections;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Audio;
using Tarvok.Game.Services;

namespace Tarvok.Game.Ui;

/// <summary>
/// The in-game HUD on the object "UIInGame": home, restart and skip, and the level label. Other code finds its child
/// "Warning", its child "Text" and its eighth child (index 7), the boss health bar.
/// </summary>
public sealed class UIInGame : Component
{
    /// <summary>The HUD object's name, by which the game finds it.</summary>
    public const string ObjectName = "UIInGame";

    /// <summary>Game seconds from the home press to the home screen.</summary>
    public const float HomeDelaySeconds = 1.67f;

    private Routine? homeRoutine;

    /// <summary>Back home.</summary>
    public Button? homeBtn { get; set; }

    /// <summary>Play the level again.</summary>
    public Button? restartBtn { get; set; }

    /// <summary>A hint item; does nothing.</summary>
    public Button? suggestItemBtn { get; set; }

    /// <summary>Skip the level for a rewarded ad.</summary>
    public Button? skipBtn { get; set; }

    /// <summary>The level label.</summary>
    public Text? level { get; set; }

    /// <summary>True from a home press until the home screen is shown.</summary>
    public bool IsGoingHome => homeRoutine is { IsRunning: true };

    /// <summary>Watches a rewarded ad and skips the level only when it pays.</summary>
    public void OnSkip() => AdSteps.ForReward(AdPlacements.SkipInGame, () => GameFlow.Current?.SkipLevel());

    /// <summary>Stops the play music, clicks, and restarts after the "reset_ingame" interstitial (at once when none will show).</summary>
    public void OnRestart()
    {
        var audio = AudioManager.Instance;
        audio?.Stop(SoundNames.ActionSound);
        audio?.PlayOneShot(SoundNames.ClickSound, 1f);
        AdSteps.AfterInterstitial(AdPlacements.ResetInGame, () => GameFlow.Current?.Restart(true));
    }

    /// <summary>Starts the scene transition and, 1.67 s later, gets the home menu ready and goes home.</summary>
    public void OnHome()
    {
        if (IsGoingHome)
        {
            return;
        }

        GameFlow.Current?.PlaySceneTransition();
        homeRoutine = StartRoutine(GoHome());
    }

    /// <summary>The hint item's action: nothing.</summary>
    public void OnUseSuggestItem()
    {
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        homeBtn?.OnClick += OnHome;
        restartBtn?.OnClick += OnRestart;
        skipBtn?.OnClick += OnSkip;
        suggestItemBtn?.OnClick += OnUseSuggestItem;
    }

    private static IEnumerator GoHome()
    {
        AudioManager.Instance?.PlayOneShot(SoundNames.ClickSound, 1f);
        yield return Wait.Seconds(HomeDelaySeconds);
        GameFlow.Current?.OnHome();
    }
}
