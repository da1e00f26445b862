/*
 * Checks the stack operations that UiStack offers for sorted elements: moving one to the top and
 * removing one from the middle. A small Element type carries just a name and a sort order, so no
 * scene is needed. Stacks are turned into short strings or compared directly, which makes both
 * position and number visible.
 */
using Tarvok.Engine.Scene;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Tests.Ui;

public sealed class StackOrderTests
{
    // Stacks are written bottom first as (name, sort order).
    public static TheoryData<string, int, string> Moves => new()
    {
        { "A2 B3 C4", 2, "B2 C3 A4" },
        { "A2 B3 C4", 3, "A2 C3 B4" },
        { "A2 B3 C4", 4, "A2 B3 C4" },
        { "A1 B5 C9", 5, "A1 C2 B3" },
        { "A2 B3", 7, "A2 B3" },
        { "A2", 2, "A2" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Moving_to_the_top_renumbers_the_rest_from_the_lowest_order(string before, int order, string after)
    {
        var stack = new Stack<Element>();
        foreach (var part in before.Split(' '))
        {
            // The first character is the name and the rest is the order, so "B5" becomes element B
            // with order 5. Pushing from left to right leaves the last part on top.
            stack.Push(new Element(part[..1], int.Parse(part[1..], System.Globalization.CultureInfo.InvariantCulture)));
        }

        // For "A1 B5 C9" and order 5, B is lifted out, A keeps the lowest order 1, C drops to 2
        // and B lands on top with 3. An order that no element has, such as 7 in "A2 B3", changes
        // nothing.
        UiStack.MoveElementToTopStack(stack, order);

        // A Stack enumerates from the top, so it is reversed to match the bottom-first notation.
        Assert.Equal(after, string.Join(' ', stack.Reverse().Select(e => e.Name + e.mSortOrder)));
    }

    [Fact]
    public void Elements_sharing_an_order_all_stay_on_the_stack()
    {
        var stack = new Stack<Element>([new Element("A", 3), new Element("B", 3)]);

        UiStack.MoveElementToTopStack(stack, 3);

        Assert.Equal(2, stack.Count);
    }

    [Fact]
    public void Removing_from_the_middle_keeps_the_others_in_order()
    {
        var a = new Element("A", 1);
        var b = new Element("B", 2);
        var c = new Element("C", 3);
        var stack = new Stack<Element>([a, b, c]);

        Assert.True(UiStack.Remove(stack, b));
        Assert.False(UiStack.Remove(stack, b));
        // Enumeration is top first, hence c before a.
        Assert.Equal([c, a], stack);
    }

    public sealed class Element(string name, int order) : ISortedElement
    {
        public string Name { get; } = name;

        public int mSortOrder { get; set; } = order;

        /// <summary>
        /// Throws so that a stack operation which starts to touch the transform fails the test.
        /// </summary>
        public Transform Transform => throw new NotSupportedException();
    }
}
