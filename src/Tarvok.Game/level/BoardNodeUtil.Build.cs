using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Level;

/// <summary>The build of one path level, step by step.</summary>
public static partial class BoardNodeUtil
{
    /// <summary>One path build: the board, its nodes joined by their connections, the sword markers and the road segments.</summary>
    private sealed class PathBuild : LevelBuild
    {
        private readonly Dictionary<int, List<int>> connectionsById = [];
        private BoardNode? board;

        public PathBuild(Scene scene, LevelData data, int level)
            : base(scene, data, level, ObjectRules.Path)
        {
        }

        private BoardNode Board => board!;

        /// <inheritdoc/>
        protected override BaseMap Map => Board;

        /// <summary>Runs steps 5 to 17 and returns the board.</summary>
        /// <exception cref="InvalidOperationException">A template is missing or lacks what the build takes from it.</exception>
        public BoardNode Run()
        {
            place = "the board";
            board = Need<BoardNode>(SpawnAt(nameof(BoardNodePool.BoardNode), Vector3.Zero, Quaternion.Identity), nameof(BoardNodePool.BoardNode));
            Board.clearWhenNewUse();
            Board.PrepareForLevel();
            Board.require.textRequire = data.textRequire;
            for (int i = 0; i < data.Nodes.Count; i++)
            {
                BuildNode(data.Nodes[i], i);
            }

            Connect();
            FillRequirement(Board.require);
            PlaceBoardItems();
            PlaceBoardTraps();
            PlaceRoads();
            LinkDevices();
            foreach (var node in nodesById.Values)
            {
                node.strongHold.SetBubble();
            }

            Finish();
            return Board;
        }

        /// <inheritdoc/>
        protected override void ForgetBoard()
        {
            if (board is null)
            {
                return;
            }

            board.clearWhenNewUse();
            board.listSwords.Clear();
        }

        /// <inheritdoc/>
        protected override void SetHeroNode(BaseNode node) => Board.currNode = (NodeCircle)node;

        private void BuildNode(LevelNode record, int index)
        {
            var save = record.Save;
            place = string.Create(CultureInfo.InvariantCulture, $"listNodeSave[{index}] (node {save.id})");
            var node = Need<NodeCircle>(Place(nameof(BoardNodePool.NodeCircle), save.GetPosition(), Quaternion.Identity), nameof(BoardNodePool.NodeCircle));
            node.clearWhenNewUse();
            node.nodeId = save.id;
            node.changeStatus(save.statusNode);
            node.power = save.power;
            node.typePower = (PowerType)save.typePower;
            nodesById[save.id] = node;
            connectionsById[save.id] = save.listConnections;
            if (node.typePower is PowerType.Enemy or PowerType.Boss)
            {
                PlaceSword(node.Transform.Position);
            }

            if (record.Teleport is { } device)
            {
                PlaceDevice(device, node);
            }

            PlaceObjects(record, index, node);
            Board.listNodes.Add(node);
        }

        // The sword marks a fight node; it is not listed with the board, the next level start hides it.
        private void PlaceSword(Vector3 node)
        {
            var sword = SpawnAt(SwordTemplate, node + SwordOffset, Rotations.FromEuler(SwordTilt, 0f, 0f));
            sword.LocalScale = new Vector3(SwordScale);
            Board.listSwords.Add(sword);
        }

        private void Connect()
        {
            foreach (var (id, ids) in connectionsById)
            {
                var from = (NodeCircle)nodesById[id];
                foreach (int to in ids)
                {
                    from.listConnect.Add((NodeCircle)NodeById(to, "listConnections"));
                }
            }
        }

        private void PlaceBoardItems()
        {
            for (int i = 0; i < data.Items.Count; i++)
            {
                Board.listItems.Add(PlaceBoardItem(i));
            }
        }

        // Board traps keep the template's own turn and size.
        private void PlaceBoardTraps()
        {
            for (int i = 0; i < data.Traps.Count; i++)
            {
                Board.listTraps.Add(PlaceBoardTrap(i));
            }
        }

        // Road segments are scenery under the board: nothing ties them to nodes.
        private void PlaceRoads()
        {
            for (int i = 0; i < data.Lines.Count; i++)
            {
                var record = data.Lines[i];
                place = string.Create(CultureInfo.InvariantCulture, $"listLines[{i}] '{record.nameObject}'");
                var road = Place(nameof(BoardNodePool.LineNode), new Vector3(record.posX, RoadHeight, record.posZ), Quaternion.Identity);
                road.SetParent(Board.Transform, worldPositionStays: true);
                if (road.ChildCount == 0)
                {
                    throw new InvalidOperationException($"{place}: the template '{nameof(BoardNodePool.LineNode)}' has no strip child.");
                }

                var strip = road.GetChild(0);
                strip.LocalEulerAngles = new Vector3(0f, record.rotY, 0f);
                strip.LocalScale = new Vector3(record.scaX, 1f, RoadDepth);
            }
        }

        private void Finish()
        {
            var home = Board.currNode ?? throw new InvalidOperationException("no node carries the hero.");
            Board.isPoisoned = false;
            var hero = BindHeroBubble(home);
            hero.delPosBub = Vector3.Zero;
            (BoardNode.Instance ?? Board).currNode?.checkArrow();
            hero.Play(HeroSalute);
        }
    }
}
