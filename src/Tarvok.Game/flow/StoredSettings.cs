namespace Tarvok.Game.Flow;

/// <summary>The persisted settings, read and written straight through the store.</summary>
public static class StoredSettings
{
    private static KeyValueStore Store => KeyValueStore.Instance();

    /// <summary>First <see cref="GameRes.LevelCheck"/> at which the rating prompt may open.</summary>
    public static int levelShowRating1
    {
        get => Store.getInt(StoreKeys.LevelShowRating1, StoreKeys.DefaultLevelShowRating1);
        set => Store.setInt(StoreKeys.LevelShowRating1, value);
    }

    /// <summary>Second level at which the rating prompt may open.</summary>
    public static int levelShowRating2
    {
        get => Store.getInt(StoreKeys.LevelShowRating2, StoreKeys.DefaultLevelShowRating2);
        set => Store.setInt(StoreKeys.LevelShowRating2, value);
    }

    /// <summary>1 while a rating prompt is pending.</summary>
    public static int isShowRate
    {
        get => Store.getInt(StoreKeys.IsShowRate, 1);
        set => Store.setInt(StoreKeys.IsShowRate, value);
    }

    /// <summary>1 = music and sound off.</summary>
    public static int MusicSetting
    {
        get => Store.getInt(StoreKeys.MusicSetting, 0);
        set => Store.setInt(StoreKeys.MusicSetting, value);
    }

    /// <summary>True once the player has started a level from the home screen.</summary>
    public static bool PlayTarvok
    {
        get => Store.getInt(StoreKeys.PlayTarvok, 0) == 1;
        set => Store.setInt(StoreKeys.PlayTarvok, value ? 1 : 0);
    }

    /// <summary>The whole mission state as JSON; empty before the first mission.</summary>
    public static string MissionData
    {
        get => Store.getString(StoreKeys.MissionData, string.Empty);
        set => Store.setString(StoreKeys.MissionData, value);
    }

    /// <summary>Stores the mission document from characters, so storing it again makes no new string.</summary>
    public static void WriteMissionData(ReadOnlySpan<char> json) => Store.setText(StoreKeys.MissionData, json);

    /// <summary>Index of the hat selected in the shop list.</summary>
    public static int CurrentHat
    {
        get => Store.getInt(StoreKeys.CurrentHat, 0);
        set => Store.setInt(StoreKeys.CurrentHat, value);
    }

    /// <summary>Index of the weapon selected in the shop list.</summary>
    public static int CurrentGun
    {
        get => Store.getInt(StoreKeys.CurrentGun, 0);
        set => Store.setInt(StoreKeys.CurrentGun, value);
    }

    /// <summary>Main-progression block length; the game never writes it.</summary>
    public static int NumberChangMode
    {
        get => Store.getInt(StoreKeys.NumberChangMode, StoreKeys.DefaultNumberChangMode);
        set => Store.setInt(StoreKeys.NumberChangMode, value);
    }

    /// <summary>Shop notification badge.</summary>
    public static int IsNotif
    {
        get => Store.getInt(StoreKeys.IsNotif, 0);
        set => Store.setInt(StoreKeys.IsNotif, value);
    }

    /// <summary>1 = vibration on.</summary>
    public static int VibrateSetting
    {
        get => Store.getInt(StoreKeys.Vibrate, 1);
        set => Store.setInt(StoreKeys.Vibrate, value);
    }

    /// <summary>Chosen language code; "default" is the device's language.</summary>
    public static string LanguageCode
    {
        get => Store.getString(StoreKeys.Language, StoreKeys.DefaultLanguage);
        set => Store.setString(StoreKeys.Language, value);
    }
}
