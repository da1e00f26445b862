using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Key;

namespace Tarvok.Game.Level;

/// <summary>The key build: squares with their alliances and move seeds, the scenery, and the keys between the squares.</summary>
public static partial class BoardNodeUtil
{
    /// <summary>Offset of the key board's highlight rings from their square.</summary>
    public static readonly Vector3 KeyHighlightOffset = new(0f, 7.2f, 0f);

    /// <summary>Scale of the key board's highlight rings.</summary>
    public const float KeyHighlightScale = 0.85f;

    /// <summary>Half-width of the wander square of key-board enemies whose word begins "Enemy".</summary>
    public const float KeyEnemyWander = 1.5f;

    /// <summary>How far traps whose word begins "Boom" or "Obstacles3" stand below their record on the key board.</summary>
    public const float KeyTrapDrop = 1.2f;

    /// <summary>Height of a key's body over the key's pivot.</summary>
    public const float KeyBodyHeight = 8.52f;

    /// <summary>Depth offset of a key's body from the key's pivot.</summary>
    public const float KeyBodyDepth = -1.93f;

    /// <summary>Length of a key's body at scale 1, in the template the collider constants fit.</summary>
    public const float KeyBodyLength = 3.997981f;

    /// <summary>Length of a key's collider at <see cref="KeyBodyLength"/>.</summary>
    public const float KeyColliderLength = 8.454397f;

    private static readonly BuildRules KeyRules = new(
        KeyHighlightOffset,
        KeyHighlightScale,
        KeyEnemyWander,
        NameTables.KeyMode.hostageChoices,
        SizesHelpBubble: false,
        KeyTrapDrop);

    /// <summary>The collider centre of a key of body length <paramref name="scaY"/>: it grows with the body.</summary>
    public static Vector3 KeyColliderCenter(float scaY) => new(scaY - KeyBodyLength + 2.39f, 8.283524f, -1.862367f);

    /// <summary>The collider size of a key of body length <paramref name="scaY"/>.</summary>
    public static Vector3 KeyColliderSize(float scaY) => new(scaY / KeyBodyLength * KeyColliderLength, 3f, 1.262344f);

    /// <summary>One key build.</summary>
    private sealed class KeyBuild(Scene scene, LevelData data, int level) : NodeBuild(scene, data, level)
    {
        private BoardKeyMode KeyBoard => (BoardKeyMode)Board;

        protected override BuildRules Rules => KeyRules;

        protected override BaseNode? HeroNode => Board.currNodeSquare;

        protected override string BossTemplate => NameTables.KeyMode.BossFor(level);

        protected override BaseMap CreateBoard() =>
            Need<BoardKeyMode>(SpawnAt(nameof(BoardNodePool.BoardKeyMode), Vector3.Zero, Quaternion.Identity), nameof(BoardNodePool.BoardKeyMode));

        // The props come with the board, so they are in the scene once it is spawned; no random draw comes between.
        protected override void PrepareBoard()
        {
            KeyBoard.PrepareForLevel();
            scene.FindObjectOfType<Props>()?.RandomRain();
        }

        protected override BaseNode CreateNode(NodeSave save)
        {
            const string template = "NodeSquare";
            var square = Need<NodeSquare>(Place(template, save.GetPosition(), Quaternion.Identity), template);
            square.clearWhenNewUse();
            return square;
        }

        protected override void Connect()
        {
            foreach (var (id, ids) in connectionsById)
            {
                var from = Square(nodesById[id]);
                from.listConnect.Clear();
                foreach (int to in ids)
                {
                    from.listConnect.Add(Square(NodeById(to, "listConnections")));
                }
            }
        }

        protected override void PlaceLines()
        {
            PlaceScenery();
            PlaceKeys();
            SeedMoves();
        }

        protected override void SetHeroNode(BaseNode node) => Board.currNodeSquare = Square(node);

        // The key board shows no hint arrows.
        protected override void FinishBoard() => KeyBoard.ReserveSquareLists();

        protected override Vector3 BossAngles(ObjectSave record) => new(0f, BossHeading, 0f);

