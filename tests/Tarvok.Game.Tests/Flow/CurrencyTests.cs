using Tarvok.Game.Flow;
using Tarvok.Game.Services;

namespace Tarvok.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public sealed class CurrencyTests
{
    private readonly FreshGame game = new();

    public static TheoryData<int, int, int, bool> Changes => new()
    {
        { 10, 50, 60, true },
        { 50, -50, 0, true },
        { 50, -80, 50, false },
        { 0, 0, 0, true },
        { 0, -1, 0, false },
        { int.MaxValue - 5, 100, int.MaxValue, true },
        { 100, int.MinValue, 100, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AddGold_applies_affordable_changes_and_leaves_the_rest(int balance, int change, int expected, bool applied)
    {
        game.Store.SetInt(StoreKeys.Gold, balance);
        var raised = new List<(int Old, int New, float Extra)>();
        void Record(int o, int n, float f) => raised.Add((o, n, f));
        GameRes.OnAddGold += Record;
        try
        {
            Assert.Equal(applied, GameRes.isAddGold(change));
            Assert.Equal(applied, GameRes.AddGold(change, "test", isLog: true));
        }
        finally
        {
            GameRes.OnAddGold -= Record;
        }

        Assert.Equal(expected, GameRes.Gold);
        Assert.Equal(applied ? [(balance, expected, 0f)] : [], raised);
        Assert.Equal(applied ? 2 : 0, game.Events.Events.Count);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AddCrystal_follows_the_same_rule(int balance, int change, int expected, bool applied)
    {
        game.Store.SetInt(StoreKeys.Crystal, balance);

        Assert.Equal(applied, GameRes.isAddCrystal(change));
        Assert.Equal(applied, GameRes.AddCrystal(change, "test", isLog: true));
        Assert.Equal(expected, GameRes.Crystal);
        Assert.Equal(applied ? 2 : 0, game.Events.Events.Count);
    }

    [Fact]
    public void A_refused_spend_is_logged_as_a_plain_line()
    {
        game.Store.SetInt(StoreKeys.Gold, 50);

        GameRes.AddGold(-80, "buy_hat_in_price", isLog: true);

        Assert.Contains("GameRes: cannot spend 80 gold with a balance of 50", game.Log);
    }

    [Fact]
    public void A_listener_sees_the_new_balance_and_may_add_more()
    {
        game.Store.SetInt(StoreKeys.Gold, 10);
        int seen = -1;
        bool bonusPaid = false;
        void Bonus(int o, int n, float f)
        {
            seen = GameRes.Gold;
            if (!bonusPaid)
            {
                bonusPaid = true;
                GameRes.AddGold(1, "bonus", false);
            }
        }

        GameRes.OnAddGold += Bonus;
        try
        {
            GameRes.AddGold(50, "test", false);
        }
        finally
        {
            GameRes.OnAddGold -= Bonus;
        }

        Assert.Equal(61, GameRes.Gold);
        Assert.Equal(61, seen);
    }

    [Theory]
    [InlineData(50, "ResGet", "source")]
    [InlineData(-30, "ResSpend", "sink")]
    [InlineData(0, "ResSpend", "sink")]
    public void A_logged_coin_change_reports_attribution_and_the_resource_record(int change, string attribution, string flow)
    {
        game.Store.SetInt(StoreKeys.Gold, 40);
        GameRes.Level = 12;

        GameRes.AddGold(change, "UIWin Rope", isLog: true);

        var sent = game.Events.Events;
        Assert.Equal(2, sent.Count);
        Assert.Equal(("attribution", attribution), (sent[0].Channel, sent[0].Name));
        Assert.Equal(change.ToString(System.Globalization.CultureInfo.InvariantCulture), sent[0].Parameter("gold"));
        Assert.Equal("UIWin Rope", sent[0].Parameter("des"));
        var record = sent[1];
        Assert.Equal(("eventlog", "resource"), (record.Channel, record.Name));
        Assert.Equal(
            new[] { "12", flow, "gold", "1", "gold", "40", (40 + change).ToString(System.Globalization.CultureInfo.InvariantCulture) },
            Values(record, "level", "flow", "item_type", "item_id", "currency", "before", "after"));
    }

    [Fact]
    public void A_logged_crystal_change_names_the_crystal_currency()
    {
        GameRes.AddCrystal(5, "chest", isLog: true);

        var sent = game.Events.Events;
        Assert.Equal("5", sent[0].Parameter("crystal"));
        Assert.Null(sent[0].Parameter("gold"));
        Assert.Equal(new[] { "crystal", "2", "crystal" }, Values(sent[1], "item_type", "item_id", "currency"));
    }

    [Fact]
    public void An_unlogged_change_sends_nothing()
    {
        GameRes.AddGold(1, "coin_up", isLog: false);

        Assert.Empty(game.Events.Events);
        Assert.Equal(1, GameRes.Gold);
    }

    [Fact]
    public void A_delayed_add_returns_at_once_and_lands_after_its_delay()
    {
        game.Store.SetInt(StoreKeys.Gold, 10);

        Assert.True(GameRes.AddGold(5, "test", false, delayTime: 2f));
        Assert.Equal(10, GameRes.Gold);

        game.Host.RunSeconds(1.9);
        Assert.Equal(10, GameRes.Gold);

        game.Host.RunSeconds(0.2);
        Assert.Equal(15, GameRes.Gold);
    }

    [Fact]
    public void Delayed_changes_apply_in_the_order_their_delays_end_and_check_the_balance_then()
    {
        Assert.True(GameRes.AddGold(-10, "spend", false, delayTime: 1f));
        Assert.True(GameRes.AddGold(20, "gain", false, delayTime: 0.5f));
        Assert.True(GameRes.AddGold(-50, "too much", false, delayTime: 1.5f));

        game.Host.RunSeconds(2);

        Assert.Equal(10, GameRes.Gold);
    }

    private static string[] Values(ServiceEvent evt, params string[] keys) =>
        Array.ConvertAll(keys, k => evt.Parameter(k) ?? "(none)");
}
