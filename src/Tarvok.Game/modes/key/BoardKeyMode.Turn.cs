using Tarvok.Game.Board;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Modes.Key;

/// <summary>One turn: the enemy groups act, then the hero looks for the first square with content he can reach.</summary>
public sealed partial class BoardKeyMode
{
    /// <summary>Seconds from a turn's end to the HUD buttons, and again to the next pull.</summary>
    public const float TouchStepSeconds = 0.5f;


    private readonly Func<NodeSquare, int, bool> heroStop = (square, _) => SquareStops.Hero(square.status(), square.typePower);
    private readonly Func<NodeSquare, int, bool> enemyStop = (square, count) => SquareStops.Enemy(square.status(), square.typePower, count);

    /// <summary>The hero's turn: a way to the first open square with content, or a wait for the next pull.</summary>
    public void TakeHeroAction()
    {
        isHeroAction = true;
        if (currNodeSquare is not { } curr)
        {
            return;
        }

        var path = checkMove(curr, curr.listMove);
        if (path.Count == 0)
        {
            DelayTouch();
            isHeroAction = false;
            if (!isEnemyAction)
            {
                SetKeysStatus(true);
            }

            return;
        }

        SetKeysStatus(false);
        checkMoveNode(path[^1]);
    }

    /// <summary>One enemy group's action: it claims, allies or goes for the princess, as its search finds.</summary>
    public void TakeEnemyAction(NodeSquare node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var path = checkTargetOfEnemy(node, node.listMove);
        if (path.Count > 0)
        {
            checkEnemyAction(node, path[^1]);
        }
    }

    /// <summary>The hero's search from <paramref name="node"/> into <paramref name="listMove"/>: the path to the first open square with content.</summary>
    public List<NodeSquare> checkMove(NodeSquare node, List<NodeSquare> listMove)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(listMove);
        search.Find(node, heroStop, listMove);
        return listMove;
    }

    /// <summary>An enemy's search from <paramref name="node"/> into <paramref name="listMove"/>: the path to the first resource or enemy square it can take.</summary>
    public List<NodeSquare> checkTargetOfEnemy(NodeSquare node, List<NodeSquare> listMove)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(listMove);
        search.Find(node, enemyStop, listMove);
        return listMove;
    }

    /// <summary>Carries out what the enemy group of <paramref name="curr"/> found: an alliance, the march on the princess, or a claim.</summary>
    public void checkEnemyAction(NodeSquare curr, NodeSquare target)
    {
        ArgumentNullException.ThrowIfNull(curr);
        ArgumentNullException.ThrowIfNull(target);
        isEnemyAction = true;
        if (target.typePower is PowerType.Enemy or PowerType.Boss)
        {
            Ally(curr, target);
            changeKeyStatus();
        }
        else if (target.typePower == PowerType.Hostage && target.power == 0)
        {
            SetKeysStatus(false);
            MarchOnPrincess(curr, target);
        }
        else
        {
            changeKeyStatus();
        }

        if (target.typePower is not (PowerType.Enemy or PowerType.Trap or PowerType.Percent or PowerType.Boss or PowerType.Poison))
        {
            target.changeStatus(0);
            curr.listChanges.Add(target);
        }

        if (target.listMove.Count > 0)
        {
            TakeEnemyAction(curr);
        }
    }

    /// <summary>Ends an enemy action; with no hero turn running the keys come back.</summary>
    public void changeKeyStatus()
    {
        isEnemyAction = false;
        if (!isHeroAction)
        {
            SetKeysStatus(true);
        }
    }

    /// <summary>Reopens the input after the touch delay.</summary>
    /// <remarks>Half a second to the HUD buttons (skip after a restart), another half to the next pull.</remarks>
    public void DelayTouch() => Invoke(static board => ((BoardKeyMode)board!).ShowHudThenTouch(), this, TouchStepSeconds);

    private void ShowHudThenTouch()
    {
        HudButtons.ShowRestartHome(Scene, PathFlow.isRestart);
        Invoke(static board => ((BoardKeyMode)board!).checkTouch = true, this, TouchStepSeconds);
    }

    /// <summary>How the turn goes on after the hero's group merged into <paramref name="target"/> with power <paramref name="merged"/>.</summary>
    public void ContinueAfterMerge(NodeSquare target, int merged)
    {
        ArgumentNullException.ThrowIfNull(target);
        bool remains = require.listRequire.Count > 0;
        if ((target.listMove.Count > 0 || target.listChanges.Count > 0) && remains && merged > 0)
        {
            Invoke(static _ => Instance?.TakeHeroAction(), null, NodeSquare.WalkOnSeconds);
        }
        else
        {
            if (remains && merged > 0)
            {
                DelayTouch();
            }

            isHeroAction = false;
            if (!isEnemyAction)
            {
                SetKeysStatus(true);
            }
        }

        currNodeSquare?.strongHold.AllOnFront(remains);
        onFinishFight(merged < 1);
    }

    // Both squares end up in each other's alliance, and every member learns of every other.
    private static void Ally(NodeSquare curr, NodeSquare target)
    {
        target.changeStatus(2);
        var allies = curr.listAlly;
        if (!allies.Contains(target))
        {
            allies.Add(target);
        }

        for (int i = 0; i < allies.Count; i++)
        {
            var members = allies[i].listAlly;
            for (int j = 0; j < allies.Count; j++)
            {
                if (!members.Contains(allies[j]))
                {
                    members.Add(allies[j]);
                }
            }
        }
    }
}
