namespace Tarvok.Game.Level;

/// <summary>The template word of an editor object name: the part before the first blank, so "Boss (1)" is "Boss".</summary>
public static class TemplateWords
{
    /// <summary>The part of <paramref name="name"/> before its first blank, or the whole name when it has none.</summary>
    public static string Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        int blank = name.IndexOf(' ', StringComparison.Ordinal);
        return blank < 0 ? name : name[..blank];
    }
}
