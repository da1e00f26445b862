using Tarvok.Engine.Content;
using Tarvok.Engine.Scene;
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Audio;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui;

/// <summary>A fresh game with the popup and screen layers, the ad facade on a headless presenter, recorded sound and a recording flow.</summary>
public sealed class GameUiWorld
{
    public GameUiWorld(HeadlessAdOutcome outcome = HeadlessAdOutcome.RewardOk, float breakSeconds = 0.5f)
    {
        Scene.Audio = Audio;
        MutilLanguage.Load(ContentStore.BesideExecutable(), Scene.Log);
        AudioManager = Scene.CreateObject("AudioManager").AddComponent<AudioManager>();
        Presenter = new HeadlessAdPresenter(outcome, breakSeconds);
        Ads = Scene.CreateObject("AdsHelper").AddComponent<AdsHelper>();
        Ads.Presenter = Presenter;
        Ads.FullGapSeconds = 0f;
        Ads.FullStartLevel = 0;
        Stats = Scene.CreateObject("PlayerStats").AddComponent<PlayerStats>();
        Popups = PopupLayer.Build(Scene);
        GameUi.RegisterPopups(Popups);
        Screens = ScreenLayer.Build(Scene);
        GameUi.RegisterScreens(Screens);
        Flow = new RecordingFlow(Scene.Log);
        GameFlow.Current = Flow;
        Audio.Calls.Clear();
    }

    public FreshGame Game { get; } = new();

    public Scene Scene => Game.Scene;

    public List<string> Log => Game.Log;

    public RecordingAudio Audio { get; } = new();

    public AudioManager AudioManager { get; }

    public HeadlessAdPresenter Presenter { get; }

    public AdsHelper Ads { get; }

    public PlayerStats Stats { get; }

    public PopupManager Popups { get; }

    public ScreenManager Screens { get; }

    public RecordingFlow Flow { get; }

    public void Run(double seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>The index of the first log line that starts with the text, or -1.</summary>
    public int LineIndex(string start) => Log.FindIndex(l => l.StartsWith(start, StringComparison.Ordinal));

    /// <summary>Presses a button below the root by its object name, as a click would.</summary>
    public static void Click(SceneObject root, string name)
    {
        var target = FindBelow(root.Transform, name) ?? throw new InvalidOperationException($"No '{name}' under '{root.Name}'.");
        var button = target.GetComponent<Tarvok.Engine.UI.Button>() ?? throw new InvalidOperationException($"'{name}' is not a button.");
        button.Click();
    }

    public static Transform? FindBelow(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var found = FindBelow(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}

/// <summary>A game flow that writes every call to the scene log, so tests can order it against the popup lines.</summary>
public sealed class RecordingFlow(Tarvok.Engine.Core.Logger log) : IGameFlow
{
    public List<string> Calls { get; } = [];

    public string BoardModeName { get; set; } = "Default";

    public bool CanPause { get; set; }

    public void SkipLevel() => Record("SkipLevel");

    public void Restart(bool checkState) => Record($"Restart({checkState})");

    public void clickNext() => Record("clickNext");

    public void OnHome() => Record("OnHome");

    public void StopFxWin() => Record("StopFxWin");

    public void PlaySceneTransition() => Record("PlaySceneTransition");


    private void Record(string call)
    {
        Calls.Add(call);
        log.Line("flow: " + call);
    }
}
