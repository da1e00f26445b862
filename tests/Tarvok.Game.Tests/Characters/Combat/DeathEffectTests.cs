/*
 * Checks the coloured death puff and the boss death effect, mostly as instances of the combat
 * pool. SetColor gives the puff's renderers their own tinted materials, and switching the puff off
 * returns it to the pool with shared materials again. The boss effect ends by itself after
 * LifeSeconds, going back to the pool if it came from there and being destroyed otherwise.
 */
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;
using Tarvok.Game.Characters;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Characters.Combat;

[Collection(GameStaticsCollection.Name)]
public sealed class DeathEffectTests
{
    private readonly CombatWorld world = new();

    public static TheoryData<bool, Color> Sides => new()
    {
        { true, new Color(0.9811321f, 0.938943f, 0.0786757f, 1f) },
        { false, new Color(0.8705882f, 0f, 0.1607f, 1f) },
    };

    private Dead_FX_Script Puff() => world.Spawn("Dead_FX").GetComponent<Dead_FX_Script>()!;

    [Theory]
    [MemberData(nameof(Sides))]
    public void SetColor_gives_both_renderers_tinted_private_copies(bool isArmy, Color tint)
    {
        var puff = Puff();
        var side1 = isArmy ? puff.armyColor1! : puff.enemyColor1!;
        // Remembered before tinting: the shared material must keep this colour, since other puffs
        // can use it too.
        var sideColor = side1.Color;

        puff.SetColor(isArmy);
        // The colour of the running effect is compared as well, so one step passes before the
        // three colours are read.
        world.Host.Step();

        foreach (var renderer in new[] { puff.renderer1!, puff.renderer2! })
        {
            Assert.Equal(tint, renderer.material!.Color);
            Assert.Equal(tint, renderer.trailMaterial!.Color);
            Assert.Equal(tint, renderer.effect!.Color);
        }

        Assert.NotSame(side1, puff.renderer1!.material);
        Assert.Equal(sideColor, side1.Color);
    }

    [Fact]
    public void Switching_a_coloured_puff_off_gives_back_the_shared_enemy_materials()
    {
        var puff = Puff();
        // Army colours are chosen on purpose. Finding the enemy materials afterwards then proves a
        // reset rather than leftovers.
        puff.SetColor(true);

        puff.SceneObject.SetActive(false);

        Assert.False(world.Pool.IsSpawned(puff.Transform));
        Assert.Same(puff.enemyColor1, puff.renderer1!.material);
        Assert.Same(puff.enemyColor1, puff.renderer1.trailMaterial);
        Assert.Same(puff.enemyColor2, puff.renderer2!.material);
        Assert.Same(puff.enemyColor2, puff.renderer2.trailMaterial);
    }

    /// <summary>
    /// The material is saved before the field is cleared, and the renderer is found again through
    /// its child. Neither colouring nor switching off may throw or touch it.
    /// </summary>
    [Fact]
    public void Unset_renderers_are_skipped()
    {
        var puff = Puff();
        var kept = puff.renderer2!.material;
        puff.renderer2 = null;
        puff.renderer1 = null;

        puff.SetColor(true);
        puff.SceneObject.SetActive(false);

        Assert.Same(kept, puff.Transform.Find("Puff2")!.GetComponent<FxParticleRenderer>()!.material);
    }

    [Fact]
    public void A_pooled_boss_death_effect_goes_back_to_the_pool_after_its_time_at_every_use()
    {
        // The second round shows that the lifetime starts afresh when the effect is spawned again.
        // Each round looks 0.1 s before and 0.1 s after the end.
        for (int use = 0; use < 2; use++)
        {
            var fx = world.Spawn("FxBossDead");

            world.Host.RunSeconds(FxBossDead.LifeSeconds - 0.1);
            Assert.True(world.Pool.IsSpawned(fx.Transform));
            world.Host.RunSeconds(0.2);

            Assert.False(world.Pool.IsSpawned(fx.Transform));
            Assert.False(fx.IsDestroyed);
        }
    }

    /// <summary>
    /// Created directly in the scene, the effect has no pool to return to, so the same timeout has
    /// to destroy it.
    /// </summary>
    [Fact]
    public void A_boss_death_effect_outside_the_pool_is_destroyed_after_its_time()
    {
        var fx = world.Scene.CreateObject("FxBossDead");
        fx.AddComponent<FxBossDead>();

        world.Host.RunSeconds(FxBossDead.LifeSeconds + 0.1);

        Assert.True(fx.IsDestroyed);
    }
}
