using System.Globalization;
using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Physics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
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

    /// <summary>Size of the trigger collider added to a trap or percent cell that has none.</summary>
    public static readonly Vector3 TrapCellTrigger = new(4f, 3f, 4f);

    /// <summary>Tag of trap and percent cells, which the hero meets by walking through them.</summary>
    public const string TrapCellTag = "Trap";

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
        var path = LevelPaths.Of(LevelFileKind.Rope, level);
        var loaded = LevelLoader.Load(scene.Content, path);
        if (!loaded.IsLoaded)
        {
            baseGrid = null;
            return RefuseRope(scene, loaded.Error.Message);
        }

        var build = new RopeBuild(scene, loaded.Level, level);
        try
        {
            baseGrid = build.Run();
            return baseGrid;
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            build.TakeBack();
            baseGrid = null;
            return RefuseRope(scene, $"Level file '{path}' cannot be built: {e.Message}");
        }
    }

    private static BaseGrid? RefuseRope(Scene scene, string message)
    {
        Refuse(scene, message);
        return null;
    }

    /// <summary>One rope build: cells with their colliders, the object table, scenery, pegs, ropes and the grid over them all.</summary>
    private sealed class RopeBuild : LevelBuild
    {
        private readonly Dictionary<int, NoteLine> pegsById = [];
        private BaseGrid? board;

        public RopeBuild(Scene scene, LevelData data, int level)
            : base(scene, data, level, ObjectRules.Rope)
        {
        }

        private BaseGrid Board => board!;

        /// <inheritdoc/>
        protected override BaseMap Map => Board;

        /// <summary>Runs the build and returns the board.</summary>
        /// <exception cref="InvalidOperationException">A template is missing or lacks what the build takes from it, or a rope names a missing peg.</exception>
        public BaseGrid Run()
        {
            place = "the board";
            board = Need<BaseGrid>(SpawnAt(nameof(BoardNodePool.GridBoard), Vector3.Zero, Quaternion.Identity), nameof(BoardNodePool.GridBoard));
            Board.clearWhenNewUse();
            Board.PrepareForLevel();
            Board.isLose = true;
            Board.require.textRequire = data.textRequire;
            for (int i = 0; i < data.Nodes.Count; i++)
            {
                BuildCell(data.Nodes[i], i);
            }

            FillRequirement(Board.require);
            for (int i = 0; i < data.Items.Count; i++)
            {
                PlaceBoardItem(i);
            }

            for (int i = 0; i < data.Traps.Count; i++)
            {
                PlaceBoardTrap(i);
            }

            PlaceScenery(data.Grounds, "listGrounds", RopeTemplates.GroundTemplate);
            PlaceScenery(data.Walls, "listWalls", RopeTemplates.WallTemplate);
            PlacePivots();
            PlacePegs();
            PlaceRopes();
            LinkDevices();
            foreach (var node in nodesById.Values)
            {
                ((GridNote)node).InitPriority();
                node.strongHold.SetBubble();
            }

            Finish();
            return Board;
        }

        /// <inheritdoc/>
        protected override void ForgetBoard() => board?.clearWhenNewUse();

        /// <inheritdoc/>
        protected override void SetHeroNode(BaseNode node) => Board.currNode = (GridNote)node;

        private void BuildCell(LevelNode record, int index)
        {
            var save = record.Save;
            place = string.Create(CultureInfo.InvariantCulture, $"listNodeSave[{index}] (cell {save.id})");
            var cell = Need<GridNote>(Place(nameof(GridNote), save.GetPosition(), Quaternion.Identity), nameof(GridNote));
            cell.clearWhenNewUse();
            cell.nodeId = save.id;
            cell.power = save.power;
            cell.typePower = (PowerType)save.typePower;
            nodesById[save.id] = cell;
            if (record.Teleport is { } device)
            {
                PlaceDevice(device, cell);
            }

            SetTrigger(cell);
            PlaceObjects(record, index, cell);
            Board.listNodes.Add(cell);
        }

        // Trap and percent cells hurt or change the hero who walks through them, poison cells poison him; every other cell's collider is off.
        private static void SetTrigger(GridNote cell)
        {
            var box = cell.GetComponent<BoxCollider>();
            box?.Enabled = false;
            if (cell.typePower is not (PowerType.Trap or PowerType.Percent or PowerType.Poison))
            {
                return;
            }

            cell.SceneObject.Tag = cell.typePower == PowerType.Poison ? Characters.Hero.PoisonTag : TrapCellTag;
            if (box is null)
            {
                box = cell.SceneObject.AddComponent<BoxCollider>();
                box.Size = TrapCellTrigger;
            }

            box.IsTrigger = true;
            box.Enabled = true;
        }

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

        private void PlacePivots()
        {
            for (int i = 0; i < data.Pivots.Count; i++)
            {
                place = string.Create(CultureInfo.InvariantCulture, $"listPivots[{i}]");
                Place(RopeTemplates.PivotTemplate, data.Pivots[i].GetPosition(), Quaternion.Identity);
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
                Board.listRopes.Add(rope);
            }
        }

        private NoteLine PegById(int id) =>
            pegsById.TryGetValue(id, out var peg)
                ? peg
                : throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"{place} names peg {id}, which the file does not have."));

        private void Finish()
        {
            var home = Board.currNode ?? throw new InvalidOperationException("no cell carries the hero.");
            Board.isPoisoned = false;
            var hero = BindHeroBubble(home);
            Board.FitGrid(data);
            hero.Play(HeroSalute);
        }
    }
}
