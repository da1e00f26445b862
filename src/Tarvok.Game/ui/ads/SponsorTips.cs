namespace Tarvok.Game.Ui;

/// <summary>The tips shown during a sponsor break, one per break in turn.</summary>
public static class SponsorTips
{
    /// <summary>Every tip.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        "Equal power loses: gather recruits before you fight.",
        "A boss costs your army its full power. Grow first!",
        "Multipliers pay most once your army is big.",
        "Free hostages on the way: they join your army.",
        "Stuck? Skip the level and come back later.",
        "Traps and poison take from your army. Look before you move.",
    ];

    /// <summary>The tip for the n-th break.</summary>
    public static string For(int index) => All[((index % All.Count) + All.Count) % All.Count];
}
