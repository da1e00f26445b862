using Tarvok.Game.Characters;
using Tarvok.Game.Flow;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Board;

/// <summary>The merge of the hero's group into the node it resolves: new power, feedback, hand-over and outcome.</summary>
public abstract partial class BaseNode
{
    /// <summary>Board mode of a merge on the path board.</summary>
    public const int PathMode = 0;

    /// <summary>Board mode of a merge on the rope board.</summary>
    public const int RopeMode = 1;

    /// <summary>Merges the group standing on this node into <paramref name="target"/>; afterwards <paramref name="target"/>'s power is the group's.</summary>
    /// <param name="target">The node the group resolves.</param>
    /// <param name="mode">0 on the path board, 1 on the rope board.</param>
    /// <param name="isSwiftNote">The group's membership passes to <paramref name="target"/>.</param>
    /// <param name="isCheckWin">On the rope board, ask it to check the outcome afterwards.</param>
    public void MergerPower(BaseNode target, int mode, bool isSwiftNote, bool isCheckWin)
    {
        int group = power;
        int node = target.power;
        int merged = PowerMerge.NewPower(target.typePower, group, node);
        target.power = merged;
        PlayMergeFeedback(target, mode, node, merged);
        if (isSwiftNote)
        {
            HandOverGroup(target, group, merged);
        }
        else
        {
            CountOnBubble(strongHold.FirstHero, group, merged);
            DespawnBubbles(target.strongHold);
        }

        FollowUp(mode, isCheckWin, merged);
    }

    /// <summary>On the path board, while requirements remain and the node has power, shows restart and home again (and skip after a restart).</summary>
    public void changeStatusUI(int mode, BaseNode node)
    {
        if (mode != PathMode || BoardNode.Instance is not { } board || board.require.listRequire.Count == 0 || node.power <= 0)
        {
            return;
        }

        HudButtons.ShowRestartHome(Scene, GameManager.Instance?.isRestart == true);
    }

    private static void CountOnBubble(Hero? hero, int from, int to)
    {
        if (hero?.bubchat is not { } bubble)
        {
            return;
        }

        bubble.setValue(from, to, to > from);
        bubble.showTextAdd(to > 0);
    }

    // The hero's own bubble came from the start node's list: a group coming back there keeps it.
    private void DespawnBubbles(StrongHold hold)
    {
        var own = strongHold.FirstHero?.bubchat;
        foreach (var bubble in hold.bubbleChat)
        {
            if (bubble != own)
            {
                BoardPool.Despawn(bubble.Transform);
            }
        }
    }

    /// <summary>The target's stronghold takes this group's soldier and hero lists, and with power left its (normally empty) boss and enemy lists.</summary>
    protected void HandOverLists(BaseNode target, int merged)
    {
        ArgumentNullException.ThrowIfNull(target);
        var taker = target.strongHold;
        taker.listArmys = strongHold.listArmys;
        taker.listHeros = strongHold.listHeros;
        if (merged > 0)
        {
            // Normally empty lists: the beaten enemies leave the target's lists.
            taker.listBoss = strongHold.listBoss;
            taker.listEnemy = strongHold.listEnemy;
        }
    }

    private void HandOverGroup(BaseNode target, int group, int merged)
    {
        var taker = target.strongHold;
        HandOverLists(target, merged);
        DespawnBubbles(taker);
        if (taker.FirstHero is { } hero && hero.SceneObject.ActiveInHierarchy)
        {
            CountOnBubble(hero, group, merged);
        }
    }

    private void FollowUp(int mode, bool isCheckWin, int merged)
    {
        if (mode == PathMode)
        {
            if (BoardNode.Instance is not { } board)
            {
                return;
            }

            board.currNode?.strongHold.AllOnFront(board.require.listRequire.Count > 0);
            board.onFinishFight(merged < 1);
            return;
        }

        if (isCheckWin && GameManager.Instance?.GameBoard is IRopeOutcome rope)
        {
            rope.onFinishFight();
        }
    }
}
