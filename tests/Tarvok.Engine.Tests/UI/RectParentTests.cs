/*
 * Checks that a RectTransform's ParentRect and IsCanvasRoot follow changes to the hierarchy and
 * its components. Both are read between changes, so a value remembered from an earlier state would
 * fail the next assertion.
 */
using Tarvok.Engine.UI;

namespace Tarvok.Engine.Tests.UI;

public sealed class RectParentTests
{
    [Fact]
    public void The_parent_rectangle_follows_reparenting_and_components_added_later()
    {
        var (scene, _, canvas) = UiKit.Scene();
        // A plain object without a RectTransform, so the child has a parent but no parent
        // rectangle.
        var holder = scene.CreateObject("Holder", canvas.Transform);
        var child = UiElements.CreateRect("Child", holder.Transform);
        Assert.Null(child.ParentRect);

        var holderRect = holder.AddComponent<RectTransform>();
        Assert.Same(holderRect, child.ParentRect);

        var other = UiElements.CreateRect("Other", canvas.Transform);
        child.Transform.SetParent(other.Transform);
        Assert.Same(other, child.ParentRect);

        child.Transform.SetParent(null);
        Assert.Null(child.ParentRect);
        Assert.False(child.IsCanvasRoot);
        // Having no parent is not enough to be a canvas root; the object also needs a Canvas,
        // which may arrive later.
        child.SceneObject.AddComponent<Canvas>();
        Assert.True(child.IsCanvasRoot);
    }
}
