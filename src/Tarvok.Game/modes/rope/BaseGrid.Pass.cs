using System.Globalization;
using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Modes.Rope;

/// <summary>One pass: rebuild the grid, find what the hero can reach, then walk him to the best cell or start a fight with every enemy group in reach.</summary>
public sealed partial class BaseGrid
{
    /// <summary>Seconds from a request to the pass it schedules.</summary>
    public const float PassDelaySeconds = 0.1f;

    /// <summary>Cells an enemy's path loses at its end, so the group stops short of the hero.</summary>
    public const int EnemyPathTrim = 3;

    /// <summary>Cells a path back to the centre must exceed before the group walks it.</summary>
    public const int CenterWalkCells = 3;

    /// <summary>Enemy path length from which a farther group meets the hero where his own walk ends.</summary>
    public const int FarMeetCells = 12;

    private static readonly string[] EnemyNoteHeads = [.. Enumerable.Range(0, 16).Select(n => "enemyNote" + Count(n) + " path")];

    private readonly List<GridNote> enemyNotes = [];
    private readonly List<List<Node>> enemyPaths = [];
    private int passRun;

    /// <summary>Schedules a pass <see cref="PassDelaySeconds"/> from now while playing; a newer request replaces a pending one.</summary>
    public void CheckMoving() => CheckMoving(PassDelaySeconds);

    /// <summary>One pass: the searches, then a walk, a fight or the return to the centre.</summary>
    public void MoveChecking()
    {
        pendingPass = null;

        // A level that ended while the pass waited (a trap or poison on the last steps) starts no walk.
        if (grid is null || pathfinding is null || currNode is not { } hero || !PathFlow.IsPlaying)
        {
            return;
        }

        HideCaption();
        grid.CreateGrid();
        GetPath(out var note, out var path, enemyNotes, enemyPaths);
        Scene.Log.Line(EnemyNoteHead(enemyNotes.Count), Count(path.Count));
        findCounter++;
        if (enemyNotes.Count == 0)
        {
            if (note is null)
            {
                findCounter = 0;
                if (PathFlow.IsPlaying)
                {
                    ToCenter();
                }

                return;
            }

            WalkToNote(hero, note, path);
            return;
        }

        StartFight(hero);
    }

    /// <summary>The searches of a pass: the best cell the hero can reach, and every enemy cell in reach with its path trimmed.</summary>
    public void GetPath(out GridNote? note, out List<Node> path, List<GridNote> enemyNote, List<List<Node>> enemyPath)
    {
        ArgumentNullException.ThrowIfNull(enemyNote);
        ArgumentNullException.ThrowIfNull(enemyPath);
        note = null;
        enemyNote.Clear();
        enemyPath.Clear();
        if (grid is null || pathfinding is null || currNode is not { } hero)
        {
            path = [];
            return;
        }

        // A pass reads its paths at once; the lists of the passes before are free again.
        grid.ReusePaths();
        path = grid.RentPath();

        var start = findCounter <= 0 || hero.strongHold.FirstHero is not { } walker ? hero.strongHold.Transform.Position : walker.Transform.Position;
        foreach (var n in listNodes)
        {
            if (n == hero || n.IsNone())
            {
                continue;
            }

            grid.ForgetPath();
            var hold = n.strongHold;
            bool foes = hold.listEnemy.Count > 0 || hold.listBoss.Count > 0;
            pathfinding.FindPath(start, foes ? hold.Transform.Position : n.Transform.Position);
            if (!grid.CheckPoint())
            {
                continue;
            }

            var found = grid.FinalPath;
            if (note is null || n.priority > note.priority || (n.priority == note.priority && found.Count < path.Count))
            {
                note = n;
                path = found;
            }

            if (!foes)
            {
                continue;
            }

            // A group nearer than the trim fights where it stands rather than walking nowhere.
            found.RemoveRange(Math.Max(0, found.Count - EnemyPathTrim), Math.Min(EnemyPathTrim, found.Count));
            enemyNote.Add(n);
            enemyPath.Add(found);
        }
    }

