using Tarvok.Engine.Core;
using Tarvok.Engine.UI;

namespace Tarvok.Game.Ui;

/// <summary>The background of a level cell: a fill colour and an icon, so the state never rests on colour alone.</summary>
public readonly record struct LevelCellLook(Color Fill, string Icon, Color NumberColor)
{
    /// <summary>Passed (blue, check), current (orange, play), locked (grey, padlock), in <see cref="LevelCellState"/> order.</summary>
    public static LevelCellLook[] Defaults() =>
    [
        new(UiTheme.Passed, Sprites.Check, UiTheme.TextLight),
        new(UiTheme.Current, Sprites.Play, UiTheme.TextLight),
        new(UiTheme.Locked, Sprites.Lock, UiTheme.TextMuted),
    ];
}
