/*
 * Plays a level in a whole game session and looks in the scene for bullets, once during a path
 * fight and once with nobody sent to move. A session opens with a fixed seed and is disposed at
 * the end of its test. The class joins the game statics collection, so xUnit does not run it in
 * parallel with the other classes of that collection.
 */
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Tests.Flow;

namespace Tarvok.Game.Tests.Characters.Combat;

/// <summary>A fight on a shipped board shows its guns: both sides flash their muzzles and send bullets flying.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class FightGunfireTests
{
    [Fact]
    public void Both_sides_of_a_path_fight_fire_bullets_toward_each_other()
    {
        using var session = PlaySession.Open(seed: 1);
        session.StartLevel(9, 1);
        Assert.True(session.Tap(1), string.Join('\n', session.Log));
        Assert.True(session.Tap(3), string.Join('\n', session.Log));
        // The fight must still be under way here, because shots are counted for the present attack
        // and the bullets are looked up live in the scene.
        session.Run(1.2);

        var board = Assert.IsAssignableFrom<BaseBoard>(session.Game.Board);
        var fighters = board.currNode!.strongHold.listHeros.Cast<BaseCharacter>().Concat(board.currNode.strongHold.listArmys);
        var foes = board.listNodes.Single(n => n.nodeId == 3).strongHold.listEnemy;
        Assert.All(fighters.Concat(foes), f => Assert.True(f.GetComponent<Shooter>()!.ShotsThisAttack > 0, $"{f.Name} did not shoot."));

        var bullets = session.Scene.FindObjectsOfType<BaseBullet>();
        Assert.Contains(bullets, b => b.SceneObject.Layer == Tarvok.Engine.Scene.Layers.NameToLayer(BaseGun.AllyBulletLayer));
        Assert.Contains(bullets, b => b.SceneObject.Layer == Tarvok.Engine.Scene.Layers.NameToLayer(BaseGun.EnemyBulletLayer));
        // A bullet with a zero direction would hang at its muzzle, so being in the scene is not
        // enough.
        Assert.All(bullets, b => Assert.True(b.dir.LengthSquared() > 0f));
    }

    [Fact]
    public void A_figure_out_of_the_fight_holds_its_fire()
    {
        using var session = PlaySession.Open(seed: 1);
        session.StartLevel(9, 1);
        Assert.True(session.Moves.WaitUntilReady());
        session.Run(2);

        Assert.Empty(session.Scene.FindObjectsOfType<BaseBullet>());
    }
}
