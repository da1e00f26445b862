using Tarvok.Game.Board;

namespace Tarvok.Game.Level;

/// <summary>The first text of a node's power bubble.</summary>
public static partial class BoardNodeUtil
{
    /// <summary>The text a bubble of template <paramref name="bubbleTemplate"/> first shows on a node of the kind and power.</summary>
    /// <remarks>
    /// A character bubble marks a gain on a hostage node and a loss on a trap or poison node; an object bubble marks a loss
    /// on a trap node only. Any bubble of a percentage node reads as the share kept ("50%") and of a multiplier as the
    /// factor ("×2"), so a halving bomb never looks like a gain of fifty.
    /// </remarks>
    public static string BubbleText(string bubbleTemplate, PowerType kind, int power)
    {
        ArgumentNullException.ThrowIfNull(bubbleTemplate);
        var number = BubbleNumberText.Of(power);
        switch (kind)
        {
            case PowerType.Percent:
                return number + "%";
            case PowerType.X:
                return "×" + number;
        }

        if (bubbleTemplate == nameof(BoardNodePool.Bubble_CHARACTER))
        {
            return kind switch
            {
                PowerType.Hostage => "+" + number,
                PowerType.Trap or PowerType.Poison => "-" + number,
                _ => number,
            };
        }

        return bubbleTemplate == nameof(BoardNodePool.Bubble_OBJECT) && kind == PowerType.Trap ? "-" + number : number;
    }

    private abstract partial class NodeBuild
    {
        private static void WriteBubble(BubbleChat bubble, string bubbleTemplate, BaseNode node)
        {
            if (bubble.textBubbleChat is null)
            {
                return;
            }

            bubble.textBubbleChat.Text = BubbleText(bubbleTemplate, node.typePower, node.power);
        }
    }
}
