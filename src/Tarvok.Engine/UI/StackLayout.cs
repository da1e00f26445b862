/*
 * Places children in two passes: the first sums their lengths along the stack, the second sets
 * each one's anchors, size and position from a running cursor. UiSystem's layout pass calls it
 * after syncing this element and before visiting its children, so they pick up the new placement
 * in the same pass.
 */
using System.Numerics;

namespace Tarvok.Engine.UI;

/// <summary>Lays children out in one column (top to bottom) or one row (left to right) at their own sizes (their size deltas).</summary>
public sealed class StackLayout : LayoutGroup
{
    /// <summary>True: a column; false: a row.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Gap between neighbours.</summary>
    public float Spacing { get; set; }

    /// <summary>Stretches every child across the padded width (column) or height (row).</summary>
    public bool StretchAcross { get; set; }

    /// <inheritdoc/>
    internal override void Arrange(RectTransform self)
    {
        int count = CountLaidOut();
        if (count == 0)
        {
            return;
        }

        var size = self.Size;
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        var children = Transform.Children;
        float length = Spacing * (count - 1);
        for (int i = 0; i < children.Count; i++)
        {
            var child = LaidOut(children[i]);
            if (child is not null)
            {
                length += Vertical ? child.SizeDelta.Y : child.SizeDelta.X;
            }
        }

        // Free space may be negative: with 100 inside, children totalling 140 and centre
        // alignment, the cursor starts 20 before the padding and the stack overflows both ends
        // equally.
        float cursor = Vertical
            ? Padding.Top + ((inner.Y - length) * ChildAlignment.FromTopFactor())
            : Padding.Left + ((inner.X - length) * ChildAlignment.HorizontalFactor());
        for (int i = 0; i < children.Count; i++)
        {
            var child = LaidOut(children[i]);
            if (child is null)
            {
                continue;
            }

            var childSize = child.SizeDelta;
            if (StretchAcross)
            {
                // Only the cross size changes, so the summed length stays valid; the child's own
                // cross size is overwritten.
                childSize = Vertical ? childSize with { X = inner.X } : childSize with { Y = inner.Y };
            }

            float x;
            float y;
            if (Vertical)
            {
                x = Padding.Left + ((inner.X - childSize.X) * ChildAlignment.HorizontalFactor());
                y = cursor;
                cursor += childSize.Y + Spacing;
            }
            else
            {
                x = cursor;
                y = Padding.Top + ((inner.Y - childSize.Y) * ChildAlignment.FromTopFactor());
                cursor += childSize.X + Spacing;
            }

            var pivot = child.Pivot;
            // Both anchors on the parent's top-left corner make SizeDelta the child's actual size.
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            child.SizeDelta = childSize;
            // Converts the top-left, y-down placement to a y-up pivot position: a 100×40 child at
            // (10, 20) with a central pivot gets (60, -40).
            child.AnchoredPosition = new Vector2(x + (pivot.X * childSize.X), -(y + ((1f - pivot.Y) * childSize.Y)));
        }
    }
}
