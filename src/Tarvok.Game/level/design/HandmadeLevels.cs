using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design;

/// <summary>The first levels, placed by hand: each teaches one rule, and from level 3 on one tap loses.</summary>
public static class HandmadeLevels
{
    /// <summary>How many levels are made by hand (levels 0 to Count − 1).</summary>
    public const int Count = 8;

    /// <summary>The hand-made plan of the given level.</summary>
    public static LevelPlan Build(int level) => level switch
    {
        0 => FirstFight(),
        1 => SaveSoldiers(),
        2 => FirstBoss(),
        3 => Multiplier(),
        4 => Percentage(),
        5 => Traps(),
        6 => Hostages(),
        7 => Princess(),
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, "Only the first levels are made by hand."),
    };

    // Hero 10 against a group of 5: the tutorial's numbers.
    private static LevelPlan FirstFight()
    {
        var plan = new LevelPlan(0, GoalTexts.DefeatEnemies);
        plan.Add(Node(0, 0, -18, PowerType.Hero, 10)).LeadsTo(1);
        plan.Add(Node(1, 0, 6, PowerType.Enemy, 5)).Hand = true;
        plan.Required.Add(1);
        return plan;
    }

    private static LevelPlan SaveSoldiers()
    {
        var plan = new LevelPlan(1, GoalTexts.DefeatEnemies);
        plan.Add(Node(0, 0, -22, PowerType.Hero, 10)).LeadsTo(1);
        plan.Add(Node(1, 0, -4, PowerType.army, 5)).LeadsTo(2).Hand = true;
        plan.Add(Node(2, 0, 14, PowerType.Enemy, 12));
        plan.Required.Add(2);
        return plan;
    }

    // Level 2 shows bossNames[2], the gladiator the tutorial names.
    private static LevelPlan FirstBoss()
    {
        var plan = new LevelPlan(2, GoalTexts.KillBoss);
        plan.Add(Node(0, 0, -24, PowerType.Hero, 10)).LeadsTo(1);
        plan.Add(Node(1, 0, -10, PowerType.army, 8)).LeadsTo(2).Hand = true;
        plan.Add(Node(2, 0, 4, PowerType.Enemy, 12)).LeadsTo(3);
        plan.Add(Node(3, 0, 18, PowerType.Boss, 25));
        plan.Required.Add(3);
        return plan;
    }

    // Recruit first, then double: the boss falls only to 40, never to 20.
    private static LevelPlan Multiplier()
    {
        var plan = new LevelPlan(3, GoalTexts.KillBoss);
        plan.Add(Node(0, 0, -22, PowerType.Hero, 10)).LeadsTo(1, 2);
        plan.Add(Node(1, -9, -6, PowerType.army, 10)).LeadsTo(2, 3);
        plan.Add(Node(2, 9, -6, PowerType.X, 2)).LeadsTo(1, 3);
        plan.Add(Node(3, 0, 14, PowerType.Boss, 25));
        plan.Required.Add(3);
        return plan;
    }

    // A bomb halves what the hero carries, so it hurts least before the recruits.
    private static LevelPlan Percentage()
    {
        var plan = new LevelPlan(4, GoalTexts.KillBoss);
        plan.Add(Node(0, 0, -24, PowerType.Hero, 20)).LeadsTo(1, 3);
        plan.Add(Node(1, -10, -10, PowerType.army, 10)).LeadsTo(2);
        plan.Add(Node(2, -10, 4, PowerType.Percent, 50)).LeadsTo(5);
        plan.Add(Node(3, 10, -10, PowerType.Percent, 50)).LeadsTo(4);
        plan.Add(Node(4, 10, 4, PowerType.army, 10)).LeadsTo(5);
        plan.Add(Node(5, 0, 18, PowerType.Boss, 18));
        plan.Required.Add(5);
        return plan;
    }

    // The cheap trap guards the big recruits; the middle trap takes everything.
    private static LevelPlan Traps()
    {
        var plan = new LevelPlan(5, GoalTexts.KillBoss);
        plan.Add(Node(0, 0, -24, PowerType.Hero, 15)).LeadsTo(1, 2, 3);
        plan.Add(Node(1, -12, -10, PowerType.Trap, 10)).LeadsTo(4);
        plan.Add(Node(2, 0, -10, PowerType.Trap, 15)).LeadsTo(6);
        plan.Add(Node(3, 12, -10, PowerType.army, 5)).LeadsTo(5);
        plan.Add(Node(4, -12, 4, PowerType.army, 20)).LeadsTo(6);
        plan.Add(Node(5, 12, 4, PowerType.Trap, 12)).LeadsTo(6);
        plan.Add(Node(6, 0, 18, PowerType.Boss, 20));
        plan.Required.Add(6);
        return plan;
    }

    // Free the prisoners before the strong group, not after the weak one.
    private static LevelPlan Hostages()
    {
        var plan = new LevelPlan(6, GoalTexts.KillBoss);
        plan.Add(Node(0, 0, -24, PowerType.Hero, 10)).LeadsTo(1, 3);
        plan.Add(Node(1, -10, -10, PowerType.Hostage, 8)).LeadsTo(2);
        plan.Add(Node(2, -10, 4, PowerType.Enemy, 15)).LeadsTo(5);
        plan.Add(Node(3, 10, -10, PowerType.Enemy, 9)).LeadsTo(4);
        plan.Add(Node(4, 10, 4, PowerType.Hostage, 5)).LeadsTo(5);
        plan.Add(Node(5, 0, 18, PowerType.Boss, 30));
        plan.Required.Add(5);
        return plan;
    }

    // Only recruits-then-double beats the guard in front of the princess.
    private static LevelPlan Princess()
    {
        var plan = new LevelPlan(7, GoalTexts.SavePrincess);
        plan.Add(Node(0, 0, -24, PowerType.Hero, 10)).LeadsTo(1, 2);
        plan.Add(Node(1, -9, -10, PowerType.army, 10)).LeadsTo(2, 3);
        plan.Add(Node(2, 9, -10, PowerType.X, 2)).LeadsTo(1, 3);
        plan.Add(Node(3, 0, 4, PowerType.Enemy, 35)).LeadsTo(4);
        plan.Add(Node(4, 0, 18, PowerType.Hostage, 0));
        plan.Required.Add(4);
        return plan;
    }

    private static PlanNode Node(int id, float x, float z, PowerType kind, int power) => new(id, x, z, kind, power);
}
