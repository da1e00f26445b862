using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;

namespace Tarvok.Engine.UI;

/// <summary>A drawable UI element: a colour, a raycast-target flag and the tint its button gives it.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour the element is drawn with (multiplies a sprite's own colours).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element catches the pointer.</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>The hover, pressed or disabled tint a button puts on the element; white when none.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>Mixes everything that decides how the element looks into <paramref name="hash"/>, so a host can tell an unchanged picture; a new drawn property belongs here too.</summary>
    internal virtual void AddLook(ref HashCode hash)
    {
        hash.Add(Color);
        hash.Add(StateTint);
    }

    /// <summary>The element's rectangle.</summary>
    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
}
