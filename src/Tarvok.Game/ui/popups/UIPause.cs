using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>The pause panel of a level: game time stands still while it is up; resume, restart or home.</summary>
public sealed class UIPause : SingletonPopup<UIPause>
{
    private float scaleBefore = 1f;

    /// <summary>Goes on with the level.</summary>
    public Button? resumeBtn { get; set; }

    /// <summary>Plays the level again.</summary>
    public Button? restartBtn { get; set; }

    /// <summary>Back home.</summary>
    public Button? homeBtn { get; set; }

    /// <summary>Whether the panel is up.</summary>
    public bool IsPaused => isShowed && SceneObject.ActiveSelf;

    /// <summary>Time runs again and the panel goes.</summary>
    public void OnResume() => LeaveThen(null);

    /// <summary>Time runs again, the panel goes and the level starts over.</summary>
    public void OnRestart() => LeaveThen(() => GameFlow.Current?.Restart(true));

    /// <summary>Time runs again, the panel goes and the game goes home.</summary>
    public void OnHomeClick() => LeaveThen(() => GameFlow.Current?.OnHome());

    /// <inheritdoc/>
    public override void OnCloseClick() => OnResume();

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        scaleBefore = Scene.Time.TimeScale == 0f ? 1f : Scene.Time.TimeScale;
        Scene.Time.TimeScale = 0f;
        Scene.Log.Line("pause: on");
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        resumeBtn?.OnClick += OnResume;
        restartBtn?.OnClick += OnRestart;
        homeBtn?.OnClick += OnHomeClick;
    }

    private void LeaveThen(Action? then)
    {
        Scene.Time.TimeScale = scaleBefore;
        Scene.Log.Line("pause: off");
        Hide(then);
    }
}
