using System.Globalization;
using Tarvok.Engine.Scene;
using Tarvok.Engine.UI;
using Tarvok.Game.Flow;
using Tarvok.Game.Services;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Meta;

/// <summary>
/// The chest room: nine chests and three keys; each key opens one chest (coins, or a hat in one of them), and a rewarded
/// ad gives two more keys at a time. Its state starts over each time it is shown.
/// </summary>
public sealed class ChestPanelController : RewardScreen
{
    /// <summary>Placement of the ad for more keys.</summary>
    public const string MoreKeysPlacement = "GetMoreKey";

    /// <summary>Keys at the start.</summary>
    public const int StartKeys = 3;

    /// <summary>Keys a watched ad gives.</summary>
    public const int AdKeys = 2;

    /// <summary>Least coins in a chest.</summary>
    public const int MinCoins = 100;

    /// <summary>One past the most coins in a chest.</summary>
    public const int MaxCoins = 150;

    /// <summary>The room's canvas.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>Set in the scene; no behaviour.</summary>
    public (string model, int coinReward) reward { get; set; }

    /// <summary>The three key slots.</summary>
    public SceneObject? keysDisplay { get; set; }

    /// <summary>Two more keys for an ad.</summary>
    public ButtonController? getMoreKeysButton { get; set; }

    /// <summary>Delay of the next chest's entrance.</summary>
    public float time { get; private set; }

    /// <summary>The keys are used up and the end buttons show.</summary>
    public bool end { get; private set; }

    /// <summary>Keys left.</summary>
    public int currentkey { get; set; }

    /// <summary>Chests not opened yet.</summary>
    public int currentChest { get; set; }

    /// <summary>The chest that may hold the item.</summary>
    public int itemPosition { get; private set; }

    /// <summary>The hat offered in the item chest ("hat_" and its index), or empty.</summary>
    public string itemReward { get; set; } = string.Empty;

    /// <summary>The chests, in order.</summary>
    public List<ChestController> cells { get; } = [];

    /// <summary>Coins the chests paid since the room opened.</summary>
    public int PaidCoins { get; private set; }

    /// <summary>Shows as many keys as are left in the three slots.</summary>
    public void DisplayCurrentKey()
    {
        if (keysDisplay is null)
        {
            return;
        }

        for (int i = 0; i < keysDisplay.Transform.ChildCount; i++)
        {
            var slot = keysDisplay.Transform.GetChild(i).GetComponent<KeyDisplay>();
            if (i < currentkey && currentkey <= StartKeys)
            {
                slot?.SetImageKey();
            }
            else
            {
                slot?.SetEmpty();
            }
        }
    }

    /// <summary>Once the keys are used up: the offer of more keys, or only continue after the last chest.</summary>
    public void UpdateDisplayPanelChest()
    {
        if (currentkey != 0)
        {
            return;
        }

        if (!end && currentChest >= 2)
        {
            end = true;
            keysDisplay?.SetActive(false);
            getMoreKeysButton?.SceneObject.SetActive(true);
            skipButton?.SceneObject.SetActive(true);
            PlayerStats.Instance?.UpdateDisplay();
        }
        else if (currentChest == 0 && !end)
        {
            end = true;
            keysDisplay?.SetActive(false);
            getMoreKeysButton?.SceneObject.SetActive(false);
            skipButton?.SceneObject.SetActive(false);
            continueButton?.SceneObject.SetActive(true);
        }
    }

    /// <summary>Pays a chest: its coins, and the hat it showed (both stored in one write).</summary>
    public void TotalReward(int coinReward, string modelName)
    {
        KeyValueStore.Instance().Atomically(() =>
        {
            PaidCoins += coinReward;
            Coins.Add(coinReward, "total_reward");
            if (HatIndex(modelName) is { } hat)
            {
                DataHats.UnlockHat(hat);
            }
        });
    }

    /// <summary>Two more keys for a rewarded ad; without one ready a load starts and the offer stays.</summary>
    public void WatchAdToGetMoreKeys()
    {
        AnalyticsHelper.logEvent("watch_ad_to_get_key");
        AdSteps.OfferReward(MoreKeysPlacement, () =>
        {
            end = false;
            currentkey = AdKeys;
            keysDisplay?.SetActive(true);
            getMoreKeysButton?.SceneObject.SetActive(false);
            skipButton?.SceneObject.SetActive(true);
            DisplayCurrentKey();
        });
    }

    /// <summary>The hat index of an item name "hat_N", or null.</summary>
    public static int? HatIndex(string modelName) =>
        modelName.StartsWith("hat_", StringComparison.Ordinal)
        && int.TryParse(modelName.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out int hat)
            ? hat
            : null;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        foreach (var cell in cells)
        {
            cell.SceneObject.SetActive(false);
        }

        time = 0.1f;
        itemPosition = -1;
        currentkey = 0;
        end = false;
        PaidCoins = 0;
        if (getMoreKeysButton is not null)
        {
            getMoreKeysButton.CallFunc = WatchAdToGetMoreKeys;
            getMoreKeysButton.SceneObject.SetActive(false);
        }

        keysDisplay?.SetActive(true);
        continueButton?.SceneObject.SetActive(false);
        skipButton?.SceneObject.SetActive(false);
        currentChest = cells.Count;
        itemPosition = Scene.Random.Range(0, 9);
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            bool holdsItem = i == itemPosition && itemReward.Length > 0;
            cell.room = this;
            cell.itemName = holdsItem ? itemReward : string.Empty;
            cell.coinReward = holdsItem ? 0 : Scene.Random.Range(MinCoins, MaxCoins);
            if (holdsItem && HatIndex(itemReward) is { } hat)
            {
                cell.item?.GetComponent<GiftModel>()?.Show(ShopModels.Hat(Scene, hat));
            }

            var shown = cell.SceneObject;
            Invoke(() => shown.SetActive(true), time);
            time += 0.08f;
        }

        currentkey = StartKeys;
        DisplayCurrentKey();
    }


}
