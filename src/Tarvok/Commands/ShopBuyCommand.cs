/*
 * Buys or selects a shop item by driving the real shop screen, not by changing the saved data
 * directly. MetaSession.Run receives two callbacks: one accepts the arguments if Item can resolve
 * them, the other calls Item again and passes the result to Buy. Buy compares the item's state
 * before and after the press to name the outcome.
 */
using Tarvok.Game.Flow;
using Tarvok.Game.Meta;

namespace Tarvok.Commands;

/// <summary>"shop buy": presses an item's card button in the shop, as a player would, and reports what came of it.</summary>
public sealed class ShopBuyCommand : ICommand
{
    /// <summary>Game seconds the press may take (a rewarded ad plays meanwhile).</summary>
    public const double PressSeconds = 5;

    /// <summary>
    /// Options that are followed by a value, including the save options shared with the other shop
    /// command.
    /// </summary>
    private static readonly string[] Valued = ["--tab", "--index", .. MetaSession.SaveOption];

    /// <inheritdoc/>
    public IReadOnlyList<string> Words { get; } = ["shop", "buy"];

    /// <inheritdoc/>
    public string Synopsis => "shop buy --tab hat|weapon --index N [--save-dir DIR]";

    /// <inheritdoc/>
    public string Summary =>
        "press an item's card in the shop (TARVOK_ADS decides the ads); prints {\"tab\",\"index\",\"result\":\"unlocked\"|\"chosen\"|\"refused\",\"gold\",\"crystal\"}";

    /// <inheritdoc/>
    public int Run(IReadOnlyList<string> args, CommandContext context) =>
        MetaSession.Run(args, Valued, context, parsed => Item(parsed, context!) is not null, (session, parsed) => Buy(session, Item(parsed, context!)!.Value, context!));

    // The tab and index asked for; null with the error written when they name no item.
    private static (ShopShelf Shelf, int Index)? Item(CommandArgs parsed, CommandContext context)
    {
        if (ShopShelf.Named(parsed.Value("--tab") ?? string.Empty) is not { } shelf)
        {
            context.Error.WriteLine("shop buy needs --tab hat or --tab weapon.");
            return null;
        }

        // The catalogue size sets the upper bound: 5 items allow indexes 0 to 4.
        int count = shelf.Items(context.Content).Count;
        // A missing --index is tested separately, since TryNumber would otherwise fall back to
        // item 0.
        if (parsed.Value("--index") is null || !parsed.TryNumber("--index", 0, count - 1, 0, out int index))
        {
            context.Error.WriteLine($"shop buy needs --index from 0 to {count - 1} for the {shelf.Name} tab.");
            return null;
        }

        return (shelf, index);
    }

    private static int Buy(PlaySession session, (ShopShelf Shelf, int Index) item, CommandContext context)
    {
        var (shelf, index) = item;
        // This must be read before the press, which may unlock the item.
        bool wasUnlocked = shelf.IsUnlocked(index);
        if (!ShopPress.Press(session, shelf, index))
        {
            context.Error.WriteLine($"The shop has no {shelf.Name} card {index}.");
            return CommandTable.Failure;
        }

        // Waits until no ad is current, but for at most PressSeconds; a little more game time then
        // passes before the result is read.
        session.Host.RunUntil(() => AdsBusy() is false, PressSeconds);
        session.Run(0.1);
        // Locked before and unlocked now is "unlocked"; unlocked before and worn now is "chosen",
        // even if it was already worn. Everything else, such as a locked item that stays locked,
        // is "refused".
        string result = !wasUnlocked && shelf.IsUnlocked(index) ? "unlocked"
            : wasUnlocked && shelf.Worn == index ? "chosen"
            : "refused";
        JsonLines.Write(context.Out, new ShopBuyLine(shelf.Name, index, result, GameRes.Gold, GameRes.Crystal));
        return CommandTable.Success;
    }

    /// <summary>
    /// Without an ads helper the null-conditional chain gives null, which counts as not busy.
    /// </summary>
    private static bool AdsBusy() => Game.Services.AdsHelper.Instance?.Current is not null;

    private sealed record ShopBuyLine(string Tab, int Index, string Result, int Gold, int Crystal);
}
