using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>
/// A full-screen panel. Opening one sends the current screen to the background; hiding or finishing it brings the one
/// below back. Derived screens that override Awake, OnEnable or Start must run the base step, or the start fails.
/// </summary>
public abstract class BaseScreen : Component, ISortedElement
{
    /// <summary>Creation, enable and start steps every screen must have run by its start.</summary>
    public const int LifecycleSteps = 3;

    private const float ShowFinishMargin = 0.1f;

    private bool prepared;
    private Routine? pendingStep;

    /// <summary>The clip player on the screen's own object.</summary>
    public UiAnimation? screenanimation { get; private set; }

    /// <summary>Played when the screen opens; optional.</summary>
    public UiClip? showAnimationClip { get; set; }

    /// <summary>Played when the screen goes behind or closes; optional.</summary>
    public UiClip? hideAnimationClip { get; set; }

    /// <summary>True: a finished screen is deactivated and kept for reuse; false: it is destroyed.</summary>
    public bool isCache { get; set; } = true;

    /// <summary>Where the screen stands in the stack.</summary>
    public ScreenStatus screenStatus { get; private set; } = ScreenStatus.Background;

    /// <summary>Foreground from the enable step on, Background after the disable step.</summary>
    public ScreenStatus screenStatusInLifecycle { get; private set; } = ScreenStatus.Background;

    /// <summary>The screen was opened through <see cref="Show"/>, so its start step does not open it again.</summary>
    public bool isCallShow { get; private set; }

    /// <inheritdoc/>
    public int mSortOrder { get; set; }

    /// <summary>The screen's own transform.</summary>
    public Transform? mTransform { get; private set; }

    /// <summary>The manager's stack.</summary>
    public Stack<BaseScreen>? refStacks { get; private set; }

    /// <summary>Runs once when the screen has finished hiding.</summary>
    public Action? hideCompletedCallback { get; set; }

    /// <summary>Runs when the show clip has played.</summary>
    public Action? showCompletedCallback { get; set; }

    /// <summary>Play the show clip.</summary>
    public bool isAniShow { get; private set; }

    /// <summary>Play the hide clip.</summary>
    public bool isAniHide { get; private set; }

    /// <summary>How many of the creation, enable and start steps have run.</summary>
    public int flagCheckFollow { get; private set; }

    /// <summary>The screen manager.</summary>
    protected ScreenManager Manager => ScreenManager.Instance ?? throw new InvalidOperationException("mysdk: Screen " + Name + " has no screen manager");

    /// <summary>Opens the screen in front, sending the current one to the background; <paramref name="isAni"/> plays the clips.</summary>
    public void Show(bool isAni = false, Action? showCompletedCallback = null, Action? hideCompletedCallback = null)
    {
        isCallShow = true;
        Open(isAni, showCompletedCallback, hideCompletedCallback);
    }

    /// <summary>Takes the screen out of the stack into the cache; the screen below comes back to the front.</summary>
    public void Hide(Action? hideCompletedCallback = null)
    {
        Scene.Log.Line("mysdk: Screen hide ", Name);
        Close(isAniHide, hideCompletedCallback, ScreenStatus.Background, keep: true);
    }

    /// <summary>Closes the screen for good (kept for reuse only when <see cref="isCache"/>); the screen below comes back.</summary>
    public void Finish(bool isAni = false, Action? hideCompletedCallback = null)
    {
        Scene.Log.Line("mysdk: Screen finish ", Name);
        Close(isAni, hideCompletedCallback, ScreenStatus.Destroy, keep: isCache);
    }

    /// <summary>Runs the show callback and gives the controls back, unless a popup is open over the screen.</summary>
    public virtual void OnShowFinish()
    {
        showCompletedCallback?.Invoke();
        EnableUnlessCovered();
    }

    /// <summary>The screen came to the front: its controls may act. The base only logs.</summary>
    protected internal virtual void onEnableControl() => Scene.Log.Line("mysdk: Screen onEnableControl ", Name);

    /// <summary>The screen went behind a popup or another screen: its controls must not act. The base only logs.</summary>
    protected internal virtual void onDisableControl() => Scene.Log.Line("mysdk: Screen onDisableControl ", Name);

