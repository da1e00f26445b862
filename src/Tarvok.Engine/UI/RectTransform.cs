using System.Numerics;
using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle by anchors, pivot, anchored position and size delta (design units, y up).
/// The element's Transform.LocalPosition follows the layout; a move made to the transform from outside (a tween, a shake,
/// an object made at a point) is taken over into the anchored position. LocalScale and z rotation apply as they are.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private bool placed;
    private Transform? placedParent;
    private Vector2 writtenLocal;
    private Transform? lookedUpParent;
    private int lookedUpParentComponents = -1;
    private RectTransform? lookedUpParentRect;
    private int lookedUpOwnComponents = -1;
    private Canvas? lookedUpCanvas;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point of the element's own rectangle that the position places, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Size beyond the span between the anchors (the whole size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }

        set
        {
            Sync();
            anchoredPosition = value;
            WritePosition();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (Size * pivot) - AnchorSpanOffset(anchorMin);
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (Size * (Vector2.One - pivot)) - AnchorSpanOffset(anchorMax);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>Current width and height in design units.</summary>
    public Vector2 Size
    {
        get
        {
            if (IsCanvasRoot)
            {
                return CanvasSize(Scene.Screen);
            }

            var parentSize = ParentRect?.Size ?? Vector2.Zero;
            return ((anchorMax - anchorMin) * parentSize) + sizeDelta;
        }
    }

    /// <summary>The element's rectangle in its own space: origin at the pivot, y up.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            var p = IsCanvasRoot ? new Vector2(0.5f) : pivot;
            return new UiRect(-p.X * size.X, -p.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent's rect transform, or null when the parent is not a UI element.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            if (parent is null)
            {
                return null;
            }

            // Components are only ever added, so the parent and its component count tell whether the last lookup holds.
            int count = parent.SceneObject.Components.Count;
            if (!ReferenceEquals(parent, lookedUpParent) || count != lookedUpParentComponents)
            {
                lookedUpParent = parent;
                lookedUpParentComponents = count;
                lookedUpParentRect = parent.SceneObject.GetComponent<RectTransform>();
            }

            return lookedUpParentRect;
        }
    }

    /// <summary>True for the top rectangle of a canvas that is not inside another UI element; the canvas drives it.</summary>
    public bool IsCanvasRoot => ParentRect is null && OwnCanvas is not null;

    /// <summary>Window pixels per design unit for a window size: the design area always fits, the canvas grows along the longer side.</summary>
    public static float ScaleFactor(ScreenInfo screen) =>
        MathF.Max(1e-6f, MathF.Min(screen.Width / (float)ScreenInfo.DesignWidth, screen.Height / (float)ScreenInfo.DesignHeight));

    /// <summary>The design-unit size of a root canvas on a window.</summary>
    public static Vector2 CanvasSize(ScreenInfo screen)
    {
        float scale = ScaleFactor(screen);
        return new Vector2(screen.Width / scale, screen.Height / scale);
    }

    /// <summary>Anchors at both corners of the parent with the given margins (left, right, top, bottom).</summary>
    public void Stretch(UiPadding margins = default)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        SetOffsets(new Vector2(margins.Left, margins.Bottom), new Vector2(-margins.Right, -margins.Top));
    }

    /// <summary>Both anchors and the pivot at one point of the parent, with a fixed size at an offset.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        Sync();
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = anchor;
        sizeDelta = size;
        anchoredPosition = position;
        WritePosition();
    }

    /// <summary>Draws this element after its siblings (on top).</summary>
    public void SetAsLastSibling() => Transform.SetAsLastSibling();

    /// <summary>Draws this element before its siblings (below).</summary>
    public void SetAsFirstSibling() => Transform.SetAsFirstSibling();

    /// <summary>The mapping from this element's local space to window pixels, using the current transforms.</summary>
    public UiAffine WindowAffine()
    {
        var m = Transform.WorldMatrix;
        float height = Scene.Screen.Height;
        return new UiAffine(new Vector2(m.M41, height - m.M42), new Vector2(m.M11, -m.M12), new Vector2(m.M21, -m.M22));
    }

    // Placed on arrival, so a position given to the transform right after creation counts as a move.
    /// <inheritdoc/>
    protected internal override void Awake() => Sync();

    /// <summary>Brings this element's transform in line with its layout (after outside moves or parent changes).</summary>
    internal void Sync()
    {
        if (IsCanvasRoot)
        {
            DriveCanvasRoot();
            return;
        }

        var lp = Transform.LocalPosition;
        var local = new Vector2(lp.X, lp.Y);
        if (placed)
        {
            if (Transform.Parent != placedParent)
            {
                anchoredPosition = local - Reference();
            }
            else if (local != writtenLocal)
            {
                anchoredPosition += local - writtenLocal;
            }
        }

        WritePosition();
    }

    /// <summary>Syncs the parents first, so world positions read afterwards are current.</summary>
    internal void SyncChain()
    {
        ParentRect?.SyncChain();
        Sync();
    }

    private Canvas? OwnCanvas
    {
        get
        {
            int count = SceneObject.Components.Count;
            if (count != lookedUpOwnComponents)
            {
                lookedUpOwnComponents = count;
                lookedUpCanvas = SceneObject.GetComponent<Canvas>();
            }

            return lookedUpCanvas;
        }
    }

    private Vector2 AnchorSpanOffset(Vector2 anchor)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        return (anchor - Vector2.Lerp(anchorMin, anchorMax, pivot)) * parentSize;
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        Sync();
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var lower = (anchorMin * parentSize) + offsetMin;
        var upper = (anchorMax * parentSize) + offsetMax;
        sizeDelta = upper - lower - ((anchorMax - anchorMin) * parentSize);
        var pivotPoint = Vector2.Lerp(lower, upper, pivot);
        anchoredPosition = pivotPoint - (Vector2.Lerp(anchorMin, anchorMax, pivot) * parentSize);
        WritePosition();
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        Sync();
        field = value;
        WritePosition();
    }

    private Vector2 Reference()
    {
        var parent = ParentRect;
        if (parent is null)
        {
            return Vector2.Zero;
        }

        var parentSize = parent.Size;
        var parentPivot = parent.IsCanvasRoot ? new Vector2(0.5f) : parent.pivot;
        var parentMin = -parentPivot * parentSize;
        return parentMin + (Vector2.Lerp(anchorMin, anchorMax, pivot) * parentSize);
    }

    private void WritePosition()
    {
        if (IsCanvasRoot)
        {
            DriveCanvasRoot();
            return;
        }

        var target = Reference() + anchoredPosition;
        var lp = Transform.LocalPosition;
        if (lp.X != target.X || lp.Y != target.Y)
        {
            Transform.LocalPosition = new Vector3(target, lp.Z);
        }

        writtenLocal = target;
        placedParent = Transform.Parent;
        placed = true;
    }

    // A root canvas sits at the window centre, scaled so one design unit covers ScaleFactor pixels (y up).
    private void DriveCanvasRoot()
    {
        var screen = Scene.Screen;
        float scale = ScaleFactor(screen);
        var position = new Vector3(screen.Width * 0.5f, screen.Height * 0.5f, 0f);
        var t = Transform;
        if (t.Parent is null)
        {
            if (t.LocalPosition != position)
            {
                t.LocalPosition = position;
            }

            if (t.LocalRotation != Quaternion.Identity)
            {
                t.LocalRotation = Quaternion.Identity;
            }

            var scaleVector = new Vector3(scale, scale, 1f);
            if (t.LocalScale != scaleVector)
            {
                t.LocalScale = scaleVector;
            }

            return;
        }

        if (Vector3.DistanceSquared(t.Position, position) > 1e-8f)
        {
            t.Position = position;
        }

        if (t.Rotation != Quaternion.Identity)
        {
            t.Rotation = Quaternion.Identity;
        }

        var parentScale = t.Parent.LossyScale;
        var wanted = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
        if (Vector3.DistanceSquared(t.LocalScale, wanted) > 1e-12f)
        {
            t.LocalScale = wanted;
        }
    }

    private static float NonZero(float value) => MathF.Abs(value) < 1e-9f ? 1f : value;
}
