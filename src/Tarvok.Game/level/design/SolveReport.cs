using System.Globalization;

namespace Tarvok.Game.Level.Design;

/// <summary>The plain-text lines that describe a solve: one summary line, then one line per tap.</summary>
public static class SolveReport
{
    /// <summary>"MapNodes/Map 7: win in 4 taps: 1,2,3,4 (2 losing choices, 6 positions)", or why there is none.</summary>
    public static string Line(string name, SolveResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var positions = Count(result.StatesExplored, "position");
        if (!result.Winnable)
        {
            return result.Complete
                ? $"{name}: no winning line ({positions}, all searched)"
                : $"{name}: no winning line found before the search limit ({positions})";
        }

        var taps = string.Join(",", result.WinningTaps.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        return $"{name}: win in {Count(result.WinningTaps.Count, "tap")}: {taps} ({Count(result.LosingChoices, "losing choice")}, {positions})";
    }

    /// <summary>"tap 4 -> power 39, loses: 5" for each tap of the winning line.</summary>
    public static IEnumerable<string> Steps(SolveResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        foreach (var step in result.Steps)
        {
            var line = string.Create(CultureInfo.InvariantCulture, $"tap {step.TapId} -> power {step.PowerAfter}");
            yield return step.LosingTapIds.Count == 0
                ? line
                : line + ", loses: " + string.Join(",", step.LosingTapIds.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        }
    }

    private static string Count(int count, string noun) =>
        string.Create(CultureInfo.InvariantCulture, $"{count} {noun}{(count == 1 ? string.Empty : "s")}");
}
