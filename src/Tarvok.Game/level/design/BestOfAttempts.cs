namespace Tarvok.Game.Level.Design;

/// <summary>The generators' search for a level: attempt until enough good candidates are found, keep the best scored.</summary>
public static class BestOfAttempts
{
    /// <summary>
    /// Runs <paramref name="attempt"/> up to <paramref name="maxAttempts"/> times or until <paramref name="candidates"/>
    /// succeed, and returns the good plan with the lowest score (the first on a tie), or null when none succeeded.
    /// </summary>
    public static TPlan? Pick<TPlan>(int maxAttempts, int candidates, Func<(TPlan Plan, SolveResult Result)?> attempt, Func<SolveResult, double> score)
        where TPlan : class
    {
        ArgumentNullException.ThrowIfNull(attempt);
        ArgumentNullException.ThrowIfNull(score);
        TPlan? best = null;
        double bestScore = double.MaxValue;
        int found = 0;
        for (int i = 0; i < maxAttempts && found < candidates; i++)
        {
            if (attempt() is not { } candidate)
            {
                continue;
            }

            found++;
            double value = score(candidate.Result);
            if (value < bestScore)
            {
                (best, bestScore) = (candidate.Plan, value);
            }
        }

        return best;
    }
}
