using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Level;

/// <summary>The steps the path and key builds share: nodes with what stands on them, requirements, board items and traps, devices and bubbles.</summary>
public static partial class BoardNodeUtil
{
    /// <summary>One build: the level read whole, the maps that live only while it runs, and everything spawned so far.</summary>
    private abstract partial class NodeBuild
    {
        protected readonly Scene scene;
        protected readonly LevelData data;
        protected readonly int level;
        protected readonly Dictionary<int, BaseNode> nodesById = [];
        protected readonly Dictionary<int, List<int>> connectionsById = [];
        private readonly List<(List<int> Ids, BaseNode Node)> teleportLinks = [];
        private readonly List<(List<int> Ids, BaseNode Node)> switchRoadLinks = [];
        private readonly List<(List<int> Ids, BaseNode Node)> switchTrapLinks = [];
        private readonly List<Transform> spawned = [];
        private BaseMap? board;
        protected string place = string.Empty;

        protected NodeBuild(Scene scene, LevelData data, int level)
        {
            this.scene = scene;
            this.data = data;
            this.level = level;
        }

        /// <summary>The board being built.</summary>
        protected BaseMap Map => board!;

        /// <summary>The board as a node board (path or key).</summary>
        protected BaseBoard Board => (BaseBoard)board!;

        /// <summary>The board's win requirement.</summary>
        protected virtual RequireWin Require => Board.require;

        /// <summary>Whether fight nodes get a sword marker.</summary>
        protected virtual bool PlacesSwords => true;

        /// <summary>What differs between the modes in the object table.</summary>
        protected abstract BuildRules Rules { get; }

        /// <summary>Runs the build and returns the board.</summary>
        /// <exception cref="InvalidOperationException">A template is missing or lacks what the build takes from it.</exception>
        public BaseMap Run()
        {
            place = "the board";
            board = CreateBoard();
            ClearBoard();
            PrepareBoard();
            Require.textRequire = data.textRequire;
            for (int i = 0; i < data.Nodes.Count; i++)
            {
                BuildNode(data.Nodes[i], i);
            }

            Connect();
            FillRequirement();
            PlaceBoardItems();
            PlaceBoardTraps();
            PlaceLines();
            LinkDevices();
            foreach (var node in nodesById.Values)
            {
                ReadyNode(node);
                node.strongHold.SetBubble();
            }

            Finish();
            return Map;
        }

        /// <summary>Spawns the board from its template.</summary>
        protected abstract BaseMap CreateBoard();

        /// <summary>Empties the board's lists for the level (and forgets its markers).</summary>
        protected virtual void ClearBoard() => Board.clearWhenNewUse();

        /// <summary>Sets a node's passability from its record.</summary>
        protected virtual void SetStatus(BaseNode node, NodeSave save) => node.changeStatus(save.statusNode);

        /// <summary>The node's own step once its device is placed and before its objects are.</summary>
        protected virtual void PrepareNode(BaseNode node)
        {
        }

        /// <summary>The node's own step once every object is placed and linked, before its bubble is bound.</summary>
        protected virtual void ReadyNode(BaseNode node)
        {
        }

        /// <summary>Adds a node to the board's node list.</summary>
        protected virtual void AddNode(BaseNode node) => Board.listNodes.Add(node);

        /// <summary>Lists a board item with the board.</summary>
        protected virtual void AddBoardItem(BaseItem item) => Board.listItems.Add(item);

        /// <summary>Lists a board trap with the board.</summary>
        protected virtual void AddBoardTrap(BaseTrap trap) => Board.listTraps.Add(trap);

        /// <summary>The hero starts unpoisoned.</summary>
        protected virtual void ClearPoison() => Board.isPoisoned = false;

        /// <summary>Puts the emptied board's own state back for a new level.</summary>
        protected abstract void PrepareBoard();

        /// <summary>Spawns the node of a record and empties it for the level.</summary>
        protected abstract BaseNode CreateNode(NodeSave save);

        /// <summary>Fills the one-way joins of every node from <see cref="connectionsById"/>.</summary>
        protected abstract void Connect();

        /// <summary>The file's line records: roads of the path board, scenery and keys of the key board.</summary>
        protected abstract void PlaceLines();

