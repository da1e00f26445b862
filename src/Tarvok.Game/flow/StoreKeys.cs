namespace Tarvok.Game.Flow;

/// <summary>Every key the game itself keeps in the persistent store, with its default.</summary>
public static class StoreKeys
{
    /// <summary>Main progression: the next level to play (int, 0).</summary>
    public const string Level = "game_res_level";

    /// <summary>Path-level table: level reached (int, 0).</summary>
    public const string LevelMapMove = "game_res_levelMapMove";

    /// <summary>Rope-level table: level reached (int, 0).</summary>
    public const string LevelMapRope = "game_res_levelMapRope";

    /// <summary>Key-level table: level reached (int, 0).</summary>
    public const string LevelMapKey = "game_res_levelMapKey";

    /// <summary>Coins (int, 0).</summary>
    public const string Gold = "game_res_gold";

    /// <summary>Crystals (int, 0).</summary>
    public const string Crystal = "game_res_crystal";

    /// <summary>First rating-prompt level (int, 15).</summary>
    public const string LevelShowRating1 = "levelShowRating1";

    /// <summary>Second rating-prompt level (int, 25).</summary>
    public const string LevelShowRating2 = "levelShowRating2";

    /// <summary>1 while a rating prompt is pending (int, 1).</summary>
    public const string IsShowRate = "is_show_rate";

    /// <summary>1 = music and sound off (int, 0).</summary>
    public const string MusicSetting = "MusicSetting";

    /// <summary>1 once a level was started from home (int, 0).</summary>
    public const string PlayTarvok = "PlayTarvok";

    /// <summary>The mission state as JSON (string, empty).</summary>
    public const string MissionData = "MissionData";

    /// <summary>Hat selected in the shop list (int, 0).</summary>
    public const string CurrentHat = "currentHat";

    /// <summary>Weapon selected in the shop list (int, 0).</summary>
    public const string CurrentGun = "currentGun";

    /// <summary>Hat worn (int, 0); followed by a hat number, that hat's unlock flag.</summary>
    public const string HatData = "INDEX_HAT_DATA";

    /// <summary>Weapon carried (int, 0); followed by a weapon number, that weapon's unlock flag.</summary>
    public const string WeaponData = "INDEX_WEAPON_DATA";

    /// <summary>Main-progression block length (int, 10).</summary>
    public const string NumberChangMode = "NumberChangMode";

    /// <summary>Shop notification badge (int, 0).</summary>
    public const string IsNotif = "IsNotif";

    /// <summary>1 = vibration on (int, 1).</summary>
    public const string Vibrate = "key_config_vibrate";

    /// <summary>Chosen language code; "default" is the device's language (string, "default").</summary>
    public const string Language = "mem_set_lang";

    /// <summary>Chest keys picked up and not yet spent in the chest room (int, 0).</summary>
    public const string ChestKeys = "ChestKeys";

    /// <summary>Road coins picked up since the last bonus panel (int, 0).</summary>
    public const string RoadCoins = "RoadCoins";

    /// <summary>Default of <see cref="LevelShowRating1"/>.</summary>
    public const int DefaultLevelShowRating1 = 15;

    /// <summary>Default of <see cref="LevelShowRating2"/>.</summary>
    public const int DefaultLevelShowRating2 = 25;

    /// <summary>Default of <see cref="NumberChangMode"/>.</summary>
    public const int DefaultNumberChangMode = 10;

    /// <summary>Default of <see cref="Language"/>.</summary>
    public const string DefaultLanguage = "default";
}
