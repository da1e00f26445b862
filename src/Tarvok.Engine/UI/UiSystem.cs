using System.Numerics;
using Tarvok.Engine.Input;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.UI;

/// <summary>
/// The scene's screen-space UI: canvases in sorting order, the layout pass, pointer hit tests and event routing.
/// Design units: the 720×1280 design area is scaled by min(width/720, height/1280) so it always fits the window;
/// root canvases grow along the longer side, so stretched panels reach the window edges and centred content stays whole.
/// UI world positions are window pixels with y up (origin bottom-left), like anchors.
/// </summary>
public sealed class UiSystem
{
    private readonly Scene.Scene scene;
    private readonly List<Canvas> canvases = [];
    private readonly PointerRouter router = new();
    private bool orderDirty;

    internal UiSystem(Scene.Scene scene)
    {
        this.scene = scene;
    }

    /// <summary>The enabled canvases, lowest sorting order first (ties keep the order they were enabled in).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortIfNeeded();
            return canvases;
        }
    }

    /// <summary>Window pixels per design unit.</summary>
    public float ScaleFactor => RectTransform.ScaleFactor(scene.Screen);

    /// <summary>The size of a root canvas in design units.</summary>
    public Vector2 CanvasSize => RectTransform.CanvasSize(scene.Screen);

    /// <summary>Window pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The topmost raycast target under the pointer at the last pointer pass, or null.</summary>
    public SceneObject? PointerTarget => router.Target;

    /// <summary>The object holding the current press, or null.</summary>
    public SceneObject? PressedObject => router.PressObject;

    /// <summary>Whether no CanvasGroup on the object or above it forbids interaction.</summary>
    public static bool GroupsAllowInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var group = UiHandlers.Live<CanvasGroup>(t.SceneObject);
            if (group is not null && !group.Interactable)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The product of the alphas of the CanvasGroups on the object and above it.</summary>
    public static float EffectiveAlpha(SceneObject obj)
    {
        float alpha = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var group = UiHandlers.Live<CanvasGroup>(t.SceneObject);
            if (group is not null)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }

    /// <summary>Brings every active element of every canvas in line with its layout and layout groups.</summary>
    public void UpdateLayout()
    {
        SortIfNeeded();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsRoot)
            {
                LayoutNode(canvas.Transform);
            }
        }
    }

    /// <summary>The topmost raycast target under a window pixel, or null.</summary>
    public SceneObject? Raycast(Vector2 windowPoint)
    {
        UpdateLayout();
        return RaycastLaidOut(windowPoint);
    }

    /// <summary>The window-pixel bounds (y down) of the element's rectangle; a zero-size rectangle at its position when it has none.</summary>
    public UiRect ScreenRectOf(SceneObject obj)
    {
        var rect = obj.GetComponent<RectTransform>();
        if (rect is null)
        {
            var p = UiToWindow(obj.Transform.Position);
            return new UiRect(p.X, p.Y, 0f, 0f);
        }

        rect.SyncChain();
        return rect.WindowAffine().Bounds(rect.Rect);
    }

    /// <summary>The centre of the element's rectangle in window pixels (y down), where a scripted tap would press it.</summary>
    public Vector2 ScreenPointOf(SceneObject obj) => ScreenRectOf(obj).Center;

    /// <summary>Whether the element is shown: active under an enabled canvas, not faded out, with area inside the window and its masks.</summary>
    public bool IsVisible(SceneObject obj)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy || !UnderEnabledCanvas(obj) || EffectiveAlpha(obj) <= 0.001f)
        {
            return false;
        }

        var rect = ScreenRectOf(obj);
        if (rect.Width < 0.5f || rect.Height < 0.5f || !rect.Overlaps(new UiRect(0, 0, scene.Screen.Width, scene.Screen.Height)))
        {
            return false;
        }

        for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
        {
            if (UiHandlers.Live<RectMask>(t.SceneObject) is not null && !rect.Overlaps(ScreenRectOf(t.SceneObject)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A window pixel (y down) as a UI world position (y up).</summary>
    public Vector3 WindowToUi(Vector2 windowPoint) => new(windowPoint.X, scene.Screen.Height - windowPoint.Y, 0f);

    /// <summary>A UI world position (y up) as a window pixel (y down).</summary>
    public Vector2 UiToWindow(Vector3 uiPoint) => new(uiPoint.X, scene.Screen.Height - uiPoint.Y);

    /// <summary>Lays out, hit-tests the pointer, sets <see cref="InputState.IsPointerOverUI"/> and raises the pointer events.</summary>
    internal void ProcessPointer(InputState input)
    {
        UpdateLayout();
        var hit = RaycastLaidOut(input.PointerPosition);
        input.IsPointerOverUI = hit is not null;
        router.Process(input, hit, ScaleFactor, DragThreshold);
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
            orderDirty = true;
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void MarkOrderDirty() => orderDirty = true;

    private static void LayoutNode(Transform t)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var rect = obj.GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.Sync();
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is LayoutGroup group && group.IsActiveAndEnabled)
                {
                    group.Arrange(rect);
                }
            }
        }

        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            LayoutNode(children[i]);
        }
    }

    private static bool Contains(RectTransform rect, Vector2 windowPoint) =>
        rect.WindowAffine().TryInvert(windowPoint, out var local) && rect.Rect.Contains(local);

    private static bool HasRaycastGraphic(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    private static SceneObject? HitNode(Transform t, Vector2 point)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        var group = UiHandlers.Live<CanvasGroup>(obj);
        if (group is not null && !group.BlocksRaycasts)
        {
            return null;
        }

        var rect = obj.GetComponent<RectTransform>();
        if (rect is not null && UiHandlers.Live<RectMask>(obj) is not null && !Contains(rect, point))
        {
            return null;
        }

        var children = t.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(children[i], point);
            if (hit is not null)
            {
                return hit;
            }
        }

        return rect is not null && HasRaycastGraphic(obj) && Contains(rect, point) ? obj : null;
    }

    private static bool UnderEnabledCanvas(SceneObject obj)
    {
        Canvas? root = null;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas is not null)
            {
                root = canvas;
            }
        }

        return root is { IsActiveAndEnabled: true };
    }

    // Overlays lie above the 3D view and backdrops below it, so every overlay is tried before any backdrop.
    private SceneObject? RaycastLaidOut(Vector2 windowPoint) =>
        RaycastCanvases(windowPoint, overlay: true) ?? RaycastCanvases(windowPoint, overlay: false);

    private SceneObject? RaycastCanvases(Vector2 windowPoint, bool overlay)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsRoot || canvas.Overlay != overlay)
            {
                continue;
            }

            var hit = HitNode(canvas.Transform, windowPoint);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    // Insertion sort keeps equal orders in enabling order and allocates nothing.
    private void SortIfNeeded()
    {
        if (!orderDirty)
        {
            return;
        }

        for (int i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > item.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = item;
        }

        orderDirty = false;
    }
}
