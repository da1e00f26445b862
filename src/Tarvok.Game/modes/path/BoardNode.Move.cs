using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Modes.Path;

/// <summary>A move: its legality, the order in which the target's contents are examined, and the walk.</summary>
public sealed partial class BoardNode
{
    /// <summary>Name prefix of the tutorial hands among the pool's instances.</summary>
    public const string TutorialHandPrefix = "TutHand";

    /// <summary>Moves the hero's group to <paramref name="nodeTo"/> when it is open, joined to the current node and the level still has requirements.</summary>
    public void checkMoveNode(NodeCircle nodeTo)
    {
        ArgumentNullException.ThrowIfNull(nodeTo);
        HideCaption();
        if (currNode is not { } curr || !IsLegal(curr, nodeTo))
        {
            // A tap on a node the hero's node has no way to says why nothing happens.
            if (currNode is { } from && nodeTo != from && !from.listConnect.Contains(nodeTo) && !isOutcomeDecided)
            {
                nodeTo.FlashClosed();
            }

            return;
        }

        movesStarted++;
        checkTouch = false;
        TutController.Instance?.Hide();
        DespawnPoolChildren([TutorialHandPrefix, ArrowPrefix]);
        Scene.Log.Line("gamePlay: run to node = ", nodeTo.Name);
        PathFlow.isAllowRun = false;
        CheckIsPoison();
        Examine(curr, nodeTo);
    }

    /// <summary>True when a tap on <paramref name="nodeTo"/> from <paramref name="curr"/> is a move.</summary>
    /// <remarks>
    /// Once the outcome check has started the win or the loss, the touch flags come back on while its delayed routine
    /// runs; no tap may start a move then.
    /// </remarks>
    public bool IsLegal(NodeCircle curr, NodeCircle nodeTo)
    {
        ArgumentNullException.ThrowIfNull(curr);
        ArgumentNullException.ThrowIfNull(nodeTo);
        return !isOutcomeDecided
            && nodeTo.status() > 0
            && nodeTo != curr
            && require.listRequire.Count > 0
            && curr.listConnect.Contains(nodeTo);
    }

    // The first content that matches decides what the move does.
    private void Examine(NodeCircle curr, NodeCircle target)
    {
        var content = target.strongHold.FirstContent();
        if (content == ArrivalContent.Battle)
        {
            EnterBattle(curr, target);
            return;
        }

        StrongHold.CheerArrival(content, target.power);
        Walk(curr, target, content);
    }

    // The node left loses a status step when the last member arrives; then the resolution runs, once.
    private void Walk(NodeCircle curr, NodeCircle target, ArrivalContent content)
    {
        AnswerHelp(target);
        WalkOnto(curr, target, content, static walk => ((BoardNode)walk.Board).Arrived(walk));
    }

    /// <summary>The group of <paramref name="curr"/> walks to the centre of <paramref name="target"/>; once no member runs, <paramref name="ending"/> runs once.</summary>
    private void WalkOnto(NodeCircle curr, NodeCircle target, ArrivalContent content, Func<GroupWalk, bool> ending)
    {
        var group = curr.strongHold;

        // An empty group arrives at once, with one call.
        int arrivals = Math.Max(1, group.listHeros.Count + group.listArmys.Count);
        group.MoveToCenter(target, GroupWalk.Rent(this, curr, target, content, arrivals, ending).Arrived);
    }

    private bool Arrived(GroupWalk walk)
    {
        if (walk.From.strongHold.IsRunning())
        {
            return false;
        }

        var (curr, target) = ((NodeCircle)walk.From, (NodeCircle)walk.To);
        if (!walk.KeepsStatus)
        {
            curr.changeStatus(walk.StatusAfter);
        }

        switch (walk.Content)
        {
            case ArrivalContent.Trap:
                TrapStrong(curr, target, target.typePower != PowerType.TrapNotDestroy);
                break;
            case ArrivalContent.Hostage:
                HostageStrong(curr, target);
                break;
            case ArrivalContent.Item:
                ItemStrong(curr, target);
                break;
            case ArrivalContent.Teleport:
                Teleport(curr, target);
                break;
            case ArrivalContent.SwitchRoad:
                SwitchRoad(curr, target);
                break;
            case ArrivalContent.SwitchTrap:
                SwitchTrap(curr, target);
                break;
            case ArrivalContent.Lightning:
                Lightning(curr, target);
                break;
            case ArrivalContent.Poison:
                Poison(curr, target);
                break;
            case ArrivalContent.UnPoison:
                UnPoison(curr, target);
                break;
            default:
                BuffStrong(curr, target);
                break;
        }

        return true;
    }

    private void HideCaption() => Hud()?.Transform.Find(BoardNodeUtil.CaptionName)?.SceneObject.SetActive(false);

    private SceneObject? Hud() => Scene.Find(UIInGame.ObjectName, includeInactive: true);
}
