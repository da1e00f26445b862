using Tarvok.Game.Board;

namespace Tarvok.Game.Flow;

/// <summary>A node a lesson's spotlight sits on, or none.</summary>
public readonly record struct LessonTarget(BaseNode? Node);

/// <summary>What the lessons point at on a built board: the hero's group, the nearest enemy group, the gladiator boss and the princess.</summary>
public readonly record struct LessonTargets(LessonTarget Hero, LessonTarget Enemy, LessonTarget Boss, LessonTarget Princess)
{
    /// <summary>Name prefix of the boss lesson 2 introduces.</summary>
    public const string BossPrefix = "GladiatorBoss";

    /// <summary>Name prefix of the princess lesson 7 introduces.</summary>
    public const string PrincessPrefix = "Princess";

    /// <summary>Finds the targets on <paramref name="board"/>; those it lacks stay empty.</summary>
    public static LessonTargets Find(BaseBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        BaseNode? hero = null;
        BaseNode? boss = null;
        BaseNode? princess = null;
        foreach (var node in board.listNodes)
        {
            var hold = node.strongHold;
            if (hold is null)
            {
                continue;
            }

            hero ??= hold.listHeros.Count > 0 ? node : null;
            boss ??= hold.listBoss.Exists(b => b.Name.StartsWith(BossPrefix, StringComparison.Ordinal)) ? node : null;
            princess ??= hold.listArmys.Exists(a => a.Name.StartsWith(PrincessPrefix, StringComparison.Ordinal)) ? node : null;
        }

        return new LessonTargets(new(hero), new(NearestEnemy(board, hero)), new(boss), new(princess));
    }

    /// <summary>What lesson <paramref name="lesson"/> points at that this board lacks, for the log; null when it has all.</summary>
    public string? Missing(int lesson) => lesson switch
    {
        0 or 1 when Hero.Node is null => "the hero",
        0 when Enemy.Node is null => "an enemy",
        2 when Boss.Node is null => "the " + BossPrefix,
        7 when Princess.Node is null => "the princess",
        _ => null,
    };

    private static BaseNode? NearestEnemy(BaseBoard board, BaseNode? hero)
    {
        BaseNode? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var node in board.listNodes)
        {
            if (node.strongHold is not { listEnemy.Count: > 0 })
            {
                continue;
            }

            float distance = hero is null ? 0f : System.Numerics.Vector3.DistanceSquared(node.Transform.Position, hero.Transform.Position);
            if (distance < bestDistance)
            {
                best = node;
                bestDistance = distance;
            }
        }

        return best;
    }
}
