using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>Keeps the stack of full-screen panels, the current one in front, and the cache of closed ones. Lives for the whole run.</summary>
public sealed class ScreenManager : Component
{
    /// <summary>The template name the manager is built from when none exists.</summary>
    public const string ResourceName = "Screen/ScreenManager";

    private readonly List<BaseScreen> ordered = [];

    /// <summary>The live manager, set when it is created.</summary>
    public static ScreenManager? Instance { get; private set; }

    /// <summary>The screen canvas.</summary>
    public Canvas? canvas { get; set; }

    /// <summary>The transform every screen lives under.</summary>
    public Transform? parent { get; set; }

    /// <summary>The screen in front.</summary>
    public BaseScreen? currentScreen { get; internal set; }

    /// <summary>How each screen type is built.</summary>
    public List<ScreenTemplate> templates { get; } = [];

    /// <summary>The open screens, the current one on top.</summary>
    public Stack<BaseScreen> screenStacks { get; } = new();

    /// <summary>Closed screens kept for reuse.</summary>
    public List<BaseScreen> cacheScreen { get; } = [];

    /// <summary>Screens found under <see cref="parent"/> at start, and those built since.</summary>
    public List<BaseScreen> ExistScreen { get; } = [];

    /// <summary>The canvas sorting order read at creation.</summary>
    public int defaultSortingOrder { get; private set; }

    /// <summary>Registers a factory for a screen type.</summary>
    public void AddTemplate<T>(string name, Func<SceneObject, T> build)
        where T : BaseScreen
    {
        ArgumentNullException.ThrowIfNull(build);
        templates.RemoveAll(t => t.ScreenType == typeof(T));
        templates.Add(new ScreenTemplate(typeof(T), name, obj => build(obj)));
    }

    /// <summary>The live screen of the type: a cached one, one already under the parent, or a new one from its template.</summary>
    public T CreateScreen<T>()
        where T : BaseScreen
    {
        if (LiveViews.First<T, BaseScreen>(cacheScreen, ExistScreen) is { } live)
        {
            return live;
        }

        var template = templates.Find(t => t.ScreenType == typeof(T))
            ?? throw new InvalidOperationException($"mysdk: Screen no template for {typeof(T).Name}");
        return (T)Instantiate(template);
    }

    /// <summary>True when the top screen is exactly of the type.</summary>
    public bool CheckStack(Type type) => screenStacks.Count > 0 && screenStacks.Peek().GetType() == type;

    /// <summary>The first popup opens over the screens: the current screen's controls go off.</summary>
    public void OnPopupOpening() => currentScreen?.onDisableControl();

    /// <summary>The last popup closed: the current screen's controls come back.</summary>
    public void OnLastPopupClosed()
    {
        if (currentScreen is { screenStatus: ScreenStatus.Foreground } screen && screen.SceneObject.ActiveInHierarchy)
        {
            screen.onEnableControl();
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        defaultSortingOrder = canvas?.SortingOrder ?? 0;
        CollectExisting();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Runs the action after real seconds, on the manager, which is never switched off.</summary>
    internal Routine After(float seconds, Action action) => InvokeRealtime(action, seconds);

    /// <summary>Draws the stacked screens in stack order, the current one last.</summary>
    internal void ArrangeStack()
    {
        UiStack.BottomToTop(screenStacks, ordered);
        foreach (var screen in ordered)
        {
            screen.Transform.SetAsLastSibling();
        }
    }

    /// <summary>Forgets a screen that was destroyed.</summary>
    internal void Forget(BaseScreen screen)
    {
        ExistScreen.Remove(screen);
        cacheScreen.Remove(screen);
    }

    private BaseScreen Instantiate(ScreenTemplate template)
    {
        var obj = Scene.CreateObject(template.Name, parent);
        obj.SetActive(false);
        var screen = template.Build(obj);
        ExistScreen.Add(screen);
        Scene.Log.Line("mysdk: Screen Create ", obj.Name);
        return screen;
    }

    // Only one screen may start in front: the first active one; later ones wait, inactive, until shown.
    private void CollectExisting()
    {
        if (parent is null)
        {
            return;
        }

        bool activeFound = false;
        foreach (var child in parent.Children)
        {
            var screen = child.SceneObject.GetComponent<BaseScreen>();
            if (screen is null)
            {
                continue;
            }

            if (!ExistScreen.Contains(screen))
            {
                ExistScreen.Add(screen);
            }

            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (activeFound)
            {
                child.SceneObject.SetActive(false);
            }

            activeFound = true;
        }
    }
}
