/*
 * Checks the clamping of saved numbers on a plain memory store: values out of range are moved to
 * the nearest limit and logged, while good and absent ones are left as they are.
 */
using Tarvok.Engine.Core;
using Tarvok.Engine.Storage;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Tests.Flow;

public sealed class StoredRangesTests
{
    [Fact]
    public void Negative_and_extreme_coins_and_levels_are_clamped_once_with_a_log_line_each()
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.Gold, -50);
        store.SetInt(StoreKeys.Level, int.MaxValue);
        store.SetInt(StoreKeys.LevelMapMove, 7);
        var log = new Logger();
        var lines = log.Capture();

        StoredRanges.Clamp(store, log);

        Assert.Equal(0, store.GetInt(StoreKeys.Gold));
        Assert.Equal(StoredRanges.MaxLevel, store.GetInt(StoreKeys.Level));
        Assert.Equal(7, store.GetInt(StoreKeys.LevelMapMove));
        Assert.False(store.HasKey(StoreKeys.Crystal));
        // Only the gold and the level were out of range; the 7 and the absent crystal add no line.
        Assert.Equal(2, lines.Count);
        Assert.Contains(lines, l => l.Contains("game_res_gold held -50; clamped to 0", StringComparison.Ordinal));
    }
}
