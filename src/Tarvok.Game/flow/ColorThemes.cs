/*
 * Builds the sky, fog, light and ground colours of the home screen and the board modes once, when
 * the class is first initialised, and hands out those same shared instances afterwards. For maps a
 * mode to its list: Rope and Key have their own, and any other value, GameMode.Default included,
 * falls to Move. Each list holds three themes, one per sun direction, so a variant index must stay
 * within 0 to 2.
 */
using System.Numerics;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Flow;

/// <summary>The game's palette: a home theme and three variants for each board mode.</summary>
public static class ColorThemes
{
    /// <summary>
    /// Static initialisers run in textual order, so the three suns must stay above the themes that
    /// copy them; declared lower, they would still be zero vectors at that moment.
    /// </summary>
    private static readonly Vector3 MorningSun = Vector3.Normalize(new(-0.4f, -1f, 0.6f));
    /// <summary>
    /// The steepest of the three: its length before normalising is about 1.078, giving y near -0.93
    /// against -0.81 for MorningSun.
    /// </summary>
    private static readonly Vector3 NoonSun = Vector3.Normalize(new(-0.2f, -1f, 0.35f));
    /// <summary>
    /// The only sun with a positive x, and the lowest, with y near -0.73 after normalising.
    /// </summary>
    private static readonly Vector3 EveningSun = Vector3.Normalize(new(0.55f, -0.8f, 0.5f));

    /// <summary>The home screen: a clear, bright morning.</summary>
    public static ColorTheme Home { get; } = new(
        "home", Hex("#8FD3F4"), Hex("#B8E4F7"), new Color(1f, 0.97f, 0.92f), MorningSun, 0.5f, Hex("#86C96A"), Hex("#F2E2BC"));

    /// <summary>Path-mode variants: meadow, harvest, dusk.</summary>
    public static IReadOnlyList<ColorTheme> Move { get; } =
    [
        new("move meadow", Hex("#A9DDF2"), Hex("#C4E8F6"), new Color(1f, 0.97f, 0.9f), MorningSun, 0.48f, Hex("#8CCB6A"), Hex("#F2E2BC")),
        new("move harvest", Hex("#F6D9A8"), Hex("#F8E6C6"), new Color(1f, 0.92f, 0.8f), NoonSun, 0.5f, Hex("#C9B45A"), Hex("#EBD3A2")),
        new("move dusk", Hex("#B9A7E6"), Hex("#D3C8F0"), new Color(1f, 0.86f, 0.8f), EveningSun, 0.52f, Hex("#5FA88B"), Hex("#E9D6C4")),
    ];

    /// <summary>Rope-mode variants: beach, lagoon, sunset.</summary>
    public static IReadOnlyList<ColorTheme> Rope { get; } =
    [
        new("rope beach", Hex("#9ED8F0"), Hex("#C9EBF7"), new Color(1f, 0.98f, 0.9f), NoonSun, 0.5f, Hex("#EBD49A"), Hex("#C99A63")),
        new("rope lagoon", Hex("#8FE0D8"), Hex("#BFEFEA"), new Color(0.96f, 1f, 0.95f), MorningSun, 0.5f, Hex("#D8C58C"), Hex("#A9825A")),
        new("rope sunset", Hex("#F7B79A"), Hex("#F9D2C0"), new Color(1f, 0.85f, 0.75f), EveningSun, 0.52f, Hex("#D9B37E"), Hex("#9C6B47")),
    ];

    /// <summary>Key-mode variants: castle, moss, night.</summary>
    public static IReadOnlyList<ColorTheme> Key { get; } =
    [
        new("key castle", Hex("#B5C7D9"), Hex("#CCD8E4"), new Color(1f, 0.96f, 0.9f), MorningSun, 0.5f, Hex("#A8A39A"), Hex("#E3D8C3")),
        new("key moss", Hex("#B6D6B0"), Hex("#CFE3CB"), new Color(0.98f, 1f, 0.92f), NoonSun, 0.5f, Hex("#7F9A74"), Hex("#D9D0B4")),
        new("key night", Hex("#6F7FB5"), Hex("#8E9BC7"), new Color(0.85f, 0.88f, 1f), EveningSun, 0.58f, Hex("#6E7486"), Hex("#C9C2D8")),
    ];

    /// <summary>The variants of a board mode.</summary>
    public static IReadOnlyList<ColorTheme> For(GameMode mode) => mode switch
    {
        GameMode.Rope => Rope,
        GameMode.Key => Key,
        _ => Move,
    };

    /// <summary>
    /// Runs inside the static initialisers, so an exception from parsing one colour would surface
    /// as a TypeInitializationException and make every theme unavailable.
    /// </summary>
    private static Color Hex(string hex) => Color.FromHex(hex);
}
