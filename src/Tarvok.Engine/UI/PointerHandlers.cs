namespace Tarvok.Engine.UI;

/// <summary>Told when the primary button goes down over the element (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    /// <summary>The button went down.</summary>
    void OnPointerDown(PointerEventData data);
}

/// <summary>Told when the button that went down over the element comes up, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    /// <summary>The button came up.</summary>
    void OnPointerUp(PointerEventData data);
}

/// <summary>Told when the button is pressed and released over the same element, without a drag taking the press away.</summary>
public interface IPointerClickHandler
{
    /// <summary>A click.</summary>
    void OnPointerClick(PointerEventData data);
}

/// <summary>Told when the pointer comes over the element or one of its children.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer entered.</summary>
    void OnPointerEnter(PointerEventData data);
}

/// <summary>Told when the pointer leaves the element and its children.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left.</summary>
    void OnPointerExit(PointerEventData data);
}

/// <summary>Told once when a press on the element moves past the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>The drag begins.</summary>
    void OnBeginDrag(PointerEventData data);
}

/// <summary>Told on every frame the pointer moves during a drag that began on the element; marks the element as draggable.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved while dragging.</summary>
    void OnDrag(PointerEventData data);
}

/// <summary>Told when the button comes up after a drag that began on the element.</summary>
public interface IEndDragHandler
{
    /// <summary>The drag ended.</summary>
    void OnEndDrag(PointerEventData data);
}
