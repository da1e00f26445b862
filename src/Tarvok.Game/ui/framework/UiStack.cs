namespace Tarvok.Game.Ui;

/// <summary>Stack operations shared by the popup and screen managers.</summary>
public static class UiStack
{
    /// <summary>
    /// Moves the element with sort order <paramref name="order"/> to the top of the stack. The others keep their relative
    /// order and get consecutive sort orders from the lowest one seen; the moved element gets the next one.
    /// </summary>
    public static void MoveElementToTopStack<T>(Stack<T> stack, int order)
        where T : class, ISortedElement
    {
        ArgumentNullException.ThrowIfNull(stack);
        var kept = new List<T>(stack.Count);
        T? moved = null;
        int last = order;
        while (stack.Count > 0)
        {
            var element = stack.Pop();
            last = element.mSortOrder;

            // Only the first match moves, so two elements that share an order never drop out of the stack.
            if (moved is null && element.mSortOrder == order)
            {
                moved = element;
            }
            else
            {
                kept.Add(element);
            }
        }

        for (int i = kept.Count - 1; i >= 0; i--)
        {
            kept[i].mSortOrder = last++;
            stack.Push(kept[i]);
        }

        if (moved is not null)
        {
            moved.mSortOrder = last;
            stack.Push(moved);
        }
    }

    /// <summary>Takes one element out of the stack and pushes the others back in their former order; false when it was not there.</summary>
    public static bool Remove<T>(Stack<T> stack, T element)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(stack);
        if (!stack.Contains(element))
        {
            return false;
        }

        var above = new List<T>();
        while (stack.Count > 0)
        {
            var top = stack.Pop();
            if (top == element)
            {
                break;
            }

            above.Add(top);
        }

        for (int i = above.Count - 1; i >= 0; i--)
        {
            stack.Push(above[i]);
        }

        return true;
    }

    /// <summary>The elements from the bottom of the stack to its top, into a reused list.</summary>
    public static void BottomToTop<T>(Stack<T> stack, List<T> into)
    {
        ArgumentNullException.ThrowIfNull(stack);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var element in stack)
        {
            into.Add(element);
        }

        into.Reverse();
    }
}
