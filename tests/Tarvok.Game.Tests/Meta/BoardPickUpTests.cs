/*
 * Follows pick-ups from level design to play: one test writes a small key level by hand, the other
 * generates a rope level. Each first checks where the items were laid, then plays the level to a
 * win and compares the reward counters. Both go through shared game state such as RewardRooms and
 * GameRes.
 */
using Tarvok.Engine.Content;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Level.Design;
using Tarvok.Game.Level.Design.Keys;
using Tarvok.Game.Meta;
using Tarvok.Game.Tests.Flow;
using Tarvok.Game.Tests.GameScene;

namespace Tarvok.Game.Tests.Meta;

/// <summary>The key and rope level tools lay pick-ups where their hero walks, and playing the level through the game takes them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BoardPickUpTests
{
    private const int KeyMenuMode = 3;

    [Fact]
    public void A_key_level_carries_a_key_on_the_join_out_of_the_start_and_a_coin_on_the_next_and_the_hero_takes_both()
    {
        // Hero 10, then soldiers of 5 above him, then an enemy of 12 above them: each pull opens the next join.
        var plan = new KeyLevelPlan(1, GoalTexts.DefeatEnemies);
        // The numbers make the order matter: 10 alone is below the enemy's 12, while 10 plus 5
        // gives 15.
        plan.Square(0, 1, 0, PowerType.Hero, 10);
        plan.Square(1, 1, 1, PowerType.army, 5);
        plan.Square(2, 1, 2, PowerType.Enemy, 12);
        plan.Lock(0, 1);
        plan.Lock(1, 2);
        plan.Board.Required.Add(2);
        var map = KeyLevelWriter.ToMapSaving(plan);
        var items = map.ReadItems().ToList();
        Assert.Equal(["Key1", "Coin"], items.Select(i => i.nameObject));
        Assert.All(items, i => Assert.Equal((NodeSquare.WalkHeight, KeyGrid.X(1)), (i.posY, i.posX)));
        // Each item lies halfway between two neighbouring rows, the key between rows 0 and 1 and
        // the coin between rows 1 and 2.
        Assert.Equal([(KeyGrid.Z(0) + KeyGrid.Z(1)) / 2f, (KeyGrid.Z(1) + KeyGrid.Z(2)) / 2f], items.Select(i => i.posZ));

        using var content = new FixtureContent();
        // The map must be written before the session starts level 1, since that is where the
        // session's content store finds it.
        content.Write(LevelFileKind.Key, 1, map);
        using var session = PlaySession.Open(seed: 7, content: content.Store);
        int gold = GameRes.Gold;
        session.StartLevel(1, KeyMenuMode);
        Assert.Equal(2, session.Pulls.PullAll([0, 1]));
        session.Moves.RunOn(10);

        Assert.Equal("win", session.Result);
        Assert.Equal((1, 1), (RewardRooms.Keys, RewardRooms.RoadCoins));
        Assert.True(GameRes.Gold >= gold + 1);
    }

    [Fact]
    public void A_rope_level_carries_pick_ups_on_its_heros_way_and_its_winning_line_takes_every_one()
    {
        using var bench = new RopeWorkbench(ContentStore.BesideExecutable());
        var (plan, result) = RopeLevelGenerator.GenerateLevel(1, RopeLevelGenerator.ShippedSeed, bench);
        var names = plan.PickUps.Select(i => i.nameObject).ToList();
        Assert.Equal("Key1", names[0]);
        Assert.Contains(NameTables.CoinItem, names);
        // Distance is measured on the ground plane from X and Z only, with 0.01 allowed for
        // rounding.
        Assert.All(plan.PickUps, i => Assert.True(plan.Notes.All(n => MathF.Sqrt(MathF.Pow(n.X - i.posX, 2) + MathF.Pow(n.Z - i.posZ, 2)) >= RopeWalkPickUps.ClearOfNotes - 0.01f)));

        Assert.True(bench.Solve(plan) is { Winnable: true });
        // Counters are read after Solve and just before the replay, so the differences below cover
        // the replay alone.
        int keys = RewardRooms.Keys;
        int coins = RewardRooms.RoadCoins;
        var replay = RopeReplay.Play(bench.Session, plan.Number, result.Line);

        Assert.Equal(GameState.Win, replay.Outcome);
        // One item is the key and the rest are coins: four pick-ups would mean one key and three
        // coins.
        Assert.Equal((1, names.Count - 1), (RewardRooms.Keys - keys, RewardRooms.RoadCoins - coins));
    }
}
