/*
 * Starts authored key levels in a headless play session and checks the board straight after it is
 * built, before or between pulls. xUnit creates the class anew for each test case, so each one
 * opens its own session and Dispose closes it. StartLevel builds the board, the Board property
 * fetches the current instance, and Square looks nodes up by id. Because that instance is static,
 * the class shares a collection with the other session tests, which stops them running in
 * parallel.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Tarvok.Engine.Content;
using Tarvok.Engine.Physics;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Key;

namespace Tarvok.Game.Tests.KeyMode;

/// <summary>The key build: key geometry, lone-square keys, lowered bombs, move seeds, the level's boss and fresh alliances.</summary>
[Collection("Game statics")]
public sealed class KeyBuildTests : IDisposable
{
    private const int KeyMenuMode = 3;

    private readonly PlaySession session = PlaySession.Open(seed: 2, new ContentStore(LevelsRoot()));

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Read afresh on each use, because StartLevel and Restart can put another board behind the
    /// static instance.
    /// </summary>
    private BoardKeyMode Board => BoardKeyMode.Instance ?? throw new InvalidOperationException("No key board was built.");

    /// <summary>
    /// Length is proportional to the Y scale, about 2.1147 times it, while the centre is the scale
    /// less about 1.608. Doubling 3.997981 therefore doubles the length but moves the centre from
    /// 2.39 to 6.387981.
    /// </summary>
    [Theory]
    [InlineData(3.997981f, 8.454397f, 2.39f)]
    [InlineData(7.995962f, 16.908794f, 6.387981f)]
    [InlineData(1.998991f, 4.227199f, 0.390991f)]
    public void A_key_collider_grows_with_the_body_length(float scaY, float length, float centre)
    {
        Assert.Equal(length, BoardNodeUtil.KeyColliderSize(scaY).X, 4);
        Assert.Equal(centre, BoardNodeUtil.KeyColliderCenter(scaY).X, 4);
    }

    [Fact]
    public void The_built_keys_take_their_length_and_a_key_with_one_square_is_logged_and_placed()
    {
        session.StartLevel(7, KeyMenuMode);

        Assert.Contains(session.Log, line => line.EndsWith(" is not connect", StringComparison.Ordinal));
        Assert.Equal(3, Board.listKeys.Count);
        var single = Board.listKeys[2];
        Assert.Single(single.listKeyConnectTo);
        Assert.True(single.IsActiveAndEnabled);
        var normal = Board.listKeys[1].GetComponent<BoxCollider>()!;
        var doubled = single.GetComponent<BoxCollider>()!;
        Assert.Equal(8.454397f, normal.Size.X, 4);
        Assert.Equal(2.39f, normal.Center.X, 4);
        // The lone-square key has twice the body scale, so its collider is twice as long; three
        // decimals leave room for float rounding.
        Assert.Equal(2 * normal.Size.X, doubled.Size.X, 3);
        Assert.Equal(Board.listKeys[1].Transform.GetChild(0).LocalScale.Y * 2, single.Transform.GetChild(0).LocalScale.Y, 4);
    }

    [Fact]
    public void A_bomb_stands_lower_resources_seed_their_own_path_and_the_boss_is_the_levels()
    {
        session.StartLevel(7, KeyMenuMode);

        var bomb = Square(2).strongHold.listTraps.Single();
        Assert.StartsWith("Obstacles3", bomb.Name, StringComparison.Ordinal);
        Assert.Equal(KeyBoardGeometry.TileTop - BoardNodeUtil.KeyTrapDrop, bomb.Transform.Position.Y, 4);
        // Squares 2 and 3 start with a path holding just themselves, while square 1, the boss's
        // square, starts with none.
        Assert.Equal([Square(3)], Square(3).listMove);
        Assert.Equal([Square(2)], Square(2).listMove);
        Assert.Empty(Square(1).listMove);
        Assert.StartsWith(NameTables.KeyMode.BossFor(7), Square(1).strongHold.listBoss.Single().Name, StringComparison.Ordinal);
        Assert.Equal("RobotBoss", NameTables.KeyMode.BossFor(5));
        Assert.Equal("BoombardBoss", NameTables.PathMode.BossFor(5));
    }

    [Fact]
    public void Every_square_gets_a_fresh_alliance_of_itself_even_when_reused()
    {
        session.StartLevel(2, KeyMenuMode);
        Assert.True(session.Pulls.WaitUntilReady());
        Assert.True(session.Pulls.PullNow(0));
        // Shows that the pull really made an alliance, so the check after the restart has
        // something stale to catch.
        Assert.Equal(2, Square(1).listAlly.Count);

        session.Game.Manager.Restart(false);
        session.Run(0.1);

        Assert.All(Board.listNodes.Cast<NodeSquare>(), s => Assert.Equal([s], s.listAlly));
        Assert.All(Board.listNodes.Cast<NodeSquare>(), s => Assert.Empty(s.listChanges));
    }

    [Fact]
    public void The_key_boards_rain_falls_on_about_one_start_in_three()
    {
        // Chance is tested loosely: 24 starts must include both outcomes, with rain on fewer than
        // 12. The fixed session seed keeps the draws repeatable.
        var rained = new List<bool>();
        for (int i = 0; i < 24; i++)
        {
            session.StartLevel(6, KeyMenuMode);
            rained.Add(Board.Transform.Find("RainEffect")!.SceneObject.ActiveSelf);
        }

        Assert.Contains(true, rained);
        Assert.Contains(false, rained);
        Assert.True(rained.Count(r => r) < rained.Count / 2);
    }

    [Fact]
    public void The_test_loader_builds_the_fixed_test_level_as_a_key_board()
    {
        using var shipped = PlaySession.Open(seed: 2, new ContentStore(ShippedRoot()));
        var loader = shipped.Scene.CreateObject("LoadMap").AddComponent<LoadMap>();

        // Adding the component is enough to build the board, which stays on the loader and is not
        // registered as the game's board.
        var board = loader.Board!;
        Assert.Equal(2, board.listNodes.Count);
        Assert.NotNull(board.currNodeSquare!.strongHold.FirstHero);
        Assert.Equal(2, board.listKeys.Single().listKeyConnectTo.Count);
        Assert.Null(shipped.Game.Board);
    }

    private NodeSquare Square(int id) => (NodeSquare)Board.listNodes.Single(n => n.nodeId == id);

    private static string LevelsRoot([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Levels");

    /// <summary>
    /// Climbs from Key through the test project and the tests folder to the root, then enters
    /// content.
    /// </summary>
    private static string ShippedRoot([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "content"));
}
