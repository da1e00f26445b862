using Tarvok.Engine.Scene;

namespace Tarvok.Engine.UI;

/// <summary>Positions the active child elements of its object on every layout pass; inactive children are left out.</summary>
public abstract class LayoutGroup : Component
{
    /// <summary>Inner margins.</summary>
    public UiPadding Padding { get; set; }

    /// <summary>Where the block of children sits inside the padded rectangle.</summary>
    public UiAlignment ChildAlignment { get; set; } = UiAlignment.TopLeft;

    /// <summary>Places the children inside the rectangle of <paramref name="self"/>.</summary>
    internal abstract void Arrange(RectTransform self);

    /// <summary>The number of active children with a rect transform.</summary>
    protected int CountLaidOut()
    {
        int count = 0;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (LaidOut(children[i]) is not null)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The child's rect transform when the child takes part in the layout.</summary>
    protected static RectTransform? LaidOut(Transform child) =>
        child.SceneObject.ActiveSelf ? child.SceneObject.GetComponent<RectTransform>() : null;
}
