/*
 * Spawns a key board and everything on it from the pool when the component wakes, and keeps the
 * result in Board. Squares come first, each with its own figures, and are entered in a map by id;
 * connections, required squares and keys are resolved through that map, so those steps must stay
 * after the square loop. Pieces placed on the board go through Listed, which records them in the
 * board's listOb4Pool. A template, component or square id that cannot be found throws, and loadmap
 * turns that into a log line.
 */
using System.Numerics;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Characters;
using Tarvok.Game.Modes.Key;

namespace Tarvok.Game.Level;

/// <summary>
/// The key board's test loader: at creation it builds the fixed level "MapNodes/MapTest" as a key board with a reduced
/// record table (no devices, move seeds, bubbles on figures or finishing steps). Nothing in the game flow calls it.
/// </summary>
public sealed class LoadMap : Component
{
    /// <summary>
    /// PlaceObject compares whole words against this table, case included; a word missing here is
    /// still tried against the enemy, hostage, bubble, trap and item names.
    /// </summary>
    private static readonly string[] Bosses = ["Boss_Doctor", "Boss_Gangter", "GladiatorBoss"];
    private static readonly string[] Hostages = ["PrisonArmy", "PoisonArmy", "Army_1", "Army_2", "Army_3"];

    /// <summary>The board built at creation, or null when the test level could not be read or built.</summary>
    public BoardKeyMode? Board { get; private set; }

    /// <summary>Builds the test level; a fault is logged and leaves no board.</summary>
    public void loadmap()
    {
        var loaded = LevelLoader.Load(Scene.Content, LevelPaths.Test);
        if (!loaded.IsLoaded)
        {
            Scene.Log.Line(loaded.Error.Message);
            return;
        }

        // Board is assigned only once Build has returned, so a half-built board is never
        // published. Exceptions outside the two filtered types pass on to the caller.
        try
        {
            Board = Build(loaded.Level);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException)
        {
            Scene.Log.Line($"Level file '{LevelPaths.Test}' cannot be built: {e.Message}");
        }
    }

    /// <inheritdoc/>
    protected override void Awake() => loadmap();

    private BoardKeyMode Build(LevelData data)
    {
        // The board is spawned directly rather than through Listed, so it does not appear in its
        // own listOb4Pool.
        var board = Need<BoardKeyMode>(Spawn(nameof(BoardNodePool.BoardKeyMode), Vector3.Zero));
        board.clearWhenNewUse();
        board.checkTouch = true;
        board.require.textRequire = data.textRequire;
        var byId = new Dictionary<int, NodeSquare>();
        foreach (var node in data.Nodes)
        {
            var save = node.Save;
            var square = Need<NodeSquare>(Listed(board, "NodeSquare", save.GetPosition()));
            square.clearWhenNewUse();
            square.nodeId = save.id;
            square.power = save.power;
            square.typePower = (PowerType)save.typePower;
            square.changeStatus(save.statusNode);
            // If two records share an id, the later square replaces the earlier one here, and
            // links, requirements and keys then reach only the later one.
            byId[save.id] = square;
            foreach (var record in node.Objects)
            {
                PlaceObject(board, square, record);
            }

            board.listNodes.Add(square);
        }

        // Connections need a second pass because a node may name one that stands further down the
        // file: with node 1 listing 2, square 2 does not exist yet while node 1 is being placed.
        foreach (var node in data.Nodes)
        {
            foreach (int to in node.Save.listConnections)
            {
                byId[node.Save.id].listConnect.Add(Square(byId, to));
            }
        }

        foreach (int id in data.listRequire)
        {
            board.require.listRequire.Add(Square(byId, id));
        }

        foreach (var record in data.Lines)
        {
            // Only the start of the name counts, so "Wall" with any suffix spawns the plain "Wall"
            // template. Names with neither prefix give null and are skipped without a fault.
            var word = record.nameObject.StartsWith("Wall", StringComparison.Ordinal) ? "Wall"
                : record.nameObject.StartsWith("Ground", StringComparison.Ordinal) ? "Ground" : null;
            if (word is not null)
            {
                Dress(Listed(board, word, record.GetPosition()), record);
            }
        }

        foreach (var record in data.Keys)
        {
            var key = Need<Board.Key>(Listed(board, record.GetTemplateWord(), record.GetPosition()));
            key.status = true;
            // A key from the pool may still hold squares from an earlier use, so the list is
            // emptied before this file's connections are added.
            key.listKeyConnectTo.Clear();
            foreach (int id in record.listConnections)
            {
                key.listKeyConnectTo.Add(Square(byId, id));
            }

            Dress(key.Transform, record);
            board.listKeys.Add(key);
        }

        return board;
    }

