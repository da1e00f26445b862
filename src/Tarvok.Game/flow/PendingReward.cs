using System.Globalization;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Flow;

/// <summary>The coins of a win stored with the win itself until the win popup pays them; paid at the next start if it never did.</summary>
public static class PendingReward
{
    /// <summary>Coins of a win not yet paid (int, 0).</summary>
    public const string CoinsKey = "pending_win_reward";

    /// <summary>The reason text of those coins (string).</summary>
    public const string ReasonKey = "pending_win_reason";

    private static KeyValueStore Store => KeyValueStore.Instance();

    /// <summary>Coins waiting to be paid.</summary>
    public static int Coins => Store.getInt(CoinsKey, 0);

    /// <summary>Stores the reward of the win just made.</summary>
    public static void Hold(int coins, string reason)
    {
        Store.setInt(CoinsKey, coins);
        Store.setString(ReasonKey, reason);
    }

    /// <summary>Forgets the reward once it has been paid.</summary>
    public static void Clear()
    {
        Store.Backing.DeleteKey(CoinsKey);
        Store.Backing.DeleteKey(ReasonKey);
    }

    /// <summary>At start: pays a reward whose popup never came (the game was closed or killed first).</summary>
    public static void PayLeftOver(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        int coins = Coins;
        if (coins <= 0)
        {
            return;
        }

        string reason = Store.getString(ReasonKey, "UIWin Default");
        log.Line($"store: paying the {coins.ToString(CultureInfo.InvariantCulture)} coins of a win whose popup never opened");
        Store.Together(() =>
        {
            GameRes.AddGold(coins, reason, true);
            Clear();
        });
    }
}
