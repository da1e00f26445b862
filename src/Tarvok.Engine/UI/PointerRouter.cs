/*
 * Turns per-frame pointer input into handler calls on scene objects. Process refreshes one shared
 * event object, then runs hover, press, drag and release in that order, so a press and release
 * reported in the same frame still form a complete sequence. The press and drag objects are chosen
 * when the button goes down and kept between frames until release, whatever the pointer passes
 * over meanwhile. Process expects one call per frame, because movement is measured from the
 * position stored by the previous call.
 */
using System.Numerics;
using Tarvok.Engine.Input;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.UI;

/// <summary>Turns the pointer and the element under it into enter/exit, down/up/click and drag events.</summary>
internal sealed class PointerRouter
{
    private readonly PointerEventData data = new();
    private SceneObject? hovered;
    private SceneObject? pressObject;
    private SceneObject? dragObject;
    /// <summary>
    /// Set by each press; cleared on release, or when a drag on another object takes the press.
    /// </summary>
    private bool eligibleForClick;
    private Vector2 lastPosition;
    private bool seen;

    /// <summary>The element under the pointer at the last frame.</summary>
    public SceneObject? Target => data.Target;

    /// <summary>The object holding the current press, or null.</summary>
    public SceneObject? PressObject => pressObject;

    /// <summary>Routes one frame of pointer input.</summary>
    public void Process(InputState input, SceneObject? hit, float scaleFactor, float dragThreshold)
    {
        var position = input.PointerPosition;
        // The first call has no earlier position, so it reports no movement instead of a jump from
        // the origin.
        data.Delta = seen ? position - lastPosition : Vector2.Zero;
        lastPosition = position;
        seen = true;
        data.Position = position;
        data.Target = hit;
        data.ScaleFactor = scaleFactor;

        UpdateHover(hit);
        if (input.PointerDown)
        {
            Press(hit, position);
        }

        // The release frame counts too, so its last movement reaches the drag handler before the
        // drag ends.
        if (input.PointerHeld || input.PointerUp)
        {
            Drag(position, dragThreshold);
        }

        if (input.PointerUp)
        {
            Release(hit);
        }
    }

    /// <summary>
    /// Null when either side is null, which makes the hover walks run up to the root.
    /// </summary>
    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }

        for (var t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        if (hit == hovered)
        {
            return;
        }

        // Objects above both elements get no event: moving from one button to its sibling in a
        // panel exits the first and enters the second, while the panel hears nothing.
        var common = CommonAncestor(hovered, hit);
        for (var t = hovered?.Transform; t is not null && t.SceneObject != common; t = t.Parent)
        {
            UiHandlers.Call<IPointerExitHandler>(t.SceneObject, data, static (h, d) => h.OnPointerExit(d));
        }

        for (var t = hit?.Transform; t is not null && t.SceneObject != common; t = t.Parent)
        {
            UiHandlers.Call<IPointerEnterHandler>(t.SceneObject, data, static (h, d) => h.OnPointerEnter(d));
        }

        hovered = hit;
    }

    private void Press(SceneObject? hit, Vector2 position)
    {
        data.PressPosition = position;
        data.IsDragging = false;
        eligibleForClick = true;
        var down = UiHandlers.CallUp<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d));
        // Without a down handler, the click handler holds the press, so click-only elements work.
        pressObject = down ?? UiHandlers.Find<IPointerClickHandler>(hit);
        dragObject = UiHandlers.Find<IDragHandler>(hit);
        data.PressObject = pressObject;
    }

    private void Drag(Vector2 position, float threshold)
    {
        if (dragObject is null || data.Delta == Vector2.Zero)
        {
            return;
        }

        if (!data.IsDragging)
        {
            // With a threshold of 10, a press at (100, 100) starts dragging at (106, 108), exactly
            // 10 away. Once begun, moving back does not stop it.
            if (Vector2.Distance(position, data.PressPosition) < threshold)
            {
                return;
            }

            data.IsDragging = true;
            UiHandlers.Call<IBeginDragHandler>(dragObject, data, static (h, d) => h.OnBeginDrag(d));

            // A drag taken by another element (a swipe panel under a level button) cancels the press.
            if (pressObject is not null && pressObject != dragObject)
            {
                UiHandlers.Call<IPointerUpHandler>(pressObject, data, static (h, d) => h.OnPointerUp(d));
                pressObject = null;
                data.PressObject = null;
                eligibleForClick = false;
            }
        }

        UiHandlers.Call<IDragHandler>(dragObject, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(SceneObject? hit)
    {
        var press = pressObject;
        if (press is not null)
        {
            UiHandlers.Call<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
            // The click handler found from the release target must be the press holder; otherwise
            // the press ends with the up call alone.
            if (eligibleForClick && UiHandlers.Find<IPointerClickHandler>(hit) == press)
            {
                UiHandlers.Call<IPointerClickHandler>(press, data, static (h, d) => h.OnPointerClick(d));
            }
        }

        if (data.IsDragging && dragObject is not null)
        {
            UiHandlers.Call<IEndDragHandler>(dragObject, data, static (h, d) => h.OnEndDrag(d));
        }

        // Cleared last, so the up, click and end-drag handlers still see the press and drag state.
        pressObject = null;
        dragObject = null;
        eligibleForClick = false;
        data.IsDragging = false;
        data.PressObject = null;
    }
}
