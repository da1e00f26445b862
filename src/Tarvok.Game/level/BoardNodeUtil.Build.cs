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
    /// <summary>One build: the level read whole, the maps that live only while it runs, and everything spawned so far.</summary>
    private sealed partial class PathBuild
    {
        private readonly Scene scene;
        private readonly LevelData data;
        private readonly int level;
        private readonly Dictionary<int, NodeCircle> nodesById = [];
        private readonly Dictionary<int, List<int>> connectionsById = [];
        private readonly List<(List<int> Ids, NodeCircle Node)> teleportLinks = [];
        private readonly List<(List<int> Ids, NodeCircle Node)> switchRoadLinks = [];
        private readonly List<(List<int> Ids, NodeCircle Node)> switchTrapLinks = [];
        private readonly List<Transform> spawned = [];
        private BoardNode? board;
        private string place = string.Empty;

        public PathBuild(Scene scene, LevelData data, int level)
        {
            this.scene = scene;
            this.data = data;
            this.level = level;
        }

        private BoardNode Board => board!;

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
            FillRequirement();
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

        /// <summary>Returns everything spawned so far, newest first, and leaves the board empty.</summary>
        public void TakeBack()
        {
            if (board is not null)
            {
                board.clearWhenNewUse();
                board.listSwords.Clear();
            }

            for (int i = spawned.Count - 1; i >= 0; i--)
            {
                PathPool.Despawn(spawned[i]);
            }

            spawned.Clear();
        }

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

            var objects = record.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                place = string.Create(CultureInfo.InvariantCulture, $"listNodeSave[{index}] (node {save.id}) object '{objects[i].nameObject}'");
                PlaceObject(objects[i], node);
            }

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
                var from = nodesById[id];
                foreach (int to in ids)
                {
                    from.listConnect.Add(NodeById(to, "listConnections"));
                }
            }
        }

        private void FillRequirement()
        {
            foreach (int id in data.listRequire)
            {
                Board.require.listRequire.Add(NodeById(id, "listRequire"));
            }
        }

        private void PlaceBoardItems()
        {
            for (int i = 0; i < data.Items.Count; i++)
            {
                var record = data.Items[i];
                place = string.Create(CultureInfo.InvariantCulture, $"listItems[{i}] '{record.nameObject}'");
                var word = record.GetTemplateWord();
                var item = Need<BaseItem>(Place(word, record.GetPosition(), Quaternion.Identity), word);
                Turn(item.Transform, record);
                Size(item.Transform, record);
                Board.listItems.Add(item);
            }
        }

        // Board traps keep the template's own turn and size.
        private void PlaceBoardTraps()
        {
            for (int i = 0; i < data.Traps.Count; i++)
            {
                var record = data.Traps[i];
                place = string.Create(CultureInfo.InvariantCulture, $"listTraps[{i}] '{record.nameObject}'");
                var word = record.GetTemplateWord();
                Board.listTraps.Add(Need<BaseTrap>(Place(word, record.GetPosition(), Quaternion.Identity), word));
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
            place = "the hero's node";
            Board.isPoisoned = false;
            var home = Board.currNode ?? throw new InvalidOperationException("no node carries the hero.");
            var group = home.strongHold;
            group.AllOnFront(true);
            var hero = group.FirstHero ?? throw new InvalidOperationException("the hero's node holds no hero.");
            if (group.bubbleChat.Count == 0)
            {
                throw new InvalidOperationException($"node {home.nodeId}, the hero's node, carries no power bubble.");
            }

            hero.bubchat = group.bubbleChat[0];
            hero.delPosBub = Vector3.Zero;
            (BoardNode.Instance ?? Board).currNode?.checkArrow();
            hero.Play(HeroSalute);
        }

        private NodeCircle NodeById(int id, string list) =>
            nodesById.TryGetValue(id, out var node)
                ? node
                : throw new InvalidOperationException($"{list} names node {id}, which the file does not have.");

        // Spawned at the record's position with no rotation and listed with the board.
        private Transform Place(string template, Vector3 position, Quaternion rotation)
        {
            var instance = SpawnAt(template, position, rotation);
            Board.listOb4Pool.Add(instance);
            return instance;
        }

        private Transform SpawnAt(string template, Vector3 position, Quaternion rotation)
        {
            Transform instance;
            try
            {
                instance = PathPool.Spawn(template, position, rotation);
            }
            catch (KeyNotFoundException e)
            {
                throw new InvalidOperationException($"{place}: the pool has no template named '{template}'.", e);
            }

            spawned.Add(instance);
            return instance;
        }

        private void Highlight(string effect, Vector3 node)
        {
            var ring = Place(effect, node + HighlightOffset, Rotations.FromEuler(HighlightTilt, 0f, 0f));
            ring.LocalScale = Vector3.One;
            ring.GetComponent<ParticleEffect>()?.Play();
        }

        private T Need<T>(Transform instance, string template)
            where T : class =>
            instance.GetComponent<T>()
            ?? throw new InvalidOperationException($"{place}: the template '{template}' carries no {typeof(T).Name}.");

        private static void Turn(Transform target, ObjectSave record) => target.EulerAngles = record.GetEulerAngles();

        private static void Size(Transform target, ObjectSave record) => target.LocalScale = record.GetScale();
    }
}
