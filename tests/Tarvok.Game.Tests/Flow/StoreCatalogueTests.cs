/*
 * Pins down how the game's saved values map to the key-value store: the defaults of an empty
 * store, the key and value kind each accessor writes, and the few values with rules of their own.
 * The two tables pair a name or key with a delegate, and a theory runs each row against a fresh
 * game. Most checks go through the accessor on one side and straight to the store on the other, so
 * an error in either the key or the conversion shows up.
 */
using Tarvok.Game.Flow;

namespace Tarvok.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public sealed class StoreCatalogueTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so a value written by one row is not
    /// there when the next row reads its defaults.
    /// </summary>
    private readonly FreshGame game = new();

    /// <summary>
    /// The reads are delegates because the table is built before the test instance and its fresh
    /// store exist; reading the values here would take them from the wrong state.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Defaults => new()
    {
        { "Level", () => GameRes.Level, 0 },
        { "LevelMapMove", () => GameRes.LevelMapMove, 0 },
        { "LevelMapRope", () => GameRes.LevelMapRope, 0 },
        { "LevelMapKey", () => GameRes.LevelMapKey, 0 },
        { "LevelCheck", () => GameRes.LevelCheck, 0 },
        { "Gold", () => GameRes.Gold, 0 },
        { "Crystal", () => GameRes.Crystal, 0 },
        { "levelShowRating1", () => StoredSettings.levelShowRating1, 15 },
        { "levelShowRating2", () => StoredSettings.levelShowRating2, 25 },
        { "isShowRate", () => StoredSettings.isShowRate, 1 },
        { "MusicSetting", () => StoredSettings.MusicSetting, 0 },
        { "PlayTarvok", () => StoredSettings.PlayTarvok, false },
        { "MissionData", () => StoredSettings.MissionData, string.Empty },
        { "currentHat", () => StoredSettings.CurrentHat, 0 },
        { "currentGun", () => StoredSettings.CurrentGun, 0 },
        { "hat worn", () => DataHats.GetIndexHat(), 0 },
        { "weapon carried", () => DataWeapons.GetIndexWeapon(), 0 },
        { "hat 0 unlocked", () => DataHats.IsUnlockHat(0), false },
        { "NumberChangMode", () => StoredSettings.NumberChangMode, 10 },
        { "IsNotif", () => StoredSettings.IsNotif, 0 },
        { "vibration", () => StoredSettings.VibrateSetting, 1 },
        { "language", () => StoredSettings.LanguageCode, "default" },
    };

    // Each accessor writes its catalogue key with the catalogue's value kind, so saves stay readable by key.
    public static TheoryData<string, Action, bool> Writes => new()
    {
        { StoreKeys.Level, () => GameRes.Level = 7, true },
        { StoreKeys.LevelMapMove, () => GameRes.LevelMapMove = 7, true },
        { StoreKeys.LevelMapRope, () => GameRes.LevelMapRope = 7, true },
        { StoreKeys.LevelMapKey, () => GameRes.LevelMapKey = 7, true },
        { StoreKeys.Gold, () => GameRes.AddGold(7, "t", false), true },
        { StoreKeys.Crystal, () => GameRes.AddCrystal(7, "t", false), true },
        { StoreKeys.LevelShowRating1, () => StoredSettings.levelShowRating1 = 7, true },
        { StoreKeys.LevelShowRating2, () => StoredSettings.levelShowRating2 = 7, true },
        { StoreKeys.IsShowRate, () => StoredSettings.isShowRate = 7, true },
        { StoreKeys.MusicSetting, () => StoredSettings.MusicSetting = 7, true },
        { StoreKeys.CurrentHat, () => StoredSettings.CurrentHat = 7, true },
        { StoreKeys.CurrentGun, () => StoredSettings.CurrentGun = 7, true },
        { StoreKeys.HatData, () => DataHats.SetIndexHat(7), true },
        { StoreKeys.WeaponData, () => DataWeapons.SetIndexWeapon(7), true },
        { StoreKeys.IsNotif, () => StoredSettings.IsNotif = 7, true },
        { StoreKeys.Vibrate, () => StoredSettings.VibrateSetting = 7, true },
        { StoreKeys.MissionData, () => StoredSettings.MissionData = "7", false },
        { StoreKeys.Language, () => StoredSettings.LanguageCode = "7", false },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void A_fresh_store_reads_the_catalogue_defaults(string what, Func<object> read, object expected)
    {
        // Equals on boxed values also compares the type, so an accessor that returned 0 where
        // false is expected would fail. The name is passed along to tell the rows apart in a
        // failure.
        Assert.True(expected.Equals(read()), what);
    }

    [Theory]
    [MemberData(nameof(Writes))]
    public void Accessors_write_their_key_with_its_value_kind(string key, Action write, bool isInt)
    {
        write();

        if (isInt)
        {
            // The key is read as both kinds. The right kind gives the written 7 and the other
            // gives its fallback, which proves both where the value went and how it was stored.
            Assert.Equal(7, game.Store.GetInt(key, -1));
            Assert.Equal("absent", game.Store.GetString(key, "absent"));
        }
        else
        {
            Assert.Equal("7", game.Store.GetString(key, "absent"));
            Assert.Equal(-1, game.Store.GetInt(key, -1));
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void PlayTarvok_is_true_only_for_a_stored_one(int stored, bool expected)
    {
        game.Store.SetInt(StoreKeys.PlayTarvok, stored);
        Assert.Equal(expected, StoredSettings.PlayTarvok);

        // Writing the opposite value tests the setter from each start: a stored 2 reads as false,
        // so true is written and the store must then hold 1. The fallback of -1 would reveal a
        // missing key.
        StoredSettings.PlayTarvok = !expected;
        Assert.Equal(expected ? 0 : 1, game.Store.GetInt(StoreKeys.PlayTarvok, -1));
    }

    [Theory]
    [InlineData(7, 3, 20, 0, 7)]
    [InlineData(3, 9, 0, 50, 9)]
    [InlineData(0, 0, 40, 40, 0)]
    public void LevelCheck_counts_only_the_path_and_rope_tables(int move, int rope, int key, int main, int expected)
    {
        GameRes.LevelMapMove = move;
        GameRes.LevelMapRope = rope;
        GameRes.LevelMapKey = key;
        GameRes.Level = main;

        // The expected value is the larger of move and rope, not their sum: 7 and 3 give 7, 3 and
        // 9 give 9. Key and main levels as high as 50 leave it unchanged.
        Assert.Equal(expected, GameRes.LevelCheck);
    }

    [Fact]
    public void Reads_go_to_the_store_every_time()
    {
        Assert.Equal(0, GameRes.Level);
        // The store is changed behind the accessor's back; a value cached by the first read would
        // still be 0.
        game.Store.SetInt(StoreKeys.Level, 12);
        Assert.Equal(12, GameRes.Level);
    }

    [Theory]
    [InlineData("hat")]
    [InlineData("weapon")]
    public void Unlocking_an_item_sets_only_its_own_flag(string kind)
    {
        bool hat = kind == "hat";
        string prefix = hat ? "INDEX_HAT_DATA" : "INDEX_WEAPON_DATA";
        Func<int, bool> isUnlocked = hat ? DataHats.IsUnlockHat : DataWeapons.IsUnlockWeapon;

        if (hat)
        {
            DataHats.UnlockHat(3);
        }
        else
        {
            DataWeapons.UnlockWeapon(3);
        }

        // The flag's key is the prefix followed by the item's index, such as INDEX_HAT_DATA3, so
        // the neighbour 4 stays locked and nothing is written under the bare prefix.
        Assert.Equal(1, game.Store.GetInt(prefix + "3", 0));
        Assert.True(isUnlocked(3));
        Assert.False(isUnlocked(4));
        Assert.False(game.Store.HasKey(prefix));
    }
}
