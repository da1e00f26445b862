using Tarvok.Game.Board;
using Tarvok.Game.Modes.Path;

namespace Tarvok.Game.Modes.Rope;

/// <summary>Traps and poison the hero walks into, and the poison tick at the start of each walk.</summary>
public sealed partial class BaseGrid
{
    /// <summary>A trap cell the hero walked into: its traps spring, a soldier falls and the trap's power is lost.</summary>
    /// <remarks>The outcome check inside the merge still sees the power from before the trap; a loss shows at the next check.</remarks>
    public override void TakeDame(BaseNode target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (currNode is not { } cur || !PathFlow.IsPlaying)
        {
            return;
        }

        require.listRequire.Remove(target);
        var hold = target.strongHold;
        foreach (var trap in hold.listTraps)
        {
            trap.effect();
        }

        hold.listHostage = Spares.Hostages();
        hold.listTraps = Spares.Traps();
        delArmy(cur);
        cur.MergerPower(target, BaseNode.RopeMode, false, true);
        cur.power = target.power;
    }

    /// <summary>A poison the hero walked into: the marker shows and each later walk costs the poison's power.</summary>
    public override void TakePoison(BaseNode target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (currNode is not { } cur || !PathFlow.IsPlaying)
        {
            return;
        }

        cur.strongHold.FirstHero?.poisoned?.SetActive(true);
        isPoisoned = true;
        poisonPower = target.power;
        require.listRequire.Remove(target);
        var hold = target.strongHold;
        if (hold.poison is { } bottle)
        {
            PathPool.Despawn(bottle);
        }

        hold.listHostage = Spares.Hostages();
        hold.poison = null;
        cur.MergerPower(target, BaseNode.RopeMode, false, true);
        cur.power = target.power;
    }

    /// <summary>While poisoned the hero loses the poison's power; a tick that takes it below zero loses the level at once.</summary>
    public void CheckIsPoison()
    {
        if (!isPoisoned || currNode is not { } cur || !TickPoison(cur, poisonPower))
        {
            return;
        }

        PathFlow.ChangeState(Flow.GameState.Lose);
        CelebrateFoes(listNodes);
        LoseAfterDeath();
    }
}
