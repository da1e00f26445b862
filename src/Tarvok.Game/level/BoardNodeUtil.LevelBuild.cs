using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Effects;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Level;

/// <summary>What the path and rope builds share: spawning and listing, the object table, devices, requirement and the hero's bubble.</summary>
public static partial class BoardNodeUtil
{
    /// <summary>One build: the level read whole, the maps that live only while it runs, and everything spawned so far.</summary>
    private abstract partial class LevelBuild
    {
        protected readonly Scene scene;
        protected readonly LevelData data;
        protected readonly int level;
        protected readonly ObjectRules rules;
        protected readonly Dictionary<int, BaseNode> nodesById = [];
        private readonly List<(List<int> Ids, BaseNode Node)> teleportLinks = [];
        private readonly List<(List<int> Ids, BaseNode Node)> switchRoadLinks = [];
        private readonly List<(List<int> Ids, BaseNode Node)> switchTrapLinks = [];
        private readonly List<Transform> spawned = [];
        protected string place = string.Empty;

        protected LevelBuild(Scene scene, LevelData data, int level, ObjectRules rules)
        {
            this.scene = scene;
            this.data = data;
            this.level = level;
            this.rules = rules;
        }

        /// <summary>The board being built; it lists what the build places.</summary>
        protected abstract BaseMap Map { get; }

        /// <summary>Returns everything spawned so far, newest first, and leaves the board empty.</summary>
        public void TakeBack()
        {
            ForgetBoard();
            for (int i = spawned.Count - 1; i >= 0; i--)
            {
                PathPool.Despawn(spawned[i]);
            }

            spawned.Clear();
        }

        /// <summary>Empties the board's own lists once its objects are given back.</summary>
        protected abstract void ForgetBoard();

        /// <summary>The node that carries the hero becomes the board's current node.</summary>
        protected abstract void SetHeroNode(BaseNode node);

        /// <summary>The node's object records, in file order.</summary>
        protected void PlaceObjects(LevelNode record, int index, BaseNode node)
        {
            var objects = record.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                place = string.Create(CultureInfo.InvariantCulture, $"listNodeSave[{index}] (node {record.Save.id}) object '{objects[i].nameObject}'");
                PlaceObject(objects[i], node);
            }
        }

        protected void FillRequirement(RequireWin require)
        {
            foreach (int id in data.listRequire)
            {
                require.listRequire.Add(NodeById(id, "listRequire"));
            }
        }

        protected BaseItem PlaceBoardItem(int index)
        {
            var record = data.Items[index];
            place = string.Create(CultureInfo.InvariantCulture, $"listItems[{index}] '{record.nameObject}'");
            var word = record.GetTemplateWord();
            var item = Need<BaseItem>(Place(word, record.GetPosition(), Quaternion.Identity), word);
            Turn(item.Transform, record);
            Size(item.Transform, record);
            return item;
        }

        protected BaseTrap PlaceBoardTrap(int index)
        {
            var record = data.Traps[index];
            place = string.Create(CultureInfo.InvariantCulture, $"listTraps[{index}] '{record.nameObject}'");
            var word = record.GetTemplateWord();
            return Need<BaseTrap>(Place(word, record.GetPosition(), Quaternion.Identity), word);
        }

        // The hero's group takes its place, and the hero counts on the node's first bubble.
        protected Hero BindHeroBubble(BaseNode home)
        {
            place = "the hero's node";
            var group = home.strongHold;
            group.AllOnFront(true);
            var hero = group.FirstHero ?? throw new InvalidOperationException("the hero's node holds no hero.");
            if (group.bubbleChat.Count == 0)
            {
                throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"node {home.nodeId}, the hero's node, carries no power bubble."));
            }

            hero.bubchat = group.bubbleChat[0];
            return hero;
        }

        protected BaseNode NodeById(int id, string list) =>
            nodesById.TryGetValue(id, out var node)
                ? node
                : throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"{list} names node {id}, which the file does not have."));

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

        protected void Highlight(string effect, Vector3 node, Vector3 offset)
        {
            var ring = Place(effect, node + offset, Rotations.FromEuler(HighlightTilt, 0f, 0f));
            ring.LocalScale = new Vector3(rules.HighlightScale);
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
