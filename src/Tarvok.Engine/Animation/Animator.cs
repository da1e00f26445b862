namespace Tarvok.Engine.Animation;

/// <summary>Plays named states and holds bool parameters; the renderer turns the state into motion.</summary>
public sealed class Animator : Scene.Component
{
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);

    /// <summary>The state entered at wake-up.</summary>
    public string DefaultState { get; set; } = "Idle";

    /// <summary>The state playing now.</summary>
    public string CurrentState { get; private set; } = "Idle";

    /// <summary>The state faded out of, while a cross-fade runs.</summary>
    public string PreviousState { get; private set; } = "Idle";

    /// <summary>Seconds of game time spent in the current state, times <see cref="Speed"/>.</summary>
    public float StateTime { get; private set; }

    /// <summary>Length of the running cross-fade, 0 for a cut.</summary>
    public float FadeDuration { get; private set; }

    /// <summary>0 at the start of a cross-fade, 1 when it is over.</summary>
    public float FadeWeight => FadeDuration <= 0 ? 1f : Math.Clamp(StateTime / FadeDuration, 0f, 1f);

    /// <summary>Playback rate.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised with the new state name whenever a state is entered.</summary>
    public event Action<string>? StateEntered;

    /// <summary>Cuts to a state, restarting it.</summary>
    public void Play(string state) => Enter(state, 0f);

    /// <summary>Blends from the current state into another over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration) => Enter(state, Math.Max(0f, duration));

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool parameter, false when never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <inheritdoc/>
    protected internal override void Awake() => Enter(DefaultState, 0f);

    /// <inheritdoc/>
    protected internal override void Update() => StateTime += Scene.Time.DeltaTime * Speed;

    private void Enter(string state, float fade)
    {
        PreviousState = CurrentState;
        CurrentState = state;
        FadeDuration = fade;
        StateTime = 0f;
        StateEntered?.Invoke(state);
    }
}
