using System.Numerics;
using Tarvok.Game.Board;

namespace Tarvok.Game.Modes.Rope;

/// <summary>The soldier figures of the hero's group on the rope board.</summary>
public sealed partial class BaseGrid
{
    /// <summary>Offset of a soldier freed from a hostage cell from the group's first soldier (or the hero).</summary>
    public static readonly Vector3 HostageRecruitOffset = new(0f, 0f, 0.5f);

    /// <summary>Height above the hero at which a fallen soldier's puff shows.</summary>
    public static readonly Vector3 PuffLift = new(0f, 0.25f, 0f);

    /// <summary>A soldier lost to a trap comes back first; then the target's soldiers join, or new ones stand in for beaten enemies or a freed hostage.</summary>
    public void addArmy(GridNote cur, GridNote target)
    {
        ArgumentNullException.ThrowIfNull(cur);
        ArgumentNullException.ThrowIfNull(target);
        var group = cur.strongHold.listArmys;
        if (group.Count > 0 && !group[^1].SceneObject.ActiveSelf)
        {
            group[^1].SceneObject.SetActive(true);
        }

        if (TakeSoldiers(group, target) || cur.strongHold.FirstHero is not { } hero)
        {
            return;
        }

        var their = target.strongHold;
        if (their.listEnemy.Count > 0)
        {
            for (int i = 0; i < their.listEnemy.Count && group.Count < SoldierCap; i++)
            {
                Recruit(hero.Transform.Position, hero.Transform.Rotation, group);
            }
        }
        else if (their.listHostage.Count > 0 && group.Count < SoldierCap)
        {
            // A group with no soldier yet takes the new one beside the hero.
            var beside = group.Count > 0 ? group[0].Transform : hero.Transform;
            Recruit(beside.Position + HostageRecruitOffset, beside.Rotation, group);
        }
    }

    /// <summary>The group's last soldier falls in a puff; hidden, it stays in the list and the next gain brings it back.</summary>
    public void delArmy(GridNote node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var soldiers = node.strongHold.listArmys;
        if (soldiers.Count > 0)
        {
            soldiers[^1].SceneObject.SetActive(false);
        }

        if (node.strongHold.FirstHero is not { } hero)
        {
            return;
        }

        var puff = SpawnListed(DeadFxTemplate, hero.Transform.Position + PuffLift, Quaternion.Identity);
        puff?.GetComponent<Characters.Dead_FX_Script>()?.SetColor(true);
    }
}
