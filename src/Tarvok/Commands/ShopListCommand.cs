/*
 * Prints the shop's catalogue joined with the player's progress, hats first and then weapons. Run
 * accepts any parsed arguments and calls List inside MetaSession.Run; List takes prices and unlock
 * rules from the content and the unlocked and worn state from the shelves.
 */
using Tarvok.Game.Meta;

namespace Tarvok.Commands;

/// <summary>"shop list": one line per shop item with how it unlocks and whether it is unlocked and worn.</summary>
public sealed class ShopListCommand : ICommand
{
    /// <inheritdoc/>
    public IReadOnlyList<string> Words { get; } = ["shop", "list"];

    /// <inheritdoc/>
    public string Synopsis => "shop list [--save-dir DIR]";

    /// <inheritdoc/>
    public string Summary => "list the shop's hats and weapons: one {\"tab\",\"index\",\"kind\",\"price\",\"unlockLevel\",\"unlocked\",\"worn\"} line each";

    /// <inheritdoc/>
    public int Run(IReadOnlyList<string> args, CommandContext context) =>
        MetaSession.Run(args, MetaSession.SaveOption, context, _ => true, (_, _) => List(context!));

    /// <summary>
    /// The session is not passed in because the shelves answer for the player's state themselves,
    /// so this belongs inside MetaSession.Run.
    /// </summary>
    private static int List(CommandContext context)
    {
        foreach (var shelf in new[] { ShopShelf.Hat, ShopShelf.Weapon })
        {
            // One item per shelf is worn at a time, so its index is read once and compared with
            // each item's own index.
            int worn = shelf.Worn;
            foreach (var item in shelf.Items(context.Content))
            {
                JsonLines.Write(context.Out, new ShopItemLine(
                    shelf.Name, item.index, item.typeBuy.ToString(), item.amountPrice, item.indexLevelUnlock, shelf.IsUnlocked(item.index), worn == item.index));
            }
        }

        return CommandTable.Success;
    }

    private sealed record ShopItemLine(string Tab, int Index, string Kind, int Price, int UnlockLevel, bool Unlocked, bool Worn);
}
