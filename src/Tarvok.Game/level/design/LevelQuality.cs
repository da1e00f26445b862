using Tarvok.Game.Board;

namespace Tarvok.Game.Level.Design;

/// <summary>What a shipped level must show: a proven win, losing choices on the winning line, and its new idea on that line.</summary>
public static class LevelQuality
{
    /// <summary>First level whose winning line must pass a choice that loses.</summary>
    public const int FirstLevelWithLosingChoice = 3;

    /// <summary>Highest power the winning line may reach; numbers beyond it stop reading well in a bubble.</summary>
    public const int MaxLinePower = 1_000_000;

    /// <summary>The first reason the solved plan is not good enough, or null when it is.</summary>
    public static string? Fault(LevelPlan plan, SolveResult result, int minLosingChoices, Feature newIdea)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(result);
        if (!result.Complete)
        {
            return "the search did not finish";
        }

        if (!result.Winnable)
        {
            return "no winning line";
        }

        int needed = plan.Number < FirstLevelWithLosingChoice ? 0 : Math.Max(1, minLosingChoices);
        if (result.LosingChoices < needed)
        {
            return $"the winning line passes {result.LosingChoices} losing choices, fewer than {needed}";
        }

        if (result.Steps.Any(s => s.PowerAfter > MaxLinePower))
        {
            return "the winning line's power grows too large";
        }

        return UsesIdea(plan, result.WinningTaps, newIdea) ? null : $"the winning line does not use {newIdea}";
    }

    /// <summary>True when the taps use the idea: its node is tapped, for a switch the node it acts on afterwards, for an antidote a poison before it.</summary>
    public static bool UsesIdea(LevelPlan plan, IReadOnlyList<int> taps, Feature idea)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(taps);
        return idea switch
        {
            Feature.None => true,
            Feature.Teleport => TapsDevice(plan, taps, PlanDevice.Teleport, needTarget: false),
            Feature.RoadSwitch => TapsDevice(plan, taps, PlanDevice.SwitchRoad, needTarget: true),
            Feature.TrapSwitch => TapsDevice(plan, taps, PlanDevice.SwitchTrap, needTarget: true),
            Feature.Lightning => TapsKind(plan, taps, PowerType.Lightning),
            Feature.Poison => TapsKind(plan, taps, PowerType.Poison),
            Feature.Antidote => TapsInOrder(plan, taps, PowerType.Poison, PowerType.Unpoison),
            _ => TapsKind(plan, taps, KindOf(idea)),
        };
    }

    private static PowerType KindOf(Feature idea) => idea switch
    {
        Feature.Multiplier => PowerType.X,
        Feature.Percent => PowerType.Percent,
        Feature.Trap => PowerType.Trap,
        Feature.Hostage => PowerType.Hostage,
        _ => PowerType.Enemy,
    };

    private static bool TapsKind(LevelPlan plan, IReadOnlyList<int> taps, PowerType kind) =>
        taps.Any(id => plan.Node(id).Kind == kind);

    // An antidote only counts when the hero carries poison to it.
    private static bool TapsInOrder(LevelPlan plan, IReadOnlyList<int> taps, PowerType first, PowerType then)
    {
        int at = -1;
        for (int i = 0; i < taps.Count && at < 0; i++)
        {
            at = plan.Node(taps[i]).Kind == first ? i : -1;
        }

        for (int i = at + 1; at >= 0 && i < taps.Count; i++)
        {
            if (plan.Node(taps[i]).Kind == then)
            {
                return true;
            }
        }

        return false;
    }

    private static bool TapsDevice(LevelPlan plan, IReadOnlyList<int> taps, PlanDevice device, bool needTarget)
    {
        for (int i = 0; i < taps.Count; i++)
        {
            var node = plan.Node(taps[i]);
            if (node.Device != device)
            {
                continue;
            }

            if (!needTarget)
            {
                return true;
            }

            for (int j = i + 1; j < taps.Count; j++)
            {
                if (node.DeviceLinks.Contains(taps[j]))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
