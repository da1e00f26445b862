using Tarvok.Engine.Routines;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>
/// A dialog window: opened over whatever is shown (or replacing the open popups), stacked by its manager, dimmed below,
/// and closed through <see cref="Hide"/>, whose callback runs once it has finished closing.
/// </summary>
public abstract class BasePopup : Component, ISortedElement
{
    private readonly Action animateShow;
    private readonly Action finishShow;
    private readonly Action destroyAfterClip;
    private bool created;
    private Routine? pendingShow;
    private Routine? pendingDestroy;
    private Routine? pendingShowFinish;

    /// <summary>A popup whose clip callbacks are made with it, so showing and closing it makes none.</summary>
    protected BasePopup()
    {
        animateShow = AnimateShow;
        finishShow = FinishShow;
        destroyAfterClip = DestroyAfterClip;
    }

    /// <summary>The clip player on the popup's own object, found at creation.</summary>
    public UiAnimation? animation { get; private set; }

    /// <summary>Played when the popup opens; optional.</summary>
    public UiClip? showAnimationClip { get; set; }

    /// <summary>Played when the popup closes; optional.</summary>
    public UiClip? hideAnimationClip { get; set; }

    /// <summary>True: a closed popup is deactivated and kept for reuse; false: it is destroyed when closed.</summary>
    public bool isCache { get; set; } = true;

    /// <summary>Currently shown (or opening).</summary>
    public bool isShowed { get; private set; }

    /// <inheritdoc/>
    public int mSortOrder { get; set; }

    /// <summary>The popup's own transform.</summary>
    public Transform? mTransform { get; private set; }

    /// <summary>The manager's stack, shared by all popups.</summary>
    public Stack<BasePopup>? refStacks { get; private set; }

    /// <summary>Runs once when the popup has finished closing.</summary>
    public Action? hideCompletedCallback { get; set; }

    /// <summary>Runs when the show animation has finished.</summary>
    public Action? showCompletedCallback { get; set; }

    /// <summary>Seconds the hide clip would take now: 0 without a clip, while not shown, or while the game is paused.</summary>
    public float HideSeconds =>
        isShowed && animation is not null && hideAnimationClip is not null && Scene.Time.TimeScale != 0f ? hideAnimationClip.Length : 0f;

    /// <summary>The popup manager.</summary>
    protected PopupManager Manager => PopupManager.Instance ?? throw new InvalidOperationException("mysdk: popup " + Name + " has no popup manager");

