/*
 * Builds levels 0 to 50 in turn in one PathWorld and lists those left without a board or a current
 * node, each with its log.
 */
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Tests.PathMode;

/// <summary>Every path level the game ships builds into a whole board, one after another on one scene.</summary>
[Collection("Game statics")]
public sealed class ShippedLevelTests
{
    [Fact]
    public void EveryShippedPathLevelBuilds()
    {
        using var world = new PathWorld(shippedLevels: true);
        var broken = new List<string>();
        for (int level = 0; level <= 50; level++)
        {
            // Keeps a broken level's message to its own log lines.
            world.Log.Clear();
            world.Start(level);
            // Read directly, because world.Board throws when there is no board and would end the
            // loop.
            var board = BoardNode.Instance;
            if (world.Manager.GameBoard is null || board?.currNode is null)
            {
                broken.Add($"level {level}: {string.Join(" | ", world.Log)}");
                continue;
            }

            Assert.Same(board, world.Manager.GameBoard);
            Assert.NotEmpty(board.require.listRequire);
            Assert.NotNull(board.currNode.strongHold.FirstHero!.bubchat);
        }

        Assert.Empty(broken);
    }
}
