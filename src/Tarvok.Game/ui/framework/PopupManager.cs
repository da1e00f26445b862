using Tarvok.Engine.Rendering;
using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>
/// Keeps the stack of open popups, their sort order, the dimming overlay below the top one and the cache of closed popups.
/// Lives for the whole run; popups reach it through <see cref="Instance"/>.
/// </summary>
public sealed class PopupManager : Component
{
    /// <summary>The template name the manager is built from when none exists.</summary>
    public const string ResourceName = "Popup/PopupManager";

    // Room for popups shown over one another, so the first win popup of a play grows nothing.
    private const int ExpectedShown = 8;

    private readonly List<BasePopup> ordered = new(ExpectedShown);

    /// <summary>The live manager, set when it is created.</summary>
    public static PopupManager? Instance { get; private set; }

    /// <summary>The popup camera; hidden unless a popup asks to render with it.</summary>
    public Camera? camera { get; set; }

    /// <summary>The popup canvas.</summary>
    public Canvas? canvas { get; set; }

    /// <summary>The transform every popup lives under.</summary>
    public Transform? parent { get; set; }

    /// <summary>The dimming overlay object, a sibling of the popups kept just below the top one.</summary>
    public SceneObject? transparent { get; set; }

    /// <summary>False keeps no popup for reuse, whatever the popup's own flag says.</summary>
    public bool isCache { get; set; } = true;

    /// <summary>Whether open popups dim what is below them.</summary>
    public bool usingDefaultTransparent { get; set; } = true;

    /// <summary>How each popup type is built.</summary>
    public List<PopupTemplate> templates { get; } = [];

    /// <summary>The overlay's transform.</summary>
    public Transform? mTransparentTrans { get; private set; }

    /// <summary>The open popups, newest on top; shared by all popups.</summary>
    public Stack<BasePopup> popupStacks { get; } = new(ExpectedShown);

    /// <summary>Closed popups kept for reuse.</summary>
    public List<BasePopup> cachePopup { get; } = [];

    /// <summary>Popups found under <see cref="parent"/> at start, and those built since.</summary>
    public List<BasePopup> ExistPopup { get; } = [];

    /// <summary>The canvas sorting order read at creation.</summary>
    public int defaultSortingOrder { get; private set; }

    /// <summary>True while the popup camera is shown.</summary>
    public bool IsCameraActive => camera is not null && camera.SceneObject.ActiveSelf;

    /// <summary>Registers a factory for a popup type.</summary>
    public void AddTemplate<T>(string name, Func<SceneObject, T> build)
        where T : BasePopup
    {
        ArgumentNullException.ThrowIfNull(build);
        templates.RemoveAll(t => t.PopupType == typeof(T));
        templates.Add(new PopupTemplate(typeof(T), name, obj => build(obj)));
    }

    /// <summary>The live popup of the type: a cached one, one already under the parent, or a new one from its template.</summary>
    public T CreatePopup<T>()
        where T : BasePopup
    {
        if (LiveViews.First<T, BasePopup>(cachePopup, ExistPopup) is { } live)
        {
            return live;
        }

        var template = templates.Find(t => t.PopupType == typeof(T))
            ?? throw new InvalidOperationException($"mysdk: popup no template for {typeof(T).Name}");
        return (T)Instantiate(template);
    }

