using Tarvok.Engine.Scene;

namespace Tarvok.Engine.UI;

/// <summary>Fades and locks a UI subtree: alpha multiplies down the hierarchy, interactable and raycast blocking combine with AND.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity of the subtree, 0 to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether buttons in the subtree react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics in the subtree catch the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
