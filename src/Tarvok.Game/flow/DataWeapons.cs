using System.Globalization;

namespace Tarvok.Game.Flow;

/// <summary>The weapon the hero carries and which weapons are unlocked.</summary>
public static class DataWeapons
{
    /// <summary>Index of the weapon carried by the hero.</summary>
    public static int GetIndexWeapon() => KeyValueStore.Instance().getInt(StoreKeys.WeaponData, 0);

    /// <summary>Changes the weapon carried by the hero.</summary>
    public static void SetIndexWeapon(int index) => KeyValueStore.Instance().setInt(StoreKeys.WeaponData, index);

    /// <summary>True when weapon <paramref name="index"/> was unlocked.</summary>
    public static bool IsUnlockWeapon(int index) => KeyValueStore.Instance().getInt(UnlockKey(index), 0) == 1;

    /// <summary>Unlocks weapon <paramref name="index"/> for good.</summary>
    public static void UnlockWeapon(int index) => KeyValueStore.Instance().setInt(UnlockKey(index), 1);

    /// <summary>The store key of a weapon's unlock flag.</summary>
    public static string UnlockKey(int index) => StoreKeys.WeaponData + index.ToString(CultureInfo.InvariantCulture);
}
