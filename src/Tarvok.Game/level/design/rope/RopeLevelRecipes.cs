using Tarvok.Engine.Core;
using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design;

/// <summary>
/// What each rope level holds: level 0 one weaker enemy, then one new idea a level (soldiers, a hostage, a multiplier, two
/// enemy groups, a trap on the way, a teleport, a boss, the princess), then draws that mix the ideas in growing numbers.
/// Powers are drawn so that the right order wins and a hasty drop loses; the solver has the last word.
/// </summary>
public static class RopeLevelRecipes
{
    /// <summary>Levels that each bring one new idea.</summary>
    public const int Introductions = 9;

    /// <summary>The hero's power and the pens of a level, drawn from the random source.</summary>
    public static (int Hero, List<RopePenContent> Pens) Draw(int level, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        int hero = random.Range(8, 14) + (level / 4);
        return (hero, level < Introductions ? Introduce(level, hero, random) : Mix(level, hero, random));
    }

    private static List<RopePenContent> Introduce(int level, int hero, GameRandom random)
    {
        int gain = random.Range(4, 9);
        return level switch
        {
            0 => [Fight(hero - random.Range(2, 5))],
            1 => [new(PowerType.army, gain), Fight(hero + random.Range(0, gain))],
            2 => [new(PowerType.Hostage, gain), Fight(hero + random.Range(0, gain))],
            3 => [new(PowerType.X, 2), Fight(hero + random.Range(1, hero))],
            4 => TwoGroups(hero, random),
            5 => [new(PowerType.army, gain + 4, TrapPower: random.Range(2, 4)), Fight(hero + random.Range(0, gain))],
            6 => [new(PowerType.army, gain), new(PowerType.Teleport, 0, Room: Fight(hero + random.Range(0, gain)))],
            7 => [new(PowerType.army, gain), new(PowerType.Boss, hero + random.Range(0, gain))],
            _ => [new(PowerType.army, gain), Fight(hero + random.Range(0, gain)), new(PowerType.Hostage, 0)],
        };
    }

    private static List<RopePenContent> TwoGroups(int hero, GameRandom random)
    {
        int weak = random.Range((hero / 2) + 1, hero);
        return [Fight(weak), Fight(hero + random.Range(0, weak))];
    }

    // Gains first, then fights each a little under what the gains before it allow; a fight opened early loses.
    private static List<RopePenContent> Mix(int level, int hero, GameRandom random)
    {
        int pens = level < 20 ? 3 : random.Range(3, 5);
        var pool = new List<RopePenContent>();
        int power = hero;
        int gains = pens - 1 - (level >= 25 && random.Range(0, 2) == 0 ? 1 : 0);
        for (int i = 0; i < gains; i++)
        {
            var gain = Gain(level, random, power);
            pool.Add(gain);
            power = gain.Kind == PowerType.X ? power * gain.Power : power + gain.Power - gain.TrapPower;
        }

        while (pool.Count < pens)
        {
            int fight = random.Range(Math.Max(hero, power * 2 / 3), power);
            pool.Add(level >= 12 && random.Range(0, 3) == 0 ? new RopePenContent(PowerType.Teleport, 0, Room: Fight(fight)) : Fight(fight));
            power += fight;
        }

        // Every fifth level ends on a boss, in the open or behind its teleport.
        if (level % 5 == 0)
        {
            var last = pool[^1];
            pool[^1] = last.Room is { } room ? last with { Room = room with { Kind = PowerType.Boss } } : last with { Kind = PowerType.Boss };
        }

        return pool;
    }

    private static RopePenContent Gain(int level, GameRandom random, int power) => random.Range(0, level >= 15 ? 4 : 3) switch
    {
        0 => new(PowerType.army, random.Range(4, 10)),
        1 => new(PowerType.Hostage, random.Range(3, 8)),
        2 => new(PowerType.X, power < 25 ? 2 : random.Range(2, 4) == 2 ? 2 : 3),
        _ => new(PowerType.army, random.Range(8, 14), TrapPower: random.Range(2, 6)),
    };

    private static RopePenContent Fight(int power) => new(PowerType.Enemy, Math.Max(1, power));
}
