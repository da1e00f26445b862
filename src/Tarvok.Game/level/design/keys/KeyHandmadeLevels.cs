using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design.Keys;

/// <summary>The first key levels, placed by hand: each brings one idea, and from level 3 on one pull loses.</summary>
/// <remarks>Columns run 0 to 2 from the left, rows 0 to 4 from the hero's row up the board.</remarks>
public static class KeyHandmadeLevels
{
    /// <summary>How many levels are made by hand (levels 0 to Count − 1).</summary>
    public const int Count = 7;

    /// <summary>The hand-made plan of the given level.</summary>
    public static KeyLevelPlan Build(int level) => level switch
    {
        0 => FirstPull(),
        1 => SoldiersFirst(),
        2 => FirstBoss(),
        3 => Claims(),
        4 => Alliance(),
        5 => PrincessRace(),
        6 => Multiplier(),
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, "Only the first key levels are made by hand."),
    };

    // One key between the hero and a weaker group.
    private static KeyLevelPlan FirstPull()
    {
        var plan = new KeyLevelPlan(0, GoalTexts.DefeatEnemies) { Hand = true };
        plan.Square(0, 1, 0, PowerType.Hero, 10);
        plan.Square(1, 1, 1, PowerType.Enemy, 5);
        plan.Lock(0, 1);
        plan.Board.Required.Add(1);
        return plan;
    }

    // The group beats the hero alone, not the hero with his recruits.
    private static KeyLevelPlan SoldiersFirst()
    {
        var plan = new KeyLevelPlan(1, GoalTexts.DefeatEnemies);
        plan.Square(0, 1, 0, PowerType.Hero, 10);
        plan.Square(1, 0, 0, PowerType.army, 10);
        plan.Square(2, 1, 1, PowerType.Enemy, 15);
        plan.Lock(0, 1);
        plan.Lock(0, 2);
        plan.Board.Required.Add(2);
        return plan;
    }

    // Level 2 shows bossNames[2], the gladiator.
    private static KeyLevelPlan FirstBoss()
    {
        var plan = new KeyLevelPlan(2, GoalTexts.KillBoss);
        plan.Square(0, 1, 0, PowerType.Hero, 10);
        plan.Square(1, 0, 0, PowerType.army, 8);
        plan.Square(2, 2, 0, PowerType.Enemy, 6);
        plan.Square(3, 1, 1, PowerType.Boss, 20);
        plan.Lock(0, 1);
        plan.Lock(0, 2);
        plan.Lock(0, 3);
        plan.Board.Required.Add(3);
        return plan;
    }

    // Opened to a group first, the recruits are claimed and the hero meets it alone.
    private static KeyLevelPlan Claims()
    {
        var plan = new KeyLevelPlan(3, GoalTexts.KillBoss);
        plan.Square(0, 1, 0, PowerType.Hero, 10);
        plan.Square(1, 1, 1, PowerType.army, 12);
        plan.Square(2, 2, 1, PowerType.Enemy, 14);
        plan.Square(3, 1, 2, PowerType.Boss, 30);
        plan.Lock(0, 1);
        plan.Lock(1, 2);
        plan.Lock(1, 3);
        plan.Board.Required.Add(3);
        return plan;
    }

    // Two groups that reach each other fight as one: beat the first before opening the way between them.
    private static KeyLevelPlan Alliance()
    {
        var plan = new KeyLevelPlan(4, GoalTexts.DefeatEnemies);
        plan.Square(0, 1, 0, PowerType.Hero, 10);
        plan.Square(1, 0, 0, PowerType.army, 10);
        plan.Square(2, 1, 1, PowerType.Enemy, 8);
        plan.Square(3, 2, 1, PowerType.Enemy, 20);
        plan.Lock(0, 1);
        plan.Lock(0, 2);
        plan.Lock(2, 3);
        plan.Board.Required.AddRange([2, 3]);
        return plan;
    }

    // The guard runs for the princess the moment her door opens, so it must fall first.
    private static KeyLevelPlan PrincessRace()
    {
        var plan = new KeyLevelPlan(5, GoalTexts.SavePrincess);
        plan.Square(0, 1, 0, PowerType.Hero, 10);
        plan.Square(1, 0, 0, PowerType.army, 10);
        plan.Square(2, 1, 1, PowerType.Enemy, 12);
        plan.Square(3, 1, 2, PowerType.Hostage, 0);
        plan.Lock(0, 2);
        plan.Lock(2, 3);
        plan.Lock(0, 1);
        plan.Board.Required.Add(3);
        return plan;
    }

    // Recruit first, then double: the boss falls to 40, never to 30.
    private static KeyLevelPlan Multiplier()
    {
        var plan = new KeyLevelPlan(6, GoalTexts.KillBoss);
        plan.Square(0, 1, 0, PowerType.Hero, 10);
        plan.Square(1, 0, 0, PowerType.X, 2);
        plan.Square(2, 2, 0, PowerType.army, 10);
        plan.Square(3, 1, 1, PowerType.Boss, 35);
        plan.Lock(0, 1);
        plan.Lock(0, 2);
        plan.Lock(0, 3);
        plan.Board.Required.Add(3);
        return plan;
    }
}