    /// <summary>True when a popup of the type exists or can be built from a template.</summary>
    public bool Knows<T>()
        where T : BasePopup
    {
        foreach (var template in templates)
        {
            if (template.PopupType == typeof(T))
            {
                return true;
            }
        }

        foreach (var popup in ExistPopup)
        {
            if (popup is T && !popup.SceneObject.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>With no popup open hides the overlay, else hides the top popup; true when another popup stays shown.</summary>
    public bool SequenceHidePopup(Action? cb)
    {
        if (popupStacks.Count == 0)
        {
            transparent?.SetActive(false);
            return false;
        }

        var top = popupStacks.Peek();
        top.Hide(cb);
        return TopShown(except: top) is not null;
    }

    /// <summary>True when the top popup is exactly of the type.</summary>
    public bool CheckStack(Type type) => popupStacks.Count > 0 && popupStacks.Peek().GetType() == type;

    /// <summary>Sets the popup canvas's sorting order.</summary>
    public void SetSortingOrder(int order)
    {
        if (canvas is not null)
        {
            canvas.SortingOrder = order;
        }
    }

    /// <summary>Puts the popup canvas's sorting order back to its value at creation.</summary>
    public void ResetOrder() => SetSortingOrder(defaultSortingOrder);

    /// <summary>Shows the popup camera and makes it the canvas's render camera.</summary>
    public void ActiveCamera()
    {
        if (camera is null)
        {
            return;
        }

        camera.SceneObject.SetActive(true);
        if (canvas is not null)
        {
            canvas.WorldCamera = camera;
        }
    }

    /// <summary>Hides the popup camera and clears the canvas's render camera.</summary>
    public void DisableCamera()
    {
        camera?.SceneObject.SetActive(false);
        if (canvas is not null)
        {
            canvas.WorldCamera = null;
        }
    }

    /// <summary>
    /// Closes every open popup but <paramref name="except"/>, top first, without callbacks and with the camera off;
    /// returns the seconds their hide clips take, which the popup that replaces them waits before it shows.
    /// </summary>
    public float ForceHideAllCurrent(BasePopup? except = null)
    {
        Scene.Log.Line("mysdk: popup ForceHideAllCurrent " + popupStacks.Count);
        float wait = 0f;
        while (popupStacks.Count > 0)
        {
            var top = popupStacks.Pop();
            if (top == except)
            {
                continue;
            }

            wait += top.HideSeconds;
            top.Hide(null, false);
        }

        return wait;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        mTransparentTrans = transparent?.Transform;
        defaultSortingOrder = canvas?.SortingOrder ?? 0;
        if (camera is not null)
        {
            var main = Scene.MainCamera;
            if (main is not null && main != camera)
            {
                camera.Orthographic = main.Orthographic;
                camera.OrthographicSize = main.OrthographicSize;
            }
        }

        DisableCamera();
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

    /// <summary>Draws the stacked popups in stack order, the newest last, and keeps the overlay directly below the top shown one.</summary>
    internal void ArrangeStack()
    {
        UiStack.BottomToTop(popupStacks, ordered);
        foreach (var popup in ordered)
        {
            popup.Transform.SetAsLastSibling();
        }

        PlaceOverlay(TopShown(except: null));
    }

    /// <summary>After <paramref name="hidden"/> starts closing, the overlay goes below the topmost popup still shown, or away.</summary>
    internal void PlaceOverlayAfterHide(BasePopup hidden) => PlaceOverlay(TopShown(except: hidden));

    /// <summary>Keeps the overlay directly below <paramref name="popup"/>, or hides it when there is none.</summary>
    internal void PlaceOverlay(BasePopup? popup)
    {
        if (transparent is null)
        {
            return;
        }

        if (popup is null || !usingDefaultTransparent || popup.Transform.Parent != transparent.Transform.Parent)
        {
            transparent.SetActive(false);
            return;
        }

        var overlay = transparent.Transform;
        int target = popup.Transform.SiblingIndex;
        if (overlay.SiblingIndex < target)
        {
            target--;
        }

        overlay.SiblingIndex = target;
        transparent.SetActive(true);
    }

    /// <summary>Forgets a popup that was destroyed.</summary>
    internal void Forget(BasePopup popup)
    {
        ExistPopup.Remove(popup);
        cachePopup.Remove(popup);
    }

    private BasePopup Instantiate(PopupTemplate template)
    {
        var obj = Scene.CreateObject(template.Name, parent);
        obj.SetActive(false);
        var popup = template.Build(obj);
        ExistPopup.Add(popup);
        popup.EnsureCreated();
        Scene.Log.Line("mysdk: popup Create ", obj.Name);
        return popup;
    }

    private BasePopup? TopShown(BasePopup? except)
    {
        foreach (var popup in popupStacks)
        {
            if (popup != except && popup.isShowed)
            {
                return popup;
            }
        }

        return null;
    }

    private void CollectExisting()
    {
        if (parent is null)
        {
            return;
        }

        foreach (var child in parent.Children)
        {
            var popup = child.SceneObject.GetComponent<BasePopup>();
            if (popup is not null && !ExistPopup.Contains(popup))
            {
                ExistPopup.Add(popup);
            }
        }
    }
}
