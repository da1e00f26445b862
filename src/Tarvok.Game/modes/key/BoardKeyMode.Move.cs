using System.Numerics;
using Tarvok.Game.Board;
using Tarvok.Game.Level;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Modes.Key;

/// <summary>The hero's move along the path his search found, the help of an attacked alliance, and the dispatch to the fight or arrival.</summary>
public sealed partial class BoardKeyMode
{
    /// <summary>Share of the distance between the attacked square and the hero's last square at which the fighters stand.</summary>
    public const float FightStandShare = 1f / 7f;

    private static readonly Vector3 Walk = new(0f, NodeSquare.WalkHeight, 0f);

    /// <summary>Starts the hero's move to <paramref name="nodeTo"/>, the end of his path, and what resolves there.</summary>
    public void checkMoveNode(NodeSquare nodeTo)
    {
        ArgumentNullException.ThrowIfNull(nodeTo);
        checkTouch = false;
        Scene.Find(UIInGame.ObjectName, includeInactive: true)?.Transform.Find(BoardNodeUtil.CaptionName)?.SceneObject.SetActive(false);
        if (currNodeSquare is not { } curr || nodeTo == curr || nodeTo.typePower == PowerType.None || !curr.listMove.Contains(nodeTo))
        {
            return;
        }

        DespawnPoolChildren([BoardNode.TutorialHandPrefix]);
        Scene.Log.Line("gamePlay: run to node = ", nodeTo.Name);
        PathFlow.isAllowRun = false;
        CheckIsPoison();
        if (PoisonFelled(curr))
        {
            return;
        }

        if (nodeTo.strongHold.FirstContent() == ArrivalContent.Battle)
        {
            EnterFight(curr, nodeTo);
            return;
        }

        var content = Arrival(nodeTo);
        curr.typePower = PowerType.None;
        WalkThen(curr, nodeTo, PathOf(curr, stopBefore: false), content, static walk => Of(walk).Resolve(walk.Content, (NodeSquare)walk.From, (NodeSquare)walk.To));
    }

