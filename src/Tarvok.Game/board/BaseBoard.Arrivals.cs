using System.Collections;
using Tarvok.Game.Level;

namespace Tarvok.Game.Board;

/// <summary>The steps of an arrival that both node boards take alike, before each ends with its own merge.</summary>
public abstract partial class BaseBoard
{
    /// <summary>Soldiers join the group and the node's requirement is met.</summary>
    protected void Recruit(BaseNode cur, BaseNode target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.OnIdle();
        addArmy(cur, target);
        require.listRequire.Remove(target);
    }

    /// <summary>The hostages are freed and leave the board, and a soldier joins in their place.</summary>
    protected void FreeHostages(BaseNode cur, BaseNode target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        require.listRequire.Remove(target);
        foreach (var hostage in target.strongHold.listHostage)
        {
            hostage.Release();
        }

        cur.strongHold.OnIdle();
        addArmy(cur, target);
    }

    /// <summary>The items are picked up and leave the board.</summary>
    protected void PickUpItems(BaseNode cur, BaseNode target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        cur.strongHold.OnIdle();
        foreach (var item in target.strongHold.listItems)
        {
            item.Release();
        }

        require.listRequire.Remove(target);
    }

    /// <summary>The group is on its way onto the node: its "Help!" bubbles go, as the hero's bubble is about to stand where they hang.</summary>
    protected static void AnswerHelp(BaseNode target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var bubble in target.strongHold.bubbleChat)
        {
            if (bubble.Name.StartsWith(nameof(BoardNodePool.Bubble_HELP), StringComparison.Ordinal))
            {
                bubble.SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>The charge's bubble goes, the group stops, and <paramref name="strike"/> (the call of the lightning and its merge) starts.</summary>
    protected void StartLightning(BaseNode cur, BaseNode target, IEnumerator strike)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        var bubbles = target.strongHold.bubbleChat;
        if (bubbles.Count > 0)
        {
            bubbles[0].SceneObject.SetActive(false);
        }

        cur.strongHold.OnIdle();
        StartRoutine(strike);
    }
}
