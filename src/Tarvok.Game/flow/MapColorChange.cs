using Tarvok.Engine.Rendering;
using Tarvok.Engine.Scene;

namespace Tarvok.Game.Flow;

/// <summary>Gives the scene its colour theme: the home theme, or the board mode's theme stepping through its variants one level start at a time.</summary>
public sealed class MapColorChange : Component
{
    private readonly int[] nextVariant = new int[3];

    /// <summary>The live instance, set when the component is created.</summary>
    public static MapColorChange? Instance { get; private set; }

    /// <summary>The ground under the boards, retinted by the theme.</summary>
    public Material? groundMaterial { get; set; }

    /// <summary>The road strips of the boards, retinted by the theme.</summary>
    public Material? roadMaterial { get; set; }

    /// <summary>The theme applied last.</summary>
    public ColorTheme? Current { get; private set; }

    /// <summary>The home theme, or the next variant of the current board mode's theme.</summary>
    public void SetColorInGame(bool isHome)
    {
        if (isHome)
        {
            Apply(ColorThemes.Home);
            return;
        }

        var mode = GameManager.Instance?.gameMode ?? GameMode.Default;
        var variants = ColorThemes.For(mode);
        int slot = (int)mode;
        int index = nextVariant[slot] % variants.Count;
        nextVariant[slot] = index + 1;
        Apply(variants[index]);
    }

    /// <summary>Sets the scene's sky, fog and light and the shared ground and road materials.</summary>
    public void Apply(ColorTheme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        var settings = Scene.Settings;
        settings.Background = theme.Background;
        settings.FogColor = theme.FogColor;
        settings.LightColor = theme.LightColor;
        settings.LightDirection = theme.LightDirection;
        settings.Ambient = theme.Ambient;
        groundMaterial?.Color = theme.Ground;
        roadMaterial?.Color = theme.Road;
        Current = theme;
    }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
