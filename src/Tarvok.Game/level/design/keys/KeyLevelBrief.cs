namespace Tarvok.Game.Level.Design.Keys;

/// <summary>What one generated key level must be: the ideas it may use, the one it brings, its goal, size and difficulty.</summary>
public sealed record KeyLevelBrief(
    int Level,
    Feature Palette,
    Feature NewIdea,
    bool PrincessGoal,
    int Squares,
    int MinKeys,
    int MaxKeys,
    int MinLosingChoices,
    int StartPowerLow,
    int StartPowerHigh);
