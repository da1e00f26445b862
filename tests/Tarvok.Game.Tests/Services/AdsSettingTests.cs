/*
 * Checks how the ads setting is read from the environment and how AdsHelper behaves under its off
 * and fail values. Create routes the static lookup to a chosen value, builds the helper, which
 * reads the setting at that moment, and attaches a headless presenter whose counters show whether
 * it was used. Because the lookup is static, Dispose puts the real environment reader back after
 * each test.
 */
using Tarvok.Engine.Core;
using Tarvok.Game.Services;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Services;

[Collection(GameStaticsCollection.Name)]
public sealed class AdsSettingTests : IDisposable
{
    private readonly FreshGame game = new();
    private readonly HeadlessAdPresenter presenter = new();
    private readonly List<AD_State> gift = [];
    private readonly List<AD_State> full = [];

    public void Dispose() => AdsSettings.Lookup = Environment.GetEnvironmentVariable;

    [Theory]
    [InlineData(null, AdsSetting.On, false)]
    [InlineData("", AdsSetting.On, false)]
    [InlineData("on", AdsSetting.On, false)]
    [InlineData("OFF", AdsSetting.Off, false)]
    [InlineData(" fail ", AdsSetting.Fail, false)]
    [InlineData("maybe", AdsSetting.On, true)]
    public void The_setting_is_read_from_TARVOK_ADS(string? value, AdsSetting expected, bool complains)
    {
        var log = new Logger();
        var lines = log.Capture();
        // Answers only to the literal name, so reading another variable would yield null and fail
        // the rows with a value. Case and surrounding spaces are ignored; an unknown word falls
        // back to On with one log line.
        AdsSettings.Lookup = name => name == "TARVOK_ADS" ? value : null;

        Assert.Equal(expected, AdsSettings.Read(log));
        Assert.Equal(complains, lines.Count == 1);
    }

    [Fact]
    public void Off_has_nothing_ready_and_never_calls_back()
    {
        var ads = Create("off");

        Assert.False(ads.isGift4Show(true));
        Assert.True(ads.showGift(AdPlacements.WinTarvok, gift.Add) <= 0);
        Assert.False(ads.showFull(false, 9, AdPlacements.Lose, true, full.Add));
        ads.showBanner(0, 1);
        game.Host.RunSeconds(2);

        Assert.Empty(gift.Concat(full));
        Assert.Equal(0, presenter.Presented);
        Assert.False(presenter.BannerShown);
    }

    [Fact]
    public void Fail_reports_show_fail_and_nothing_else_for_every_break()
    {
        var ads = Create("fail");

        Assert.Equal(1, ads.showGift(AdPlacements.WinTarvok, gift.Add));
        // The request is accepted at once, but the failure is delivered only when frames run.
        Assert.Empty(gift);
        game.Host.RunSeconds(1);
        Assert.True(ads.showFull(false, 9, AdPlacements.Lose, true, full.Add));
        game.Host.RunSeconds(1);
        // A failed break starts no pause, so a second interstitial is accepted right after the
        // first.
        Assert.True(ads.showFull(false, 9, AdPlacements.Win, true, full.Add));
        game.Host.RunSeconds(1);

        Assert.Equal([AD_State.AD_SHOW_FAIL], gift);
        Assert.Equal([AD_State.AD_SHOW_FAIL, AD_State.AD_SHOW_FAIL], full);
        Assert.Equal(0, presenter.Presented);
    }

    [Fact]
    public void The_setting_is_read_once_when_the_facade_is_created()
    {
        var ads = Create("off");
        AdsSettings.Lookup = _ => "on";

        Assert.Equal(AdsSetting.Off, ads.Setting);
        Assert.False(ads.isGift4Show(true));
    }

    private AdsHelper Create(string setting)
    {
        // Has to come before AddComponent, since the helper reads the setting at creation and
        // ignores later changes.
        AdsSettings.Lookup = name => name == AdsSettings.EnvironmentVariable ? setting : null;
        var ads = game.Scene.CreateObject("AdsHelper").AddComponent<AdsHelper>();
        ads.Presenter = presenter;
        return ads;
    }
}
