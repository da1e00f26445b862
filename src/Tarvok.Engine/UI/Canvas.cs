using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.UI;

/// <summary>The root of a screen-space UI tree, drawn over (or, when not an overlay, behind) the 3D view in sorting order.</summary>
public sealed class Canvas : Component
{
    private int sortingOrder;

    /// <summary>Draw and hit-test order among canvases; higher is on top.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            if (SceneObject is not null)
            {
                Scene.Ui.MarkOrderDirty();
            }
        }
    }

    /// <summary>True (default): drawn after the 3D view; false: a backdrop drawn before it and hit-tested after every overlay.</summary>
    public bool Overlay { get; set; } = true;

    /// <summary>The camera a camera-space canvas renders with; screen-space drawing does not depend on it.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>This canvas's top rectangle.</summary>
    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>True when the canvas is not inside another UI element, so it is drawn on its own.</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponent<RectTransform>() is null;

    // Placed at once, so world positions given to its elements before the first layout pass already mean window pixels.
    /// <inheritdoc/>
    protected internal override void Awake() => RectTransform.Sync();

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        RectTransform.Sync();
        Scene.Ui.Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Scene.Ui.Unregister(this);
}
