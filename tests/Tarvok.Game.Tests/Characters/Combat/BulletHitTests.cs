/*
 * Fires a pooled bullet at a turned wall and checks the hit effect, the sound and what becomes of
 * the bullet. The constructor places a board and the wall, and Fire shoots and then adjusts the
 * bullet before any frame runs. Each test advances the host until the effect appears in the pool.
 * The effect takes the wall's rotation and is entered in the board's listOb4Pool.
 */
using System.Numerics;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Characters.Combat;

[Collection(GameStaticsCollection.Name)]
public sealed class BulletHitTests
{
    private static readonly Quaternion WallTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
    private readonly CombatWorld world = new();
    private readonly PlayedBoard board;

    /// <summary>
    /// The wall is 0.2 thick and centred at z = 1.5, so a bullet flying along +z meets it near 1.4.
    /// Its turn of 0.5 rad lets the tests tell the wall's rotation from the identity.
    /// </summary>
    public BulletHitTests()
    {
        board = world.Scene.CreateObject("BoardNode").AddComponent<PlayedBoard>();
        var wall = world.Scene.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 1.5f);
        wall.Transform.Rotation = WallTurn;
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
    }

    /// <summary>
    /// The gun has no sound, so any recorded effect comes from the hit. Both fields are set after
    /// firing but before the next frame, in time for the impact.
    /// </summary>
    private BaseBullet Fire(string? explosion, string effect = CombatTemplates.BulletHitTemplate)
    {
        var gun = world.Gun(1, sound: null);
        gun.OnFire();
        var bullet = world.Live("Bullet")[0].GetComponent<BaseBullet>()!;
        bullet.sfx_Explosion = explosion;
        bullet.bulletEffect = effect;
        return bullet;
    }

    [Fact]
    public void An_exploding_bullet_sparks_sounds_and_goes_back_at_once()
    {
        var bullet = Fire("Explosion");

        Assert.True(world.Host.RunUntil(() => world.Live(CombatTemplates.BulletHitTemplate).Count > 0, 2));

        var spark = Assert.Single(world.Live(CombatTemplates.BulletHitTemplate));
        Assert.True(spark.GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.Equal(WallTurn, spark.Transform.Rotation);
        Assert.Contains(spark.Transform, board.listOb4Pool);
        Assert.Equal(["effect Explosion 1"], world.Audio.Effects);
        // The bullet is already inactive when the effect is first seen, so it does not wait for
        // its lifetime.
        Assert.False(bullet.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Without an explosion sound the hit does not end the flight. The bullet moves on by more than
    /// 0.4 within half a second, and only its lifetime switches it off.
    /// </summary>
    [Fact]
    public void A_bullet_without_explosion_sound_sparks_and_flies_on_until_its_time_is_up()
    {
        var bullet = Fire(explosion: null);

        Assert.True(world.Host.RunUntil(() => world.Live(CombatTemplates.BulletHitTemplate).Count > 0, 2));
        float hitZ = bullet.Transform.Position.Z;
        world.Host.RunSeconds(0.5);

        Assert.True(bullet.SceneObject.ActiveSelf);
        Assert.True(bullet.Transform.Position.Z > hitZ + 0.4f);
        Assert.Empty(world.Audio.Effects);
        world.Host.RunSeconds(BaseBullet.LifeSeconds);
        Assert.False(bullet.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// This template has no ParticleEffect, yet it must still be placed and listed. Its position
    /// equals that of the bullet, which stays where it touched after being switched off.
    /// </summary>
    [Fact]
    public void A_hit_effect_without_particles_is_placed_where_the_bullet_touched()
    {
        var bullet = Fire("Explosion", effect: "BoxObject");

        Assert.True(world.Host.RunUntil(() => world.Live("BoxObject").Count > 0, 2));

        var shell = Assert.Single(world.Live("BoxObject"));
        Assert.Null(shell.GetComponent<ParticleEffect>());
        Assert.Equal(WallTurn, shell.Transform.Rotation);
        Assert.Equal(bullet.Transform.Position, shell.Transform.Position);
        Assert.InRange(shell.Transform.Position.Z, 0.5f, 1.5f);
        Assert.Contains(shell.Transform, board.listOb4Pool);
    }

    /// <summary>
    /// Adds nothing to BaseMap; the tests need only its inherited list.
    /// </summary>
    private sealed class PlayedBoard : BaseMap
    {
    }
}
