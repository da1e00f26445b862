using System.Globalization;
using Tarvok.Engine.Core;
using Tarvok.Engine.Storage;

namespace Tarvok.Game.Flow;

/// <summary>Coins and levels read back from a save are brought into range once at start: never negative, never so large that play would overflow.</summary>
public static class StoredRanges
{
    /// <summary>Most coins or crystals a save may hold.</summary>
    public const int MaxCurrency = 1_000_000_000;

    /// <summary>Highest level a table may have reached.</summary>
    public const int MaxLevel = 1_000_000;

    private static readonly (string Key, int Max)[] Ranges =
    [
        (StoreKeys.Gold, MaxCurrency),
        (StoreKeys.Crystal, MaxCurrency),
        (StoreKeys.Level, MaxLevel),
        (StoreKeys.LevelMapMove, MaxLevel),
        (StoreKeys.LevelMapRope, MaxLevel),
        (StoreKeys.LevelMapKey, MaxLevel),
        (PendingReward.CoinsKey, MaxCurrency),
    ];

    /// <summary>Clamps every stored value out of its range, with one log line for each.</summary>
    public static void Clamp(IPersistentStore store, Logger log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        foreach (var (key, max) in Ranges)
        {
            if (!store.HasKey(key))
            {
                continue;
            }

            int stored = store.GetInt(key, 0);
            int clamped = Math.Clamp(stored, 0, max);
            if (clamped != stored)
            {
                log.Line($"store: {key} held {stored.ToString(CultureInfo.InvariantCulture)}; clamped to {clamped.ToString(CultureInfo.InvariantCulture)}");
                store.SetInt(key, clamped);
            }
        }
    }
}