    /// <summary>The index of the first path with the fewest cells.</summary>
    public static int minPathID(List<List<Node>> enemyPath)
    {
        ArgumentNullException.ThrowIfNull(enemyPath);
        int best = 0;
        for (int i = 1; i < enemyPath.Count; i++)
        {
            if (enemyPath[i].Count < enemyPath[best].Count)
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>The way of a farther enemy group to the point where the hero's walk ends, three cells short; empty when there is none.</summary>
    public List<Node> EnemyGetPathBattle(GridNote noteInput, List<Node> HeroPath)
    {
        ArgumentNullException.ThrowIfNull(noteInput);
        ArgumentNullException.ThrowIfNull(HeroPath);
        if (grid is null || pathfinding is null)
        {
            return [];
        }

        var way = grid.RentPath();
        var points = grid.ConvertPath(HeroPath, true, false, true);
        if (points.Length == 0)
        {
            return way;
        }

        int c = HeroPath.Count;
        int k = c >= FarMeetCells ? (c / 2) + 5 : points.Length - 1;
        var meet = points[Math.Min(k, points.Length - 1)];
        WaypointArrays.Return(points);
        grid.ForgetPath();
        pathfinding.FindPath(meet, noteInput.Transform.Position);
        if (!grid.CheckPoint())
        {
            return way;
        }

        way = grid.FinalPath;
        way.RemoveRange(Math.Max(0, way.Count - EnemyPathTrim), Math.Min(EnemyPathTrim, way.Count));
        return way;
    }

    /// <summary>Moves one enemy group toward the fight; it fights on its own arrival, and only the last group's fight runs the next pass.</summary>
    public void EnemyMove(GridNote enemyNote, List<Node> enemyPath, int allPower, bool isEndBattle, bool isEnemyNearest)
    {
        ArgumentNullException.ThrowIfNull(enemyNote);
        ArgumentNullException.ThrowIfNull(enemyPath);
        var hold = enemyNote.strongHold;
        foreach (var enemy in hold.listEnemy)
        {
            enemy.setIsRandomMove(false);
        }

        // A group with no way to the fight fights from where it stands.
        var points = enemyPath.Count == 0 || grid is null ? [] : grid.ConvertPath(enemyPath, true, true, isEnemyNearest);
        if (points.Length == 0)
        {
            if (!hold.EnemyIsRunning())
            {
                FoesArrived(enemyNote, allPower, isEndBattle);
            }

            return;
        }

        hold.AllEnemyMovePath(points, true, RopeWalk.OfFoes(this, enemyNote, points, allPower, isEndBattle).Arrived, null);
    }

    /// <summary>The step a walk of <see cref="RopeWalk"/> ends with, once its group stands.</summary>
    internal void WalkEnded(RopeWalkEnd ending, StrongHold group, GridNote? note, int allPower, bool isEndBattle)
    {
        switch (ending)
        {
            case RopeWalkEnd.Center:
                ReopenInput();
                group.AllOnFront(require.listRequire.Count > 0);
                onFinishFight();
                break;
            case RopeWalkEnd.Item:
                if (require.listRequire.Count == 0)
                {
                    onFinishFight();
                    return;
                }

                group.OnIdle();
                group.AllOnFront(true);
                CheckMoving(ItemPauseSeconds);
                break;
            case RopeWalkEnd.Note:
                OnMoveSuccess(note!);
                break;
            case RopeWalkEnd.LoneFight:
                HeroAtFoe(note!, allPower);
                break;
            case RopeWalkEnd.EnemyFight:
                FoesArrived(note!, allPower, isEndBattle);
                break;
        }
    }

    private void FoesArrived(GridNote enemyNote, int allPower, bool isEndBattle)
    {
        HealthBar.Find(Scene)?.isFighting = true;
        Sort4Battle(enemyNote);
        StartBattleTimer(allPower, enemyNote, isEndBattle);
    }

    /// <summary>The hero's group walks back to its cell's centre; then the player may move ropes again.</summary>
    public void ToCenter()
    {
        if (grid is null || pathfinding is null || currNode is not { } hero || hero.strongHold.FirstHero is not { } walker)
        {
            ReopenInput();
            return;
        }

        var group = hero.strongHold;
        pathfinding.FindPath(walker.Transform.Position, group.Transform.Position);
        if (!grid.CheckPoint() || grid.FinalPath.Count <= CenterWalkCells)
        {
            ReopenInput();

            // A level whose last requirement went without a walk back still ends.
            if (require.listRequire.Count == 0)
            {
                onFinishFight();
            }

            return;
        }

        PathFlow.isAllowRun = false;
        var points = grid.ConvertPath(grid.FinalPath, false, false, true);
        group.AllMovePath(points, false, RopeWalk.OfGroup(this, RopeWalkEnd.Center, group, points).Arrived, null, true);
    }

    /// <summary>The hero's group walks to a point, then the next pass (or the end of the level).</summary>
    public void GetItem(Vector3 target)
    {
        if (currNode is not { } hero)
        {
            return;
        }

        var group = hero.strongHold;
        var points = WaypointArrays.Rent(1);
        points[0] = target;
        group.AllMovePath(points, false, RopeWalk.OfGroup(this, RopeWalkEnd.Item, group, points).Arrived, null, true);
    }

    // While playing: a pending pass is replaced by this one.
    private void CheckMoving(float seconds)
    {
        if (!PathFlow.IsPlaying)
        {
            return;
        }

        IsBusy = true;
        StopRoutine(pendingPass);
        passRun = levelRun;
        pendingPass = Invoke(static board => ((BaseGrid)board!).PassDue(), this, seconds);
    }

    // Only one pass waits at a time, so the level it was asked in is the board's to keep.
    private void PassDue()
    {
        if (passRun == levelRun)
        {
            MoveChecking();
        }
    }

    // Nothing but cells without foes in reach: the hero walks the whole path to the best one.
    private void WalkToNote(GridNote hero, GridNote note, List<Node> path)
    {
        CheckIsPoison();
        if (!PathFlow.IsPlaying)
        {
            return;
        }

        if (note.typePower == PowerType.army || (note.typePower == PowerType.Hostage && note.power > 0))
        {
            BoardSound.Play("WooSoundEffect", 0.7f);
        }

        PathFlow.isAllowRun = false;
        PathFlow.HideTut();
        var group = hero.strongHold;
        var points = grid!.ConvertPath(path, false, false, true);
        group.AllMovePath(points, false, RopeWalk.OfGroup(this, RopeWalkEnd.Note, group, points, note).Arrived, null, true);
    }

    // Every enemy group in reach takes part; the nearest walks toward the hero, the others come to where he stops.
    private void StartFight(GridNote hero)
    {
        CheckIsPoison();
        if (!PathFlow.IsPlaying)
        {
            return;
        }

        BoardSound.Play("BattleCrowd", 0.4f);
        PathFlow.isAllowRun = false;
        PathFlow.HideTut();
        int allPower = 0;
        foreach (var foe in enemyNotes)
        {
            allPower = PowerMerge.Saturate((long)allPower + foe.power);
        }

        fightsLeft = enemyNotes.Count;
        int m = minPathID(enemyPaths);
        var nearest = enemyPaths[m];
        var group = hero.strongHold;
        if (enemyNotes.Count == 1)
        {
            StartLoneFight(group, enemyNotes[0], nearest, allPower);
            return;
        }

        for (int i = 0; i < enemyNotes.Count; i++)
        {
            var foe = enemyNotes[i];
            if (foe.strongHold.listBoss.Count > 0)
            {
                PathFlow.isAttackBoss = true;
                SetHealthBar(hero, foe, allPower, true);
            }

            // Each group may end the fight; the one that ends last runs the next pass.
            var way = i == m ? enemyPaths[i] : EnemyGetPathBattle(foe, nearest);
            EnemyMove(foe, way, allPower, true, i == m);
        }

        var points = grid!.ConvertPath(nearest, false, true, true);
        if (points.Length > 0)
        {
            group.AllMovePath(points, false, RopeWalk.OfGroup(this, RopeWalkEnd.None, group, points).Arrived, null, true);
        }
    }

    // One enemy group: the hero walks to it and the fight starts when his whole group has arrived.
    private void StartLoneFight(StrongHold group, GridNote foe, List<Node> path, int allPower)
    {
        // A foe next to the hero is fought where he stands, not from the world's origin.
        if (path.Count == 0)
        {
            if (!group.IsRunning())
            {
                HeroAtFoe(foe, allPower);
            }

            return;
        }

        var points = grid!.ConvertPath(path, false, true, false);
        group.AllMovePath(points, false, RopeWalk.OfGroup(this, RopeWalkEnd.LoneFight, group, points, foe, allPower).Arrived, null, true);
    }

    private void HeroAtFoe(GridNote foe, int allPower)
    {
        HealthBar.Find(Scene)?.isFighting = true;
        if ((currNode?.power ?? 0) <= 0)
        {
            onFinishFight();
            return;
        }

        Sort4Battle(foe);
        StartBattleTimer(allPower, foe, true);
    }

    private void ReopenInput()
    {
        if (striking)
        {
            reopenAfterStrike = true;
            return;
        }

        PathFlow.isAllowRun = true;
        IsBusy = false;
        if (require.listRequire.Count > 0)
        {
            HudButtons.ShowRestartHome(Scene, GameManager.Instance?.isRestart == true);
        }
    }

    private void HideCaption() =>
        Scene.Find(UIInGame.ObjectName, includeInactive: true)?.Transform.Find(BoardNodeUtil.CaptionName)?.SceneObject.SetActive(false);

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The pass's log line goes out in two parts; its head is made once for the usual counts of groups in reach.
    private static string EnemyNoteHead(int count) =>
        count < EnemyNoteHeads.Length ? EnemyNoteHeads[count] : "enemyNote" + Count(count) + " path";
}
