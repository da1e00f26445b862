using System.Globalization;

namespace Tarvok.Game.Meta;

/// <summary>
/// Coin balance texts, made once per balance. A level start makes those its road coins and its win lead to, so the
/// counters that show the balance during play write no new string.
/// </summary>
public static class BalanceText
{
    // Balances change by whole rewards, so few are ever shown; the limit only stops a long session growing it for ever.
    private const int Limit = 256;

    // Sized for the limit, so a long session's new balances never grow it.
    private static readonly Dictionary<int, string> Texts = new(Limit);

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

    /// <summary>
    /// Makes the texts a play can show from <paramref name="balance"/>: each of up to <paramref name="pickUps"/> coins
    /// taken one at a time, each with <paramref name="reward"/> paid on top.
    /// </summary>
    public static void Prepare(int balance, int pickUps, int reward)
    {
        int count = 2 * (pickUps + 1);
        if (Texts.Count + count > Limit)
        {
            Texts.Clear();
        }

        for (int taken = 0; taken <= pickUps; taken++)
        {
            Of(balance + taken);
            Of(balance + taken + reward);
        }
    }
}