        private void PlaceScenery()
        {
            for (int i = 0; i < data.Lines.Count; i++)
            {
                var record = data.Lines[i];
                var name = record.nameObject;
                place = string.Create(CultureInfo.InvariantCulture, $"listLines[{i}] '{name}'");
                if (name.StartsWith("Wall", StringComparison.Ordinal))
                {
                    PlaceProp("WallKeyMap", record);
                }
                else if (name.StartsWith("PivotSquare", StringComparison.Ordinal))
                {
                    Turn(Place("PivotSquare", record.GetPosition(), Quaternion.Identity), record);
                }
                else if (name.StartsWith("Ground", StringComparison.Ordinal))
                {
                    PlaceProp("GroundKeyMap", record);
                }
                else if (name.StartsWith("HandTut", StringComparison.Ordinal) || name.StartsWith("TutHand", StringComparison.Ordinal))
                {
                    DragHand(PlaceProp("TutHand", record));
                }
            }
        }

        // The scenery hand shows the drag gesture, without its fingertip.
        private static void DragHand(Transform hand)
        {
            if (hand.ChildCount == 0)
            {
                return;
            }

            var body = hand.GetChild(0);
            body.GetComponent<HandTut>()?.isDrag = true;
            if (body.ChildCount > 1)
            {
                body.GetChild(1).SceneObject.SetActive(false);
            }
        }

        private void PlaceKeys()
        {
            for (int i = 0; i < data.Keys.Count; i++)
            {
                var record = data.Keys[i];
                place = string.Create(CultureInfo.InvariantCulture, $"listKeys[{i}] '{record.nameObject}'");
                var word = record.GetTemplateWord();
                var key = Need<Board.Key>(SpawnAt(word, record.GetPosition(), Quaternion.Identity), word);
                key.status = true;
                key.isMove = false;
                if (record.listConnections.Count < 2)
                {
                    scene.Log.Line(key.Name + " is not connect");
                }

                Fill(key.listKeyConnectTo, record.listConnections, "listConnections");
                Fill(key.listKeyConnectTo2, record.listConnections2, "listConnections2");
                Fill(key.listConnectToTrap, record.listConnectToTrap, "listConnectToTrap");
                Shape(key, record);
                Board.listOb4Pool.Add(key.Transform);
                Board.listKeys.Add(key);
            }
        }

        private void Fill(List<NodeSquare> squares, List<int> ids, string list)
        {
            squares.Clear();
            foreach (int id in ids)
            {
                squares.Add(Square(NodeById(id, list)));
            }
        }

        // The body sits at the record's sideways offset and takes its length; the collider grows with it.
        private void Shape(Board.Key key, KeySave record)
        {
            var transform = key.Transform;
            transform.EulerAngles = record.GetEulerAngles();
            transform.LocalScale = Vector3.One;
            if (transform.ChildCount == 0)
            {
                throw new InvalidOperationException($"{place}: the template '{record.GetTemplateWord()}' has no body child.");
            }

            var body = transform.GetChild(0);
            body.LocalPosition = new Vector3(record.scaX, KeyBodyHeight, KeyBodyDepth);
            body.LocalScale = new Vector3(body.LocalScale.X, record.scaY, body.LocalScale.Z);
            var box = key.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"{place}: the key has no box collider.");
            box.Center = KeyColliderCenter(record.scaY);
            box.Size = KeyColliderSize(record.scaY);
        }

        // Resource squares start with themselves as their last path, so the hero walks on after taking one.
        private void SeedMoves()
        {
            foreach (var node in Board.listNodes)
            {
                var square = Square(node);
                square.listMove.Clear();
                if (square.typePower is PowerType.army or PowerType.Trap or PowerType.X or PowerType.Percent or PowerType.Hostage
                    or PowerType.SwitchTrap or PowerType.Lightning or PowerType.Teleport or PowerType.Poison or PowerType.Unpoison)
                {
                    square.listMove.Add(square);
                }
            }
        }

        private static NodeSquare Square(BaseNode node) => (NodeSquare)node;
    }
}
