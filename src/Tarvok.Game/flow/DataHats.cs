using System.Globalization;

namespace Tarvok.Game.Flow;

/// <summary>The hat the hero wears and which hats are unlocked.</summary>
public static class DataHats
{
    /// <summary>Index of the hat worn by the hero.</summary>
    public static int GetIndexHat() => KeyValueStore.Instance().getInt(StoreKeys.HatData, 0);

    /// <summary>Changes the hat worn by the hero.</summary>
    public static void SetIndexHat(int index) => KeyValueStore.Instance().setInt(StoreKeys.HatData, index);

    /// <summary>True when hat <paramref name="index"/> was unlocked.</summary>
    public static bool IsUnlockHat(int index) => KeyValueStore.Instance().getInt(UnlockKey(index), 0) == 1;

    /// <summary>Unlocks hat <paramref name="index"/> for good.</summary>
    public static void UnlockHat(int index) => KeyValueStore.Instance().setInt(UnlockKey(index), 1);

    /// <summary>The store key of a hat's unlock flag.</summary>
    public static string UnlockKey(int index) => StoreKeys.HatData + index.ToString(CultureInfo.InvariantCulture);
}
