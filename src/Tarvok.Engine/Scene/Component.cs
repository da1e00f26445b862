using System.Collections;
using Tarvok.Engine.Routines;

namespace Tarvok.Engine.Scene;

/// <summary>Behaviour attached to a scene object, called by the loop through its lifecycle hooks.</summary>
public abstract class Component
{
    private bool enabled = true;
    private List<RoutineCore>? routines;
    private int fixedIndex = -1;
    private int updateIndex = -1;
    private int lateIndex = -1;

    /// <summary>A component; the loop learns from its type which per-frame hooks to call.</summary>
    protected Component()
    {
        Hooks = LoopHookTable.Of(GetType());
    }

    /// <summary>The object this component sits on.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The scene the object lives in.</summary>
    public Scene Scene => SceneObject.Scene;

    /// <summary>The object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>Whether the component takes part in the loop (its object must be active too).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!Awoken || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                Scene.EnableComponent(this);
            }
            else
            {
                Scene.DisableComponent(this);
            }
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => IsLive;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool IsLive { get; set; }

    /// <summary>The per-frame hooks this component's type overrides.</summary>
    internal LoopHooks Hooks { get; }

    /// <summary>This component's place in the scene's list of the hook, -1 when not listed.</summary>
    internal ref int LiveIndex(LoopHooks hook)
    {
        switch (hook)
        {
            case LoopHooks.FixedUpdate:
                return ref fixedIndex;
            case LoopHooks.Update:
                return ref updateIndex;
            default:
                return ref lateIndex;
        }
    }

    /// <summary>Shortcut to the object's component lookup.</summary>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>First component of the type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>First component of the type on this object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a delayed routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var core = Scene.Routines.Rent();
        core.Begin(this, body);
        return Run(core);
    }

    /// <summary>Calls an action after some seconds of game time.</summary>
    public Routine Invoke(Action action, float seconds) => StartCall(action, null, null, seconds);

    /// <summary>Calls an action after some real seconds, whatever the time scale; nothing is allocated.</summary>
    public Routine InvokeRealtime(Action action, float seconds)
    {
        var core = Scene.Routines.Rent();
        core.BeginCall(this, Scene.Routines.RealNow + seconds, onRealTime: true, action, null, null);
        return Run(core);
    }

    /// <summary>Calls <paramref name="action"/> with <paramref name="state"/> after some seconds of game time; with a static lambda nothing is allocated.</summary>
    public Routine Invoke(Action<object?> action, object? state, float seconds) => StartCall(null, action, state, seconds);

    private Routine StartCall(Action? action, Action<object?>? stateAction, object? state, float seconds)
    {
        var core = Scene.Routines.Rent();
        core.BeginCall(this, Scene.Routines.Now + seconds, onRealTime: false, action, stateAction, state);
        return Run(core);
    }

    /// <summary>Makes room for <paramref name="count"/> routines running at once on this component, so starting them grows nothing.</summary>
    protected void ReserveRoutines(int count) => (routines ??= new List<RoutineCore>(count)).EnsureCapacity(count);

    private Routine Run(RoutineCore core)
    {
        var handle = new Routine(core);
        if (!IsLive)
        {
            Scene.Log.Line($"Routine not started: '{Name}' is inactive.");
            core.Stop();
            Scene.Routines.Return(core);
            return handle;
        }

        (routines ??= []).Add(core);
        Scene.Routines.Start(core);
        return handle;
    }

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines()
    {
        if (routines is null)
        {
            return;
        }

        // Stopping a routine removes it from this list, so walk from the end.
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (i < routines.Count)
            {
                routines[i].Stop();
            }
        }

        routines.Clear();
    }

    internal void ForgetRoutine(RoutineCore routine) => routines?.Remove(routine);

    /// <summary>Called once, when the object is first active with this component on it.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once before the component's first update.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called once per frame.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called at every fixed-rate step.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Called once per frame after updates, routines and tweens.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called when the object is destroyed (only for awoken components).</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called at the first fixed step in which a trigger collider starts touching one of this object's colliders.</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other)
    {
    }
}
