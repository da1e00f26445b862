namespace Tarvok.Game.Level.Design;

/// <summary>What one generated level must be: the ideas it may use, the one it introduces, its goal, size and difficulty.</summary>
public sealed record LevelBrief(
    int Level,
    Feature Palette,
    Feature NewIdea,
    bool PrincessGoal,
    int Rows,
    int MinLosingChoices,
    int StartPowerLow,
    int StartPowerHigh);
