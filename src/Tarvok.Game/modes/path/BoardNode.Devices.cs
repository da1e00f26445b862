using System.Collections;
using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Path;

/// <summary>The special nodes: teleports, road and trap switches, lightning, poison and antidote.</summary>
public sealed partial class BoardNode
{
    /// <summary>Height above a node at which the teleport flashes and the hero reappears.</summary>
    public const float TeleportHeight = 10f;

    /// <summary>The entry closes and the group reappears on the exit node, whose kind decides the merge.</summary>
    public void Teleport(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        target.changeStatus(0);
        cur.strongHold.OnIdle();
        var exit = (NodeCircle)TeleportGroup(cur, target, TeleportHeight)!;
        EndResolution(cur, exit);
    }

    /// <summary>The wall goes and every node the switch names opens.</summary>
    public void SwitchRoad(NodeCircle cur, NodeCircle target)
    {
        OpenRoad(cur, target);
        EndResolution(cur, target);
    }

    /// <summary>Every node the switch names loses its traps and becomes an empty node.</summary>
    public void SwitchTrap(NodeCircle cur, NodeCircle target)
    {
        SpringTraps(cur, target);
        EndResolution(cur, target);
    }

    /// <summary>The hero calls down the charge of this node on every open enemy and boss node; the strike's damage is the node's power.</summary>
    public void Lightning(NodeCircle cur, NodeCircle target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        currNode = target;
        StartLightning(cur, target, DelayLightning(cur, target, target.power));
        PathFlow.isAllowRun = true;
        currNode.checkArrow();
    }

    /// <summary>The strike: the hero's call, the shock on every open enemy and boss node, then the merge and touch again.</summary>
    public IEnumerator DelayLightning(NodeCircle cur, NodeCircle target, int lightningPower) =>
        CallLightning(cur, target, lightningPower, openOnly: true, static (board, _, _) => ((BoardNode)board).checkTouch = false, static (board, from, to) =>
        {
            from.MergerPower(to, 0, true, true);
            ((BoardNode)board).checkTouch = true;
        });

    /// <summary>The hero drinks the poison: the marker shows, the node's power is lost now and again on every later move.</summary>
    public void Poison(NodeCircle cur, NodeCircle target)
    {
        DrinkPoison(cur, target);
        EndResolution(cur, target);
    }

    /// <summary>The antidote ends the poison; the power is carried over.</summary>
    public void UnPoison(NodeCircle cur, NodeCircle target)
    {
        DrinkAntidote(cur, target);
        target.strongHold.ShowBuff();
        EndResolution(cur, target);
    }
}
