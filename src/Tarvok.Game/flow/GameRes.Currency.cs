using System.Collections;
using Tarvok.Engine.Routines;
using Tarvok.Game.Services;

namespace Tarvok.Game.Flow;

/// <summary>Coin and crystal changes: refused when unaffordable, saturated at the top, reported when asked.</summary>
public sealed partial class GameRes
{
    /// <summary>Raised after every applied coin change with (old total, new total, 0).</summary>
    public static event Action<int, int, float>? OnAddGold;

    /// <summary>Coins.</summary>
    public static int Gold
    {
        get => Store.getInt(StoreKeys.Gold, 0);
        private set => Store.setInt(StoreKeys.Gold, value);
    }

    /// <summary>Crystals.</summary>
    public static int Crystal
    {
        get => Store.getInt(StoreKeys.Crystal, 0);
        private set => Store.setInt(StoreKeys.Crystal, value);
    }

    /// <summary>True when a change of <paramref name="gold"/> coins is affordable (any gain is).</summary>
    public static bool isAddGold(int gold) => IsAffordable(Gold, gold);

    /// <summary>True when a change of <paramref name="crystal"/> crystals is affordable (any gain is).</summary>
    public static bool isAddCrystal(int crystal) => IsAffordable(Crystal, crystal);

    /// <summary>
    /// Changes the coins by <paramref name="gold"/> (negative spends). An unaffordable spend changes nothing and returns false.
    /// With a positive <paramref name="delayTime"/> the change is applied that many game seconds later and the call returns true.
    /// </summary>
    public static bool AddGold(int gold, string desUpdate, bool isLog, float delayTime = 0f)
    {
        if (delayTime > 0f)
        {
            DeferGold(gold, desUpdate, isLog, delayTime);
            return true;
        }

        return ApplyGold(gold, desUpdate, isLog);
    }

    /// <summary>The same as <see cref="AddGold"/> for crystals, without the coin event.</summary>
    public static bool AddCrystal(int crystal, string desUpdate, bool isLog, float delayTime = 0f)
    {
        if (delayTime > 0f)
        {
            DeferCrystal(crystal, desUpdate, isLog, delayTime);
            return true;
        }

        return ApplyCrystal(crystal, desUpdate, isLog);
    }

    private static bool ApplyGold(int gold, string desUpdate, bool isLog)
    {
        int before = Gold;
        if (!IsAffordable(before, gold))
        {
            Refuse("gold", gold, before);
            return false;
        }

        int after = Saturate(before, gold);
        Gold = after;

        // Written before the event so a listener that reads Gold, or adds more, sees the new balance.
        OnAddGold?.Invoke(before, after, 0f);
        if (isLog)
        {
            Report("gold", 1, gold, before, after, desUpdate);
        }

        return true;
    }

    private static bool ApplyCrystal(int crystal, string desUpdate, bool isLog)
    {
        int before = Crystal;
        if (!IsAffordable(before, crystal))
        {
            Refuse("crystal", crystal, before);
            return false;
        }

        int after = Saturate(before, crystal);
        Crystal = after;
        if (isLog)
        {
            Report("crystal", 2, crystal, before, after, desUpdate);
        }

        return true;
    }

    private static bool IsAffordable(int balance, int change) => change >= 0 || (long)balance + change >= 0;

    // A huge credit stops at the largest balance instead of wrapping round to a negative one.
    private static int Saturate(int balance, int change) => (int)Math.Min((long)balance + change, int.MaxValue);

    private static void Refuse(string currency, int change, int balance) =>
        GameServices.Log.Line($"GameRes: cannot spend {-(long)change} {currency} with a balance of {balance}");

    private static void Report(string currency, int itemId, int change, int before, int after, string desUpdate)
    {
        var name = change > 0 ? AttributionEventName.ResGet : AttributionEventName.ResSpend;
        AttributionHelper.logEvent(name, ServiceParameter.Of(currency, change), ("des", desUpdate));
        LogEventApi.Instance().logResource(Level, change > 0 ? "source" : "sink", currency, itemId, currency, change, before, after, desUpdate);
    }

    // Apart from the immediate path, so that only a deferred change makes its closure.
    private static void DeferGold(int gold, string desUpdate, bool isLog, float seconds) =>
        Defer(() => ApplyGold(gold, desUpdate, isLog), seconds);

    private static void DeferCrystal(int crystal, string desUpdate, bool isLog, float seconds) =>
        Defer(() => ApplyCrystal(crystal, desUpdate, isLog), seconds);

    private static void Defer(Action apply, float seconds)
    {
        var target = scene;
        if (target is null)
        {
            GameServices.Log.Line("GameRes: no scene for a delayed change, applied at once");
            apply();
            return;
        }

        target.Dispatcher.Enqueue(() => GameResTimer.On(target).StartRoutine(After(seconds, apply)));
    }

    private static IEnumerator After(float seconds, Action apply)
    {
        yield return Wait.Seconds(seconds);
        apply();
    }
}
