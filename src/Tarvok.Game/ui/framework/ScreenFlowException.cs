namespace Tarvok.Game.Ui;

/// <summary>A derived screen skipped a base lifecycle step, so the framework cannot track it.</summary>
public sealed class ScreenFlowException(string screenName)
    : InvalidOperationException($"mysdk: Screen flow of '{screenName}' is incorrect: check that the overridden Awake and OnEnable call the base step.")
{
    /// <summary>The screen whose flow is wrong.</summary>
    public string ScreenName { get; } = screenName;
}