    // Each figure by its own word from the small tables; bubbles are placed but hooked to nothing.
    private void PlaceObject(BoardKeyMode board, NodeSquare square, ObjectSave record)
    {
        var word = record.GetTemplateWord();
        var hold = square.strongHold;
        var at = record.GetPosition();
        if (word == nameof(BoardNodePool.Hero))
        {
            hold.listHeros.Add(Need<Hero>(Turned(board, word, record)));
            board.currNodeSquare = square;
            // The highlight is offset from the hero's recorded position, not from the square's.
            Listed(board, "FxChosen", at + BoardNodeUtil.KeyHighlightOffset);
        }
        else if (word == BaseBoard.ArmyTemplate || word == nameof(BoardNodePool.Princess))
        {
            hold.listArmys.Add(Need<Army>(Turned(board, word, record)));
        }
        else if (Array.IndexOf(Bosses, word) >= 0)
        {
            hold.listBoss.Add(Need<BaseBoss>(Turned(board, word, record)));
        }
        else if (NameTables.enemyNames.Contains(word))
        {
            hold.listEnemy.Add(Need<BaseEnemy>(Turned(board, word, record)));
        }
        else if (Array.IndexOf(Hostages, word) >= 0)
        {
            hold.listHostage.Add(Need<BaseHostage>(Turned(board, word, record)));
        }
        else if (NameTables.bubbleAliases.TryGetValue(word, out var bubble))
        {
            hold.bubbleChat.Add(Need<BubbleChat>(Turned(board, bubble, record)));
        }
        else if (NameTables.trapAliases.TryGetValue(word, out var trap))
        {
            hold.listTraps.Add(Need<BaseTrap>(Turned(board, trap, record)));
        }
        else if (NameTables.itemNames.Contains(word))
        {
            hold.listItems.Add(Need<BaseItem>(Turned(board, word, record)));
        }
    }

    /// <summary>
    /// Applies only the recorded rotation; figures keep the scale they were spawned with, unlike
    /// scenery and keys, which go through Dress.
    /// </summary>
    private Transform Turned(BoardKeyMode board, string template, ObjectSave record)
    {
        var spawned = Listed(board, template, record.GetPosition());
        spawned.EulerAngles = record.GetEulerAngles();
        return spawned;
    }

    private static void Dress(Transform target, ObjectSave record)
    {
        target.EulerAngles = record.GetEulerAngles();
        target.LocalScale = record.GetScale();
    }

    /// <summary>
    /// Lists the piece before the caller checks its component, so a piece that then fails Need is
    /// already in listOb4Pool.
    /// </summary>
    private Transform Listed(BoardKeyMode board, string template, Vector3 at)
    {
        var spawned = Spawn(template, at);
        board.listOb4Pool.Add(spawned);
        return spawned;
    }

    private Transform Spawn(string template, Vector3 at) =>
        BoardPool.Spawn(Scene, template, at, Quaternion.Identity) ?? throw new InvalidOperationException($"the pool gave no '{template}'.");

    /// <summary>
    /// Names the missing id in the fault, where a plain index into the map would report only a
    /// missing key.
    /// </summary>
    private static NodeSquare Square(Dictionary<int, NodeSquare> byId, int id) =>
        byId.TryGetValue(id, out var square) ? square : throw new InvalidOperationException($"the file names square {id}, which it does not have.");

    private static T Need<T>(Transform spawned)
        where T : class =>
        spawned.GetComponent<T>() ?? throw new InvalidOperationException($"'{spawned.Name}' carries no {typeof(T).Name}.");
}
