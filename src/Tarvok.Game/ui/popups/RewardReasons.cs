namespace Tarvok.Game.Ui;

/// <summary>The win reward's reason texts, one per board mode, made once so a win builds none.</summary>
internal static class RewardReasons
{
    private static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);

    /// <summary>"UIWin " and the board mode's name.</summary>
    public static string For(string boardMode)
    {
        if (!Texts.TryGetValue(boardMode, out var text))
        {
            text = "UIWin " + boardMode;
            Texts[boardMode] = text;
        }

        return text;
    }
}