    /// <summary>
    /// Opens the popup. Without <paramref name="overlay"/> every open popup closes first and this one shows once their hide
    /// clips have played; with it, the popup opens on top of them. A popup already shown is shown again and moved to the top.
    /// </summary>
    public void Show(Action? showCompletedCallback = null, Action? hideCompletedCallback = null, bool overlay = false, bool isRenderCamera = false)
    {
        EnsureCreated();
        var manager = Manager;
        var stack = manager.popupStacks;
        Scene.Log.Line("mysdk: popup Show ", Name);
        if (stack.Count == 0)
        {
            ScreenManager.Instance?.OnPopupOpening();
        }

        SetCamera(manager, isRenderCamera);
        if (isShowed)
        {
            Reshow(manager);
            return;
        }

        this.showCompletedCallback = showCompletedCallback;
        this.hideCompletedCallback = hideCompletedCallback;
        isShowed = true;

        // Opening again while the hide clip still plays: the pending close must not undo this show.
        StopPending();
        float wait = 0f;
        if (!overlay && stack.Count > 0)
        {
            wait = manager.ForceHideAllCurrent(except: this);
        }

        if (!stack.Contains(this))
        {
            manager.cachePopup.Remove(this);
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

        if (wait <= 0f)
        {
            AnimateShow();
            return;
        }

        pendingShow = manager.After(wait, animateShow);
    }

    /// <summary>Closes the popup; <paramref name="hideCompletedCallback"/>, when given, runs once it has finished closing. A closed popup ignores it.</summary>
    public void Hide(Action? hideCompletedCallback = null, bool isRenderCamera = false)
    {
        EnsureCreated();
        var manager = Manager;
        Scene.Log.Line("mysdk: popup hide ", Name);
        SetCamera(manager, isRenderCamera);
        if (!isShowed)
        {
            return;
        }

        if (hideCompletedCallback is not null)
        {
            this.hideCompletedCallback = hideCompletedCallback;
        }

        isShowed = false;
        AnimateHide(manager);
    }

    /// <summary>The close control's action: closes without a completion callback and with the popup camera off.</summary>
    public virtual void OnCloseClick() => Hide(null, false);

    /// <summary>Runs the show callback, once the show clip has played.</summary>
    public virtual void OnShowFinish() => showCompletedCallback?.Invoke();

    /// <summary>Takes the popup off the stack and caches or destroys it, then runs the hide callback.</summary>
    public void Destroy()
    {
        var manager = Manager;
        StopPending();
        Scene.Log.Line("mysdk: popup Destroy ", Name);
        UiStack.Remove(manager.popupStacks, this);
        if (isCache && manager.isCache)
        {
            SceneObject.SetActive(false);
            if (manager.cachePopup.Contains(this))
            {
                Scene.Log.Line("mysdk: popup Destroy " + Name + ", cache follow err");
            }
            else
            {
                manager.cachePopup.Add(this);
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
        manager.ResetOrder();
        if (manager.popupStacks.Count == 0)
        {
            ScreenManager.Instance?.OnLastPopupClosed();
        }
    }

    /// <summary>The creation step, run once: transform, sort order from the sibling index, the shared stack, the clips.</summary>
    internal void EnsureCreated()
    {
        if (created)
        {
            return;
        }

        created = true;
        isShowed = false;
        animation = GetComponent<UiAnimation>();
        mTransform = Transform;
        mSortOrder = Transform.SiblingIndex;
        refStacks = Manager.popupStacks;
        if (animation is not null && showAnimationClip is not null)
        {
            animation.AddClip(showAnimationClip);
        }

        if (animation is not null && hideAnimationClip is not null)
        {
            animation.AddClip(hideAnimationClip);
        }

        OnCreated();
    }

    /// <summary>Runs once when the popup is made, before it first shows: the place for what need not wait for the show.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <inheritdoc/>
    protected override void Awake() => EnsureCreated();

    private static void SetCamera(PopupManager manager, bool on)
    {
        if (on)
        {
            manager.ActiveCamera();
        }
        else
        {
            manager.DisableCamera();
        }
    }

    private void Reshow(PopupManager manager)
    {
        Scene.Log.Line("mysdk: popup Reshow ", Name);
        var stack = manager.popupStacks;
        if (stack.Count > 1 && stack.Peek() != this)
        {
            UiStack.MoveElementToTopStack(stack, mSortOrder);
        }

        if (SceneObject.ActiveSelf)
        {
            manager.ArrangeStack();
            PlayShowClip(manager);
        }
    }

    private void AnimateShow()
    {
        pendingShow = null;
        var manager = Manager;
        SceneObject.SetActive(true);
        manager.ArrangeStack();
        PlayShowClip(manager);
    }

    private void PlayShowClip(PopupManager manager)
    {
        pendingShowFinish?.Stop();
        pendingShowFinish = null;
        if (animation is not null && showAnimationClip is not null && animation.Play(showAnimationClip.Name))
        {
            pendingShowFinish = manager.After(showAnimationClip.Length, finishShow);
            return;
        }

        OnShowFinish();
    }

    private void FinishShow()
    {
        pendingShowFinish = null;
        OnShowFinish();
    }

    private void AnimateHide(PopupManager manager)
    {
        StopPending();
        manager.PlaceOverlayAfterHide(this);
        bool canPlay = animation is not null && hideAnimationClip is not null && SceneObject.ActiveInHierarchy;

        // A paused game would never finish a delayed close, so with time scale 0 the popup closes at once.
        if (canPlay && Scene.Time.TimeScale != 0f && animation!.Play(hideAnimationClip!.Name))
        {
            pendingDestroy = manager.After(hideAnimationClip.Length, destroyAfterClip);
            return;
        }

        Destroy();
    }

    private void DestroyAfterClip()
    {
        pendingDestroy = null;
        Destroy();
    }

    private void StopPending()
    {
        pendingShow?.Stop();
        pendingShow = null;
        pendingDestroy?.Stop();
        pendingDestroy = null;
        pendingShowFinish?.Stop();
        pendingShowFinish = null;
    }
}
