using System.Globalization;

namespace Tarvok.Game.Meta;

/// <summary>
/// Coin balance texts, made once per balance. A level start makes the one its win pays up to, so the counters that
/// show the balance at the win write no new string.
/// </summary>
public static class BalanceText
{
    // Balances change by whole rewards, so few are ever shown; the limit only stops a long session growing it for ever.
    private const int Limit = 256;

    private static readonly Dictionary<int, string> Texts = [];

    /// <summary>The balance in decimal without separators.</summary>
    public static string Of(int balance)
    {
        if (Texts.TryGetValue(balance, out var text))
        {
            return text;
        }

        if (Texts.Count >= Limit)
        {
            Texts.Clear();
        }

        text = balance.ToString(CultureInfo.InvariantCulture);
        Texts[balance] = text;
        return text;
    }

    /// <summary>Makes the text of a balance about to be shown.</summary>
    public static void Prepare(int balance) => Of(balance);
}
