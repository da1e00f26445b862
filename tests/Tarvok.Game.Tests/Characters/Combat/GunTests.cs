/*
 * Fires single guns in a small combat world and checks what comes out: bullets, muzzle flashes,
 * sound, layer, flight and return. A test takes a gun or a hero from CombatWorld, calls OnFire
 * directly, then reads the live objects by template name or the recorded audio effects. Tests of
 * flight and lifetime also run the host's frames, since the bullet moves and ages with them.
 * VectorTolerance lets positions be compared within a distance.
 */
using System.Numerics;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Scene;
using Tarvok.Game.Characters;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Characters.Combat;

[Collection(GameStaticsCollection.Name)]
public sealed class GunTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test counts only the bullets and
    /// sounds of its own world.
    /// </summary>
    private readonly CombatWorld world = new();

    [Fact]
    public void Three_muzzles_flash_and_fire_three_bullets_with_one_fire_sound()
    {
        var gun = world.Gun(3);

        gun.OnFire();

        Assert.Equal(3, world.Live("Bullet").Count);
        Assert.All(gun.listFxFire, muzzle => Assert.True(muzzle!.IsPlaying));
        Assert.Equal(["effect RifleShoot 1"], world.Audio.Effects);
    }

    [Fact]
    public void Unset_muzzles_are_skipped_and_no_sound_name_means_silence()
    {
        var gun = world.Gun(1, sound: null);
        // The empty entries stand on both sides of the one real muzzle: a loop that gave up at the
        // first null would fire no bullet and fail the count.
        gun.listFxFire.Insert(0, null);
        gun.listFxFire.Add(null);

        gun.OnFire();

        Assert.Single(world.Live("Bullet"));
        Assert.Empty(world.Audio.Effects);
    }

    [Fact]
    public void A_bullet_leaves_at_the_muzzle_and_flies_along_the_barrel_at_one_third_times_its_speed()
    {
        var gun = world.Gun(1);
        // A quarter turn about Y carries the Z axis onto X, which is why the flight is expected
        // along X.
        gun.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var muzzle = gun.listFxFire[0]!.Transform;
        var start = muzzle.Position;

        gun.OnFire();
        var bullet = world.Live("Bullet")[0].GetComponent<BaseBullet>()!;

        Assert.Equal(start, bullet.Transform.Position);
        Assert.Equal(1f / 3f, bullet.dir.Length(), 4);
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(bullet.dir), Vector3.UnitX), 4);
        world.Host.RunFrames(50);
        // The direction is a third long, so 50 frames, one second here, cover a third of
        // speedBullet: a speed of 6 would give 2 units.
        Assert.Equal(start + (Vector3.UnitX * bullet.speedBullet / 3f), bullet.Transform.Position, new VectorTolerance(0.02f));
    }

    [Theory]
    [InlineData(BaseGun.EnemyCharacterLayer, BaseGun.EnemyBulletLayer)]
    [InlineData("Default", BaseGun.AllyBulletLayer)]
    public void The_bullet_layer_follows_the_gun_side(string gunLayer, string bulletLayer)
    {
        var gun = world.Gun(1);
        // The layer has to be set before firing, because the bullet's side is settled when it is
        // spawned.
        gun.SceneObject.Layer = Layers.Define(gunLayer);

        gun.OnFire();

        Assert.Equal(bulletLayer, Layers.LayerToName(world.Live("Bullet")[0].Layer));
    }

    [Fact]
    public void A_bullet_template_without_BaseBullet_is_spawned_and_played_but_stays_put()
    {
        var gun = world.Gun(1);
        // This template carries a ParticleEffect but no BaseBullet, so there is nothing to launch
        // and the position must stay exactly the same.
        gun.bullet = "FxUpgrade";
        var start = gun.listFxFire[0]!.Transform.Position;

        gun.OnFire();
        world.Host.RunFrames(30);

        var flare = Assert.Single(world.Live("FxUpgrade"));
        Assert.True(flare.GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.Equal(start, flare.Transform.Position);
    }

    [Fact]
    public void The_hero_template_holds_a_pistol_on_its_weapon_point()
    {
        var hero = world.Spawn("Hero");
        var pistol = hero.Transform.Find("Model/WeaponPoint/" + CombatTemplates.HeroPistol)!.GetComponent<BaseGun>()!;

        pistol.OnFire();

        var bullet = Assert.Single(world.Live("Bullet"));
        Assert.Equal(BaseGun.AllyBulletLayer, Layers.LayerToName(bullet.Layer));
        Assert.Equal(["effect PistolSound3 1"], world.Audio.Effects);
    }

    [Fact]
    public void A_launched_bullet_goes_back_after_two_seconds()
    {
        world.Gun(1).OnFire();
        var bullet = world.Live("Bullet")[0];

        // The checks fall 0.1 s before and 0.1 s after the end of the bullet's life, which pins
        // the limit from both sides.
        world.Host.RunSeconds(BaseBullet.LifeSeconds - 0.1);
        Assert.True(bullet.ActiveSelf);
        world.Host.RunSeconds(0.2);
        Assert.False(bullet.ActiveSelf);
    }

    [Fact]
    public void Switching_a_bullet_on_restarts_its_trail()
    {
        world.Gun(1).OnFire();
        var bullet = world.Live("Bullet")[0].GetComponent<BaseBullet>()!;
        world.Host.RunFrames(20);
        // The trail must have run for a while first, or the zero at the end would prove nothing.
        Assert.True(bullet.trail!.Elapsed > 0.3f);

        bullet.SceneObject.SetActive(false);
        bullet.SceneObject.SetActive(true);

        Assert.Equal(0f, bullet.trail.Elapsed);
    }
}

/// <summary>Compares vectors within a distance.</summary>
public sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code, and with a tolerance no hash of the
    /// coordinates could promise that, so one constant serves them all.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
