using Tarvok.Game.Flow;

namespace Tarvok.Game.Meta;

/// <summary>Every coin the meta panels pay goes through the coin component, so the coin texts follow; the store directly when there is none.</summary>
internal static class Coins
{
    /// <summary>Adds logged coins with a reason.</summary>
    public static void Add(int coins, string reason)
    {
        if (PlayerStats.Instance is { } stats)
        {
            stats.AddCoins(coins, reason, true);
            return;
        }

        GameRes.AddGold(coins, reason, true);
    }
}
