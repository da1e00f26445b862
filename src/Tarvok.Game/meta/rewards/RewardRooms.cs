using Tarvok.Engine.Scene;
using Tarvok.Game.Flow;

namespace Tarvok.Game.Meta;

/// <summary>
/// When the chest room and the bonus panel come up: every chest key picked up on the roads is kept; once three are
/// kept, leaving the win popup opens the chest room with them, and after it the bonus panel pays for the road coins
/// picked up since the last bonus and for the chests opened. Then the player goes where the win popup was sending him.
/// </summary>
public sealed class RewardRooms : Component
{
    /// <summary>Keys that open the chest room.</summary>
    public const int KeysForRoom = ChestPanelController.StartKeys;

    /// <summary>Bonus coins per road coin picked up.</summary>
    public const int RoadCoinBonus = 10;

    /// <summary>Bonus coins per chest opened.</summary>
    public const int ChestBonus = 10;

    /// <summary>The live rooms.</summary>
    public static RewardRooms? Instance { get; private set; }

    /// <summary>Raised when the kept keys change, with the new count.</summary>
    public static event Action<int>? KeysChanged;

    /// <summary>Chest keys kept.</summary>
    public static int Keys => KeyValueStore.Instance().getInt(StoreKeys.ChestKeys, 0);

    /// <summary>Road coins picked up since the last bonus.</summary>
    public static int RoadCoins => KeyValueStore.Instance().getInt(StoreKeys.RoadCoins, 0);

    /// <summary>The chest room.</summary>
    public ChestPanelController? chestRoom { get; set; }

    /// <summary>The bonus panel.</summary>
    public CheckReward? bonusPanel { get; set; }

    /// <summary>Keeps one more chest key.</summary>
    public static void AddKey()
    {
        int keys = Keys + 1;
        KeyValueStore.Instance().setInt(StoreKeys.ChestKeys, keys);
        KeysChanged?.Invoke(keys);
    }

    /// <summary>Counts one road coin toward the next bonus.</summary>
    public static void AddRoadCoin() => KeyValueStore.Instance().setInt(StoreKeys.RoadCoins, RoadCoins + 1);

    /// <summary>Opens the chest room (and then the bonus panel) when three keys are kept, then runs <paramref name="next"/>; at once otherwise.</summary>
    public static void Then(Action next)
    {
        ArgumentNullException.ThrowIfNull(next);
        var rooms = Instance;
        if (rooms?.chestRoom is not { } room || Keys < KeysForRoom)
        {
            next();
            return;
        }

        KeyValueStore.Instance().setInt(StoreKeys.ChestKeys, Keys - KeysForRoom);
        KeysChanged?.Invoke(Keys);
        room.itemReward = LockedHat(rooms.Scene);
        room.Left = () => rooms.Bonus(room.cells.Count(c => c.IsOpened), next);
        room.SceneObject.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // The item chest offers a hat the player does not own, when there is one.
    private static string LockedHat(Scene scene)
    {
        int count = ShopCatalogueReader.Hats(scene.Content).listDataHat.Count;
        var locked = Enumerable.Range(1, Math.Max(0, count - 1)).Where(i => !DataHats.IsUnlockHat(i)).ToList();
        return locked.Count == 0 ? string.Empty : "hat_" + locked[scene.Random.Range(0, locked.Count)].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Bonus(int chestsOpened, Action next)
    {
        var panel = bonusPanel;
        int roadCoins = RoadCoins;
        if (panel is null)
        {
            next();
            return;
        }

        // The bonus and the reset of the road count are stored together.
        panel.Left = next;
        panel.SceneObject.SetActive(true);
        KeyValueStore.Instance().Atomically(() =>
        {
            KeyValueStore.Instance().setInt(StoreKeys.RoadCoins, 0);
            panel.SetReward(roadCoins * RoadCoinBonus, chestsOpened * ChestBonus);
        });
    }
}