    /// <inheritdoc/>
    protected override void Awake()
    {
        flagCheckFollow++;
        Prepare();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        flagCheckFollow++;
        screenStatusInLifecycle = ScreenStatus.Foreground;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        flagCheckFollow++;
        if (flagCheckFollow < LifecycleSteps)
        {
            throw new ScreenFlowException(Name);
        }

        refStacks = Manager.screenStacks;
        if (!isCallShow)
        {
            Open(isAniHide, null, null);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable() => screenStatusInLifecycle = ScreenStatus.Background;

    private void Prepare()
    {
        if (prepared)
        {
            return;
        }

        prepared = true;
        screenanimation = GetComponent<UiAnimation>();
        mTransform = Transform;
        mSortOrder = Transform.SiblingIndex;
        refStacks = Manager.screenStacks;
        if (screenanimation is null)
        {
            return;
        }

        if (showAnimationClip is not null)
        {
            screenanimation.AddClip(showAnimationClip);
        }

        if (hideAnimationClip is not null)
        {
            screenanimation.AddClip(hideAnimationClip);
        }
    }

    private void Open(bool isAni, Action? onShown, Action? onHidden)
    {
        var manager = Manager;
        Scene.Log.Line("mysdk: Screen show ", Name);
        Prepare();
        isAniShow = isAni;
        isAniHide = isAni;
        StopPending();
        SceneObject.SetActive(true);
        screenStatus = ScreenStatus.Foreground;
        showCompletedCallback = onShown;
        hideCompletedCallback = onHidden;

        var stack = manager.screenStacks;
        var current = manager.currentScreen;
        if (stack.Count > 0 && current is not null && current != this)
        {
            current.SendToBackground();
        }

        manager.currentScreen = this;
        if (!stack.Contains(this))
        {
            manager.cacheScreen.Remove(this);
            if (stack.Count > 0)
            {
                mSortOrder = stack.Peek().mSortOrder + 1;
            }

            stack.Push(this);
        }
        else if (stack.Peek() != this)
        {
            UiStack.MoveElementToTopStack(stack, mSortOrder);
        }

        manager.ArrangeStack();
        if (PlayClip(showAnimationClip, isAniShow))
        {
            pendingStep = manager.After(showAnimationClip!.Length + ShowFinishMargin, FinishShow);
            return;
        }

        OnShowFinish();
    }

    private void SendToBackground()
    {
        onDisableControl();
        if (!isCallShow && !SceneObject.ActiveSelf)
        {
            return;
        }

        screenStatus = ScreenStatus.Background;
        StopPending();
        if (PlayClip(hideAnimationClip, isAniHide))
        {
            pendingStep = Manager.After(hideAnimationClip!.Length, Deactivate);
            return;
        }

        Deactivate();
    }

    private void BringToFront()
    {
        StopPending();
        SceneObject.SetActive(true);
        screenStatus = ScreenStatus.Foreground;
        Manager.currentScreen = this;
        Manager.ArrangeStack();
        EnableUnlessCovered();
    }

    // Controls come back when the last popup closes (the screen manager hears of it).
    private void EnableUnlessCovered()
    {
        if (PopupManager.Instance is { popupStacks.Count: > 0 } popups && popups.Scene == Scene)
        {
            return;
        }

        onEnableControl();
    }

    private void Close(bool isAni, Action? onHidden, ScreenStatus status, bool keep)
    {
        var manager = Manager;
        if (!UiStack.Remove(manager.screenStacks, this))
        {
            return;
        }

        if (onHidden is not null)
        {
            hideCompletedCallback = onHidden;
        }

        onDisableControl();
        screenStatus = status;
        if (manager.currentScreen == this)
        {
            manager.currentScreen = null;
            if (manager.screenStacks.Count > 0)
            {
                manager.screenStacks.Peek().BringToFront();
            }
        }

        StopPending();
        if (PlayClip(hideAnimationClip, isAni))
        {
            pendingStep = manager.After(hideAnimationClip!.Length, () => Complete(keep));
            return;
        }

        Complete(keep);
    }

    private void Complete(bool keep)
    {
        pendingStep = null;
        var manager = Manager;
        if (keep)
        {
            SceneObject.SetActive(false);
            if (!manager.cacheScreen.Contains(this))
            {
                manager.cacheScreen.Add(this);
            }
        }
        else
        {
            manager.Forget(this);
            Scene.DestroyImmediate(SceneObject);
        }

        var callback = hideCompletedCallback;
        hideCompletedCallback = null;
        callback?.Invoke();
    }

    private bool PlayClip(UiClip? clip, bool animate) =>
        animate && clip is not null && screenanimation is not null && SceneObject.ActiveInHierarchy && screenanimation.Play(clip.Name);

    private void FinishShow()
    {
        pendingStep = null;
        OnShowFinish();
    }

    private void Deactivate()
    {
        pendingStep = null;
        SceneObject.SetActive(false);
    }

    private void StopPending()
    {
        pendingStep?.Stop();
        pendingStep = null;
    }
}
