namespace Tarvok.Game.Flow;

/// <summary>Which level file of which board mode carries which lesson.</summary>
public static class TutorialLessons
{
    /// <summary>The first key level file with a princess on it.</summary>
    public const int FirstPrincessKeyLevel = 5;

    /// <summary>The lesson of a built level: 0 on the first fight, 1 on the first soldiers, 2 on the first boss, 7 on the first key princess; none elsewhere.</summary>
    public static int For(GameMode mode, int fileLevel) => (mode, fileLevel) switch
    {
        (GameMode.Default, 0) => 0,
        (GameMode.Default, 1) => 1,
        (GameMode.Default, 2) => 2,
        (GameMode.Key, FirstPrincessKeyLevel) => 7,
        _ => TutController.NoLesson,
    };

    /// <summary>The last step a lesson has: 2 for lesson 0, 1 for the others, none (-1) for a number without steps.</summary>
    public static int LastStep(int lesson) => lesson switch
    {
        0 => 2,
        1 or 2 or 7 => 1,
        _ => -1,
    };
}
