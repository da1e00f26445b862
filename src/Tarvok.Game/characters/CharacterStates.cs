namespace Tarvok.Game.Characters;

/// <summary>Names of the animator states the figure templates provide.</summary>
public static class CharacterStates
{
    /// <summary>Standing.</summary>
    public const string Idle = "Idle";

    /// <summary>Every move.</summary>
    public const string Run = "Run";

    /// <summary>Enemy wander step.</summary>
    public const string Walk = "Walk";

    /// <summary>First attack.</summary>
    public const string Attack1 = "Atk_1";

    /// <summary>Second attack (soldiers).</summary>
    public const string Attack2 = "Atk_2";

    /// <summary>Waiting to be rescued.</summary>
    public const string Help = "Help_2";

    /// <summary>A boss falls.</summary>
    public const string Dead = "Dead";

    /// <summary>A boss appears.</summary>
    public const string Intro = "Intro";

    /// <summary>Shooting into the air at spawn.</summary>
    public const string Shoot2Air = "Shoot2Air";

    /// <summary>The hero calls the lightning.</summary>
    public const string Thor = "Thor";

    /// <summary>Struck by lightning.</summary>
    public const string Shock = "Shock";

    /// <summary>Prefix of the numbered victory dances.</summary>
    public const string VictoryPrefix = "Victory_";

    private static readonly string[] Victories = ["Victory_0", "Victory_1", "Victory_2", "Victory_3", "Victory_4"];

    /// <summary>"Victory_" followed by the number, without building a new text for the usual 1 to 4.</summary>
    public static string Victory(int number) =>
        number >= 0 && number < Victories.Length ? Victories[number] : VictoryPrefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"Atk_1" or "Atk_2".</summary>
    public static string Attack(int number) => number == 2 ? Attack2 : Attack1;
}