    /// <summary>Moves the ally group of <paramref name="a"/> next to the attacked square <paramref name="b"/>, on the side away from <paramref name="c"/>; its figures join the fight there.</summary>
    public void AllyMove(NodeSquare a, NodeSquare b, NodeSquare c)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        ArgumentNullException.ThrowIfNull(c);
        FoesWalk.Ally(this, a.strongHold, b, AllyPath(a, b, c));
    }

    /// <summary>The first arrival of the ally group <paramref name="hold"/> at the attacked square <paramref name="b"/>, while the level is on.</summary>
    internal void AllyArrived(StrongHold hold, NodeSquare b)
    {
        // An ally arriving after the fight was decided has nothing left to fight: its power was counted in the
        // fight, so when the hero won it falls where it stands rather than join a square that is now his.
        if (decidedFights.TryGetValue(b, out bool heroWon))
        {
            if (heroWon)
            {
                hold.OnEnemyDefeat(null);
            }

            return;
        }

        b.strongHold.listEnemy.AddRange(hold.listEnemy);
        b.strongHold.listBoss.AddRange(hold.listBoss);
        if (currNodeSquare is { } hero && !hero.strongHold.IsDefeat())
        {
            Sort4Battle(hero, b, false);
        }
    }

    /// <summary>An ally group's waypoints: along its way to <paramref name="target"/>, ending a seventh of the distance beyond it, away from <paramref name="targetFire"/>.</summary>
    /// <remarks>An ally with no way to the attacked square walks straight to that last point.</remarks>
    public Vector3[] getListMoveAlly(NodeSquare node, NodeSquare target, NodeSquare targetFire)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(targetFire);
        var way = getMoveToAlly(node, target, []);
        var points = new Vector3[Math.Max(1, way.Count)];
        FillAllyPoints(way, target, targetFire, points);
        return points;
    }

    /// <summary>The way from <paramref name="node"/> to <paramref name="target"/> over the joins, into <paramref name="listMove"/>.</summary>
    public List<NodeSquare> getMoveToAlly(NodeSquare node, NodeSquare target, List<NodeSquare> listMove)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(listMove);
        search.Find(node, (square, _) => square == target, listMove);
        return listMove;
    }

    // A poison tick that takes the power below zero has already started the group's fall: the level ends there
    // rather than let a fallen group walk on and win.
    private bool PoisonFelled(NodeSquare curr)
    {
        if (!isPoisoned || curr.power >= 0)
        {
            return false;
        }

        onFinishFight(true);
        return true;
    }

    private void EnterFight(NodeSquare curr, NodeSquare nodeTo)
    {
        BoardSound.Play("BattleCrowd", 0.4f);
        StopWandering(nodeTo);
        if (nodeTo.strongHold.listBoss.Count > 0)
        {
            PathFlow.isAttackBoss = true;
            SetHealthBar(curr, nodeTo, true);
        }

        var before = curr.listMove.Count >= 2 ? curr.listMove[^2] : curr;
        if (nodeTo.listAlly.Count > 1)
        {
            CallAllies(curr, nodeTo, before);
        }

        WalkThen(curr, nodeTo, PathOf(curr, stopBefore: true), ArrivalContent.Battle, static walk =>
        {
            var board = Of(walk);
            HealthBar.Find(board.Scene)?.isFighting = true;
            board.Sort4Battle((NodeSquare)walk.From, (NodeSquare)walk.To, true);
        });
    }

    // The attacked square's figures step toward the hero, and every ally group comes over to fight beside them.
    private void CallAllies(NodeSquare curr, NodeSquare nodeTo, NodeSquare before)
    {
        var n = nodeTo.Transform.Position + Walk;
        var s = before.Transform.Position + Walk;
        var hold = nodeTo.strongHold;
        FoesWalk.StepUp(this, hold, PointAt(n + ((s - n) * FightStandShare)), s);

        var head = nodeTo.listAlly[0];
        if (!require.listRequire.Contains(head))
        {
            require.listRequire.Add(head);
        }

        for (int i = 1; i < nodeTo.listAlly.Count; i++)
        {
            var ally = nodeTo.listAlly[i];
            if (ally.typePower == PowerType.Boss)
            {
                SetHealthBar(curr, ally, true);
            }
            else
            {
                StopWandering(ally);
            }

            require.listRequire.Remove(ally);
            ally.typePower = PowerType.None;
            AllyMove(ally, head, before);
            head.listChanges.AddRange(ally.listChanges);
            hold.bubbleChat.AddRange(ally.strongHold.bubbleChat);
        }
    }

    /// <summary>A member of the attacked square's group has stepped up: the group attacks and its enemies face <paramref name="heroSquare"/>.</summary>
    internal static void AttackFacing(StrongHold hold, Vector3 heroSquare)
    {
        hold.OnEnemyAttack();
        foreach (var enemy in hold.listEnemy)
        {
            TurnToPoint(enemy, heroSquare, 0f, TurnSeconds);
        }
    }

    // The hero's group walks the waypoints; once no member of it runs, the next step runs, once.
    private void WalkThen(NodeSquare curr, NodeSquare to, Vector3[] points, ArrivalContent content, Action<GroupWalk> next)
    {
        var group = curr.strongHold;
        heroPath = points;
        var walk = GroupWalk.Rent(this, curr, to, content, group.listHeros.Count + group.listArmys.Count, HeroStands, next);
        group.AllMovePathMapKey(points, true, walk.Arrived);
    }

    private static BoardKeyMode Of(GroupWalk walk) => (BoardKeyMode)walk.Board;

    private static bool HeroStands(GroupWalk walk)
    {
        var board = Of(walk);
        if (board.currNodeSquare is not { } hero || hero.strongHold.IsRunning())
        {
            return false;
        }

        board.EndHeroPath();
        walk.Then(walk);
        return true;
    }

    private static void StopWandering(NodeSquare square)
    {
        foreach (var enemy in square.strongHold.listEnemy)
        {
            enemy.setIsRandomMove(false);
        }
    }
}
