using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Modes.Rope;

namespace Tarvok.Game.Level;

/// <summary>The rope-mode level builder: cells on open ground, scenery, pegs and the ropes tied to them.</summary>
public static partial class BoardNodeUtil
{
    /// <summary>The caption of a rope level until the first drop.</summary>
    public const string RopePrompt = "Drag a rope end to a free peg!";

    /// <summary>Offset of the hero's and the princess's highlight from a rope-mode cell.</summary>
    public static readonly Vector3 RopeHeroHighlight = new(0f, 0.2f, -0.4f);

    /// <summary>Offset of the boss's highlight from a rope-mode cell.</summary>
    public static readonly Vector3 RopeBossHighlight = new(0f, 0.3f, -0.4f);

    /// <summary>Scale of the rope-mode highlights on all axes.</summary>
    public const float RopeHighlightScale = 0.85f;

    /// <summary>Half-width of the wander square of rope-mode enemies whose word begins "Enemy".</summary>
    public const float RopeEnemyWander = 0.9f;

    /// <summary>Size of the trigger collider added to a trap, percent or poison cell that has none.</summary>
    public static readonly Vector3 TrapCellTrigger = new(4f, 3f, 4f);

    /// <summary>Tag of trap and percent cells, which the hero meets by walking through them.</summary>
    public const string TrapCellTag = "Trap";

    private static readonly BuildRules RopeRules = new(
        RopeHeroHighlight,
        RopeHighlightScale,
        RopeEnemyWander,
        NameTables.RopeMode.hostageChoices,
        SizesHelpBubble: true,
        TrapDrop: 0f,
        BossHighlightOffset: RopeBossHighlight,
        RopeHand: true,
        ArmsTraps: true,
        ClearsHeroBubble: true);

    /// <summary>The rope board of the last rope build; the rope input and the rope tutorial reach it here.</summary>
    public static BaseGrid? baseGrid { get; private set; }

    /// <summary>Builds rope level <paramref name="level"/>; <paramref name="pre"/> (the caller's transform) only gives the scene.</summary>
    /// <returns>The new board, or null when the level cannot be built: the fault is logged, nothing spawned stays, and the player goes home next frame.</returns>
    public static BaseGrid? loadRopeMap(int level, Transform pre)
    {
        ArgumentNullException.ThrowIfNull(pre);
        var scene = pre.SceneObject.Scene;
        level = SubstituteLevel(level, scene.Random);
        PathFlow.SetBuilt(level, GameMode.Rope);
        PrepareHud(scene, RopePrompt);
        baseGrid = Build<BaseGrid>(scene, LevelFileKind.Rope, level, data => new RopeBuild(scene, data, level));
        return baseGrid;
    }

    /// <summary>One rope build: cells with their triggers and no joins, scenery, pegs and ropes, and the grid laid over them all.</summary>
    private sealed class RopeBuild(Scene scene, LevelData data, int level) : NodeBuild(scene, data, level)
    {
        private readonly Dictionary<int, NoteLine> pegsById = [];

        private BaseGrid Grid => (BaseGrid)Map;

        protected override BuildRules Rules => RopeRules;

        protected override RequireWin Require => Grid.require;

        protected override bool PlacesSwords => false;

        protected override BaseNode? HeroNode => Grid.currNode;

        protected override string BossTemplate => NameTables.RopeMode.BossFor(level);

        protected override BaseMap CreateBoard() =>
            Need<BaseGrid>(SpawnAt(nameof(BoardNodePool.GridBoard), Vector3.Zero, Quaternion.Identity), nameof(BoardNodePool.GridBoard));

        protected override void ClearBoard() => Grid.clearWhenNewUse();

        protected override void PrepareBoard()
        {
            Grid.PrepareForLevel();
            Grid.isLose = true;
        }

        protected override BaseNode CreateNode(NodeSave save)
        {
            var cell = Need<GridNote>(Place(nameof(GridNote), save.GetPosition(), Quaternion.Identity), nameof(GridNote));
            cell.clearWhenNewUse();
            return cell;
        }

        // Rope cells have no status: the grid decides where the groups walk.
        protected override void SetStatus(BaseNode node, NodeSave save)
        {
        }

