using Tarvok.Engine.Core;

namespace Tarvok.Game.Level.Design;

/// <summary>The random choices both level generators make: a weighted pick and a power scaled from an estimate.</summary>
public static class DesignDice
{
    /// <summary>One of the choices, each as likely as its weight.</summary>
    public static T Weighted<T>(GameRandom random, IReadOnlyList<(T Choice, float Weight)> choices)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(choices);
        float roll = random.Range(0f, choices.Sum(c => c.Weight));
        foreach (var (choice, weight) in choices)
        {
            roll -= weight;
            if (roll <= 0f)
            {
                return choice;
            }
        }

        return choices[^1].Choice;
    }

    /// <summary>A power between <paramref name="low"/> and <paramref name="high"/> times the estimate, at least 1; from 30 on a multiple of 5, so bubbles read well.</summary>
    public static int Scaled(GameRandom random, float estimate, float low, float high)
    {
        ArgumentNullException.ThrowIfNull(random);
        int value = Math.Max(1, (int)MathF.Round(estimate * random.Range(low, high)));
        return value >= 30 ? (int)(MathF.Round(value / 5f) * 5) : value;
    }
}
