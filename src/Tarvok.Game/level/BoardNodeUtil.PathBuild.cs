/*
 * Builds the path board by overriding the steps of NodeBuild: spawn the board, create circle
 * nodes, link them, lay the roads and refresh the arrows. CreateBoard must run first, since
 * PathBoard casts the shared Board. Connect needs nodesById and connectionsById filled, and
 * FinishBoard relies on the current node that SetHeroNode stores when the hero is placed.
 */
using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Level;

/// <summary>The path build: circle nodes, their roads and hint arrows.</summary>
public static partial class BoardNodeUtil
{
    /// <summary>
    /// A TrapDrop of zero leaves "Boom" and "Obstacles3" traps at their recorded height.
    /// </summary>
    private static readonly BuildRules PathRules = new(
        HighlightOffset,
        HighlightScale,
        EnemyWander,
        NameTables.PathMode.hostageChoices,
        SizesHelpBubble: true,
        TrapDrop: 0f);

    /// <summary>One path build.</summary>
    private sealed class PathBuild(Scene scene, LevelData data, int level) : NodeBuild(scene, data, level)
    {
        private BoardNode PathBoard => (BoardNode)Board;

        protected override BuildRules Rules => PathRules;

        protected override BaseNode? HeroNode => Board.currNode;

        protected override BaseMap CreateBoard() =>
            Need<BoardNode>(SpawnAt(nameof(BoardNodePool.BoardNode), Vector3.Zero, Quaternion.Identity), nameof(BoardNodePool.BoardNode));

        protected override void PrepareBoard() => PathBoard.PrepareForLevel();

        protected override BaseNode CreateNode(NodeSave save)
        {
            var node = Need<NodeCircle>(Place(nameof(BoardNodePool.NodeCircle), save.GetPosition(), Quaternion.Identity), nameof(BoardNodePool.NodeCircle));
            node.clearWhenNewUse();
            return node;
        }

        protected override void Connect()
        {
            // Linking waits until the nodes exist, because a node may name one that comes later.
            // Links are one-way: if node 1 lists 2, only node 1 gains an entry.
            foreach (var (id, ids) in connectionsById)
            {
                var from = (NodeCircle)nodesById[id];
                foreach (int to in ids)
                {
                    from.listConnect.Add((NodeCircle)NodeById(to, "listConnections"));
                }
            }
        }

        // Road segments are scenery under the board: nothing ties them to nodes.
        protected override void PlaceLines()
        {
            for (int i = 0; i < data.Lines.Count; i++)
            {
                var record = data.Lines[i];
                place = string.Create(CultureInfo.InvariantCulture, $"listLines[{i}] '{record.nameObject}'");
                // The record's own height is ignored; roads lie at RoadHeight.
                var road = Place(nameof(BoardNodePool.LineNode), new Vector3(record.posX, RoadHeight, record.posZ), Quaternion.Identity);
                road.SetParent(Board.Transform, worldPositionStays: true);
                if (road.ChildCount == 0)
                {
                    throw new InvalidOperationException($"{place}: the template '{nameof(BoardNodePool.LineNode)}' has no strip child.");
                }

                var strip = road.GetChild(0);
                // The child strip takes the yaw and length, not the root: scaX 3 gives a scale of
                // (3, 1, RoadDepth).
                strip.LocalEulerAngles = new Vector3(0f, record.rotY, 0f);
                strip.LocalScale = new Vector3(record.scaX, 1f, RoadDepth);
            }
        }

        protected override void SetHeroNode(BaseNode node) => Board.currNode = (NodeCircle)node;

        /// <summary>
        /// The board built here stands in when Instance is null; with no current node, no arrow is
        /// checked.
        /// </summary>
        protected override void FinishBoard() => (BoardNode.Instance ?? PathBoard).currNode?.checkArrow();

        protected override string BossTemplate => NameTables.PathMode.BossFor(level);

        protected override Vector3 BossAngles(ObjectSave record) => new(record.rotX, BossHeading, record.rotZ);
    }
}
