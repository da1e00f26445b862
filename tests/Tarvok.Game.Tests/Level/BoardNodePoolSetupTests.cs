/*
 * Builds the board pool in a bare scene, with no play session, and checks how it is registered,
 * how it spawns and how it preloads. Create ties a scene and a template catalogue together and
 * returns the registry, from which each test takes the board pool. Preloading needs frames to
 * pass, so that test also runs a headless host.
 */
using System.Numerics;
using Tarvok.Engine.Hosting;
using Tarvok.Engine.Scene;
using Tarvok.Game.Level;

namespace Tarvok.Game.Tests.Level;

// The only tests that create a pool registry, so its static instance is not shared between parallel tests.
public sealed class BoardNodePoolSetupTests
{
    [Fact]
    public void The_registry_reaches_the_board_pool_which_holds_every_catalogue_template()
    {
        var scene = new Scene();
        var registry = BoardNodePoolSetup.Create(scene, new TemplateCatalogue());

        var pool = registry.pool(PoolName.BoardNodePool);

        Assert.Same(registry, PoolManager.Instance);
        Assert.Equal("BoardNodePool", pool.SceneObject.Name);
        Assert.Same(pool, scene.Find("BoardNodePool")!.GetComponent<SpawnPool>());
        Assert.All(TemplateCatalogue.Entries, e => Assert.True(pool.templates.ContainsKey(e.Name), e.Name));
        // An id with no pool throws instead of returning null.
        Assert.Throws<KeyNotFoundException>(() => registry.pool(1));
    }

    [Fact]
    public void A_spawned_template_is_an_awake_copy_named_after_it_while_the_template_sleeps()
    {
        var scene = new Scene();
        var catalogue = new TemplateCatalogue();
        // The probe is added before Create, so the template carries it and spawned copies inherit
        // it.
        catalogue.Extend("Hero", o => o.AddComponent<PoolFixture.Probe>());
        var pool = BoardNodePoolSetup.Create(scene, catalogue).pool(PoolName.BoardNodePool);

        var hero = pool.Spawn(nameof(BoardNodePool.Hero), new Vector3(2f, 10f, 0f), Quaternion.Identity)!;

        // Copies take the template's name plus a three-digit number, starting at 001.
        Assert.Equal("Hero001", hero.Name);
        Assert.True(hero.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, hero.GetComponent<PoolFixture.Probe>()!.Awakes);
        // The template never wakes, so its start-up code runs on copies alone.
        Assert.Equal(0, pool.templates["Hero"].GetComponent<PoolFixture.Probe>()!.Awakes);
        Assert.Same(hero.SceneObject, scene.Find("Hero001"));
        // A lookup by name finds the spawned copy but not the sleeping template.
        Assert.Null(scene.Find("Hero"));
        Assert.False(hero.GetChild(2).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Common_templates_are_preloaded_over_the_first_frames()
    {
        var scene = new Scene();
        var host = new HeadlessHost(scene);
        var pool = BoardNodePoolSetup.Create(scene, new TemplateCatalogue()).pool(PoolName.BoardNodePool);
        var nodes = pool.GetTemplatePool(pool.templates["NodeCircle"])!;
        // Creating the pool makes no instances yet; they appear as the host runs frames.
        Assert.Equal(0, nodes.totalCount);

        host.RunFrames(20);

        Assert.Equal(BoardNodePoolSetup.Preloads["NodeCircle"], nodes.totalCount);
        // Preloaded copies all wait in the despawned list, ready for use.
        Assert.Equal(nodes.totalCount, nodes._despawned.Count);
        // A template without a preload stays at zero until something spawns it.
        Assert.Equal(0, pool.GetTemplatePool(pool.templates["Viking_Boss"])!.totalCount);
    }
}
