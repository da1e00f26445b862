using Tarvok.Game.Board;
using Tarvok.Game.Level.Design;

namespace Tarvok.Window.Tests;

/// <summary>Small path levels written through the game's own level writer, for the verbs' fixtures.</summary>
public static class VerbLevels
{
    /// <summary>Hero 10 with a way through an army of 5 to an enemy of 12 (required), or straight at the enemy.</summary>
    public static string ArmyThenEnemy()
    {
        var plan = new LevelPlan(1, GoalTexts.DefeatEnemies);
        plan.Add(Node(0, 0, -20, PowerType.Hero, 10)).LeadsTo(1, 2);
        plan.Add(Node(1, -8, -4, PowerType.army, 5)).LeadsTo(2);
        plan.Add(Node(2, 0, 12, PowerType.Enemy, 12));
        plan.Required.Add(2);
        return LevelPlanWriter.Write(plan);
    }

    /// <summary>The hero's node may be passed twice: out to an army of 5 and back, then on to an enemy of 12; "1,0,2" wins with 27.</summary>
    public static string BackToTheStart()
    {
        var plan = new LevelPlan(1, GoalTexts.DefeatEnemies);
        plan.Add(Node(0, 0, -20, PowerType.Hero, 10, status: 2)).LeadsTo(1, 2);
        plan.Add(Node(1, -8, -4, PowerType.army, 5)).LeadsTo(0);
        plan.Add(Node(2, 8, 10, PowerType.Enemy, 12));
        plan.Required.Add(2);
        return LevelPlanWriter.Write(plan);
    }

    /// <summary>An army of 0 that may be passed twice, with an army of 5 beside it and an enemy of 20 beyond; "1,2,1,3" wins with 45.</summary>
    public static string BackToAnEmptyArmy()
    {
        var plan = new LevelPlan(1, GoalTexts.DefeatEnemies);
        plan.Add(Node(0, 0, -20, PowerType.Hero, 10)).LeadsTo(1);
        plan.Add(Node(1, 0, -4, PowerType.army, 0, status: 2)).LeadsTo(2, 3);
        plan.Add(Node(2, -8, 8, PowerType.army, 5)).LeadsTo(1);
        plan.Add(Node(3, 8, 12, PowerType.Enemy, 20));
        plan.Required.Add(3);
        return LevelPlanWriter.Write(plan);
    }

    /// <summary>A trap of 10 that takes the hero's whole power, with an army still open beyond it and an enemy required elsewhere.</summary>
    public static string TrapWithAWayOn()
    {
        var plan = new LevelPlan(1, GoalTexts.DefeatEnemies);
        plan.Add(Node(0, 0, -20, PowerType.Hero, 10)).LeadsTo(1, 3);
        plan.Add(Node(1, -8, -4, PowerType.Trap, 10)).LeadsTo(2);
        plan.Add(Node(2, -8, 12, PowerType.army, 5));
        plan.Add(Node(3, 8, 4, PowerType.Enemy, 30));
        plan.Required.Add(3);
        return LevelPlanWriter.Write(plan);
    }

    /// <summary>The only requirement is an army of 5, with another army still open beyond it.</summary>
    public static string WinWithAWayOn()
    {
        var plan = new LevelPlan(1, GoalTexts.DefeatEnemies);
        plan.Add(Node(0, 0, -20, PowerType.Hero, 10)).LeadsTo(1);
        plan.Add(Node(1, 0, -4, PowerType.army, 5)).LeadsTo(2);
        plan.Add(Node(2, 0, 12, PowerType.army, 5));
        plan.Required.Add(1);
        return LevelPlanWriter.Write(plan);
    }

    /// <summary>Hero 10 facing only an enemy of 30: no winning line.</summary>
    public static string Hopeless()
    {
        var plan = new LevelPlan(1, GoalTexts.DefeatEnemies);
        plan.Add(Node(0, 0, -20, PowerType.Hero, 10)).LeadsTo(1);
        plan.Add(Node(1, 0, 8, PowerType.Enemy, 30));
        plan.Required.Add(1);
        return LevelPlanWriter.Write(plan);
    }

    /// <summary>The fixture with the method name given.</summary>
    public static string ByName(string name) => name switch
    {
        nameof(ArmyThenEnemy) => ArmyThenEnemy(),
        nameof(BackToTheStart) => BackToTheStart(),
        nameof(BackToAnEmptyArmy) => BackToAnEmptyArmy(),
        nameof(TrapWithAWayOn) => TrapWithAWayOn(),
        nameof(WinWithAWayOn) => WinWithAWayOn(),
        nameof(Hopeless) => Hopeless(),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such fixture."),
    };

    private static PlanNode Node(int id, float x, float z, PowerType kind, int power, int status = 1) =>
        new(id, x, z, kind, power) { Status = status };
}
