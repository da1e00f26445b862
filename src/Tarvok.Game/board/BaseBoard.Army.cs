using System.Numerics;
using Tarvok.Game.Characters;

namespace Tarvok.Game.Board;

/// <summary>The soldier figures of the hero's group on both node boards: they show its strength only, the power is the number alone.</summary>
public abstract partial class BaseBoard
{
    /// <summary>Sideways and backward offset of a new soldier from the hero.</summary>
    public const float RecruitOffset = 0.7f;

    /// <summary>The target's soldiers join the group, or new soldiers stand in for beaten enemies or freed hostages.</summary>
    public void addArmy(BaseNode cur, BaseNode target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        var group = cur.strongHold.listArmys;
        var their = target.strongHold;
        if (IsRevisit(cur, target))
        {
            // The node still refers to the group's own lists: its figures already are the group.
            return;
        }

        if (TakeSoldiers(group, target))
        {
            return;
        }

        if (cur.strongHold.FirstHero is not { } hero)
        {
            return;
        }

        if (their.listEnemy.Count > 0)
        {
            for (int i = 0; i < their.listEnemy.Count && group.Count < SoldierCap; i++)
            {
                float side = i % 2 == 0 ? RecruitOffset : -RecruitOffset;
                Recruit(hero, new Vector3(side, 0f, RecruitOffset), group);
            }
        }
        else if (their.listHostage.Count > 0 && group.Count < SoldierCap)
        {
            Recruit(hero, new Vector3(-RecruitOffset, 0f, RecruitOffset), group);
        }
    }

    /// <summary>The node's group loses its last soldier figure in a puff.</summary>
    public void delArmy(BaseNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var soldiers = node.strongHold.listArmys;
        if (soldiers.Count == 0)
        {
            return;
        }

        var last = soldiers[^1];
        var spot = last.Transform.Position;
        last.Release();
        var puff = SpawnListed(DeadFxTemplate, spot + new Vector3(0f, 0.25f, 0f), Quaternion.Identity);
        puff?.GetComponent<Dead_FX_Script>()?.SetColor(true);
        soldiers.RemoveAt(soldiers.Count - 1);
    }

    /// <summary>True when the group has stood on <paramref name="target"/> before, so the node shares the group's soldier or hero list.</summary>
    public static bool IsRevisit(BaseNode cur, BaseNode target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        var group = cur.strongHold;
        var node = target.strongHold;
        return ReferenceEquals(node.listArmys, group.listArmys) || ReferenceEquals(node.listHeros, group.listHeros);
    }

    private void Recruit(Hero hero, Vector3 offset, List<Army> group) =>
        Recruit(hero.Transform.Position + offset, hero.Transform.Rotation, group);
}
