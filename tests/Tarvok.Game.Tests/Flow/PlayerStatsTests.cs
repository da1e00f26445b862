/*
 * Puts one accepted and one refused change through the coin balance, then checks the balance, the
 * values announced, and that the singleton is cleared when its object is destroyed.
 */
using Tarvok.Game.Flow;

namespace Tarvok.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public sealed class PlayerStatsTests
{
    private readonly FreshGame game = new();

    [Fact]
    public void AddCoins_changes_the_balance_and_shows_it_even_when_refused()
    {
        var stats = game.Scene.CreateObject("PlayerStats").AddComponent<PlayerStats>();
        Assert.Same(stats, PlayerStats.Instance);
        var shown = new List<int>();
        stats.CoinsShown += shown.Add;

        Assert.True(stats.AddCoins(200, "UIWin Default", true));
        Assert.False(stats.AddCoins(-500, "buy_hat_in_price", true));

        // Taking 500 from 200 is refused, yet the unchanged 200 is announced a second time.
        Assert.Equal([200, 200], shown);
        Assert.Equal(200, stats.currentCoins);

        game.Scene.DestroyImmediate(stats.SceneObject);
        Assert.Null(PlayerStats.Instance);
    }
}