        /// <summary>The node the hero stands on, as the board records it.</summary>
        protected abstract BaseNode? HeroNode { get; }

        /// <summary>The board's own last touches once the hero is ready.</summary>
        protected abstract void FinishBoard();

        /// <summary>Records the hero's node on the board.</summary>
        protected abstract void SetHeroNode(BaseNode node);

        /// <summary>Returns everything spawned so far, newest first, and leaves the board empty.</summary>
        public void TakeBack()
        {
            if (board is not null)
            {
                ClearBoard();
                (board as BaseBoard)?.listSwords.Clear();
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
            var node = CreateNode(save);
            node.nodeId = save.id;
            node.power = save.power;
            node.typePower = (PowerType)save.typePower;
            SetStatus(node, save);
            nodesById[save.id] = node;
            connectionsById[save.id] = save.listConnections;
            if (PlacesSwords && node.typePower is PowerType.Enemy or PowerType.Boss)
            {
                PlaceSword(node.Transform.Position);
            }

            if (record.Teleport is { } device)
            {
                PlaceDevice(device, node);
            }

            PrepareNode(node);

            var objects = record.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                place = string.Create(CultureInfo.InvariantCulture, $"listNodeSave[{index}] (node {save.id}) object '{objects[i].nameObject}'");
                PlaceObject(objects[i], node);
            }

            AddNode(node);
        }

        // The sword marks a fight node; it is not listed with the board, the next level start hides it.
        private void PlaceSword(Vector3 node)
        {
            var sword = SpawnAt(SwordTemplate, node + SwordOffset, Rotations.FromEuler(SwordTilt, 0f, 0f));
            sword.LocalScale = new Vector3(SwordScale);
            Board.listSwords.Add(sword);
        }

        private void FillRequirement()
        {
            foreach (int id in data.listRequire)
            {
                Require.listRequire.Add(NodeById(id, "listRequire"));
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
                AddBoardItem(item);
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
                AddBoardTrap(Need<BaseTrap>(Place(word, record.GetPosition(), Quaternion.Identity), word));
            }
        }

        private void Finish()
        {
            place = "the hero's node";
            ClearPoison();
            var home = HeroNode ?? throw new InvalidOperationException("no node carries the hero.");
            var group = home.strongHold;
            group.AllOnFront(true);
            var hero = group.FirstHero ?? throw new InvalidOperationException("the hero's node holds no hero.");
            if (group.bubbleChat.Count == 0)
            {
                throw new InvalidOperationException($"node {home.nodeId}, the hero's node, carries no power bubble.");
            }

            hero.bubchat = group.bubbleChat[0];
            hero.delPosBub = Vector3.Zero;
            FinishBoard();
            hero.Play(HeroSalute);
        }

        protected BaseNode NodeById(int id, string list) =>
            nodesById.TryGetValue(id, out var node)
                ? node
                : throw new InvalidOperationException($"{list} names node {id}, which the file does not have.");

        // Spawned at the record's position with no rotation and listed with the board.
        protected Transform Place(string template, Vector3 position, Quaternion rotation)
        {
            var instance = SpawnAt(template, position, rotation);
            Map.listOb4Pool.Add(instance);
            return instance;
        }

        protected Transform SpawnAt(string template, Vector3 position, Quaternion rotation)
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

        private void Highlight(string effect, Vector3 node, Vector3? offset = null)
        {
            var ring = Place(effect, node + (offset ?? Rules.HighlightOffset), Rotations.FromEuler(HighlightTilt, 0f, 0f));
            ring.LocalScale = new Vector3(Rules.HighlightScale);
            ring.GetComponent<ParticleEffect>()?.Play();
        }

        protected T Need<T>(Transform instance, string template)
            where T : class =>
            instance.GetComponent<T>()
            ?? throw new InvalidOperationException($"{place}: the template '{template}' carries no {typeof(T).Name}.");

        protected static void Turn(Transform target, ObjectSave record) => target.EulerAngles = record.GetEulerAngles();

        protected static void Size(Transform target, ObjectSave record) => target.LocalScale = record.GetScale();
    }
}
