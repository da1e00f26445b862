using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Engine.Storage;
using Tarvok.Engine.UI;
using Tarvok.Game.Audio;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui.Home;

/// <summary>A fresh store, the coin source and the home menu built and started, with level starts recorded.</summary>
public sealed class HomeWorld
{
    public HomeWorld(Action? beforeBuild = null, bool withStats = true)
    {
        Scene = new Scene();
        Host = new HeadlessHost(Scene);
        Store = (MemoryStore)Scene.Store;
        GameRes.Attach(Scene);
        GameServices.Attach(Scene.Log);
        AudioSwitch.Current = new AudioSwitchFlag();
        SwipeMenu.currentPage = 1;
        Log = Scene.Log.Capture();
        HomeFlow.Current = Flow;
        beforeBuild?.Invoke();
        if (withStats)
        {
            Stats = Scene.CreateObject("PlayerStats").AddComponent<PlayerStats>();
        }

        Home = HomeMenu.Build(Scene);
        Host.Step();
    }

    public Scene Scene { get; }

    public HeadlessHost Host { get; }

    public MemoryStore Store { get; }

    public List<string> Log { get; }

    public RecordingHomeFlow Flow { get; } = new();

    public PlayerStats? Stats { get; }

    public UIController Home { get; }

    public static bool Shown(SceneObject? obj) => obj is { ActiveInHierarchy: true };

    public static bool Shown(Transform? t) => t is { SceneObject.ActiveInHierarchy: true };

    /// <summary>Whether the button's lock badge (its second child) is shown.</summary>
    public static bool LockShown(Button? button) => button!.Transform.GetChild(1).SceneObject.ActiveSelf;

    /// <summary>Clicks a UI element the way the pointer would: a tap at its centre, routed through the UI system.</summary>
    public void Tap(SceneObject target)
    {
        var point = Scene.Ui.ScreenPointOf(target);
        Host.Input.Tap(point);
        Host.RunFrames(2);
    }

    /// <summary>The level cells of the table, in grid order.</summary>
    public List<ButtonLevel> Cells()
    {
        var cells = new List<ButtonLevel>();
        Home.LevelGrid!.SceneObject.GetComponentsInChildren(cells, includeInactive: true);
        return cells;
    }
}

/// <summary>Records the levels the home menu hands to the game flow.</summary>
public sealed class RecordingHomeFlow : IHomeFlow
{
    public List<(int Level, int Mode)> Starts { get; } = [];

    public void StartLevel(int level, int menuMode) => Starts.Add((level, menuMode));
}
