/*
 * Compares the bar over a boss's head with the boss side of the HUD bar during one fight on a
 * shipped level. The group is moved to the node before the boss, the fight is started by a tap,
 * and the bars are read while the boss is still losing health and again after the win. A separate
 * test builds each boss template and checks that it has the bar at all.
 */
using Tarvok.Engine.Rendering;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;

namespace Tarvok.Game.Tests.PathMode;

/// <summary>The bar over a shipped level's boss: hidden until the fight, then draining with the HUD's boss side, gone after it.</summary>
[Collection("Game statics")]
public sealed class BossBarFightTests : IDisposable
{
    private readonly PathWorld world = new(shippedLevels: true);

    public void Dispose() => world.Dispose();

    [Fact]
    public void EveryBossTemplateCarriesItsBar()
    {
        var catalogue = new TemplateCatalogue { Colliders = null };
        CharacterTemplates.Register(catalogue);
        var scene = new Tarvok.Engine.Scene.Scene();
        Assert.All(NameTables.PathMode.bossNames, name => Assert.NotNull(catalogue.Build(scene, name).GetComponent<BossHealthBar>()));
    }

    [Fact]
    public void BossBarShowsAndDrainsWithTheHudBarInTheFightAndGoesAfterIt()
    {
        // Nodes 1 and 2 have to be cleared first; the boss stands on node 3.
        world.StartAndWait(2);
        world.Move(1);
        world.Move(2);
        var bossNode = world.Node(3);
        var boss = Assert.Single(bossNode.strongHold.listBoss);
        var worldBar = boss.GetComponent<BossHealthBar>();
        Assert.NotNull(worldBar);
        Assert.NotNull(worldBar.hpBar);
        Assert.False(worldBar.hpBar.ActiveSelf);

        world.Tap(3);
        var hud = HealthBar.Find(world.Scene)!;
        // Waits until the boss has lost more than 30% of its health, so the drain is certain to
        // have begun. The extra frame lets the bar over the boss take up the latest value.
        Assert.True(world.Host.RunUntil(() => hud.healthBoss < hud.maxHealthBoss * 0.7f, 5));
        world.Host.RunFrames(1);

        Assert.True(worldBar.hpBar!.ActiveSelf);
        Assert.Equal(hud.maxHealthBoss, worldBar.maxHealth);
        Assert.Equal(hud.healthBoss, worldBar.currentHealth, 0.5f);
        var fill = worldBar.hpBar.Transform.GetChild(0).GetChild(0).GetComponent<HealthBarFill>()!;
        // The upper limit is the 0.7 waited for above; the lower one shows that the fight is not
        // over yet.
        Assert.InRange(fill.fillAmount, 0.01f, 0.7f);
        Assert.Equal(BossHealthBar.ShownHealth(worldBar.currentHealth).ToString(System.Globalization.CultureInfo.InvariantCulture), worldBar.hpBar.Transform.GetChild(1).GetComponent<TextMesh>()!.Text);

        Assert.True(world.RunUntilState(GameState.Win));
        world.Host.RunFrames(1);
        Assert.False(hud.SceneObject.ActiveSelf);
        // The bar may be gone altogether or only switched off, and both count as hidden.
        Assert.True(worldBar.hpBar is null || !worldBar.hpBar.ActiveSelf);
    }
}