        // Trap and percent cells hurt or change the hero who walks through them, poison cells poison him; every other cell's collider is off.
        protected override void PrepareNode(BaseNode node)
        {
            var box = node.GetComponent<BoxCollider>();
            box?.Enabled = false;
            if (node.typePower is not (PowerType.Trap or PowerType.Percent or PowerType.Poison))
            {
                return;
            }

            node.SceneObject.Tag = node.typePower == PowerType.Poison ? Hero.PoisonTag : TrapCellTag;
            if (box is null)
            {
                box = node.SceneObject.AddComponent<BoxCollider>();
                box.Size = TrapCellTrigger;
            }

            box.IsTrigger = true;
            box.Enabled = true;
        }

        protected override void ReadyNode(BaseNode node) => ((GridNote)node).InitPriority();

        protected override void AddNode(BaseNode node) => Grid.listNodes.Add((GridNote)node);

        // Board items and traps of a rope level are placed and listed for the pool only.
        protected override void AddBoardItem(BaseItem item)
        {
        }

        protected override void AddBoardTrap(BaseTrap trap)
        {
        }

        protected override void ClearPoison() => Grid.isPoisoned = false;

        protected override void Connect()
        {
        }

        protected override void PlaceLines()
        {
            PlaceScenery(data.Grounds, "listGrounds", RopeTemplates.GroundTemplate);
            PlaceScenery(data.Walls, "listWalls", RopeTemplates.WallTemplate);
            for (int i = 0; i < data.Pivots.Count; i++)
            {
                place = string.Create(CultureInfo.InvariantCulture, $"listPivots[{i}]");
                Place(RopeTemplates.PivotTemplate, data.Pivots[i].GetPosition(), Quaternion.Identity);
            }

            PlacePegs();
            PlaceRopes();
        }

        protected override void SetHeroNode(BaseNode node) => Grid.currNode = (GridNote)node;

        protected override void FinishBoard() => Grid.FitGrid(data);

        protected override Vector3 BossAngles(ObjectSave record) => new(record.rotX, BossHeading, record.rotZ);

        private void PlaceScenery(List<ObjectSave> records, string list, string template)
        {
            for (int i = 0; i < records.Count; i++)
            {
                var record = records[i];
                place = string.Create(CultureInfo.InvariantCulture, $"{list}[{i}]");
                var piece = Place(template, record.GetPosition(), Quaternion.Identity);
                piece.LocalScale = record.GetScale();
                piece.Rotation = record.GetRotaion();
            }
        }

        private void PlacePegs()
        {
            for (int i = 0; i < data.NoteLines.Count; i++)
            {
                var record = data.NoteLines[i];
                place = string.Create(CultureInfo.InvariantCulture, $"listNoteLines[{i}] (peg {record.id})");
                var peg = Need<NoteLine>(Place(RopeTemplates.PegTemplate, record.GetPosition(), Quaternion.Identity), RopeTemplates.PegTemplate);
                peg.id = record.id;
                pegsById[record.id] = peg;
                peg.SetStatus(NoteLine.Free);
            }
        }

        private void PlaceRopes()
        {
            for (int i = 0; i < data.Ropes.Count; i++)
            {
                var record = data.Ropes[i];
                place = string.Create(CultureInfo.InvariantCulture, $"listRopes[{i}]");
                if (record.listNote.Count < 2)
                {
                    throw new InvalidOperationException($"{place} names {record.listNote.Count.ToString(CultureInfo.InvariantCulture)} pegs; a rope needs two.");
                }

                var first = PegById(record.listNote[0]);
                var second = PegById(record.listNote[1]);
                var rope = Need<Rope>(Place(RopeTemplates.RopeTemplate, record.GetPosition(), Quaternion.Identity), RopeTemplates.RopeTemplate);
                rope.startPoint = [first.Transform, second.Transform];
                first.SetStatus(NoteLine.Taken);
                second.SetStatus(NoteLine.Taken);
                rope.InitRope();
                Grid.listRopes.Add(rope);
            }
        }

        private NoteLine PegById(int id) =>
            pegsById.TryGetValue(id, out var peg)
                ? peg
                : throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"{place} names peg {id}, which the file does not have."));
    }
}
