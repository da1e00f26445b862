using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Scene;
using Tarvok.Game.Board;
using Tarvok.Game.Modes.Path;
using Tarvok.Game.Ui;

namespace Tarvok.Game.Level;

/// <summary>The path-mode level builder: turns the level file of a level number into a live path board.</summary>
/// <remarks>
/// Every object comes from the pool and, except the sword markers, is listed in the board's <c>listOb4Pool</c>.
/// A level that cannot be built leaves nothing behind: what was spawned goes back, the fault is logged and the player is sent home.
/// </remarks>
public static partial class BoardNodeUtil
{
    /// <summary>Lowest level a number above 50 is replaced by.</summary>
    public const int LowestSubstitute = 11;

    /// <summary>Highest level a number above 50 is replaced by.</summary>
    public const int HighestSubstitute = 50;

    /// <summary>Sound of the soldiers setting off, played at every build.</summary>
    public const string StartSound = "SoliderGoGo1";

    /// <summary>Volume of the start sound.</summary>
    public const float StartVolume = 0.7f;

    /// <summary>Name of the HUD child with the tutorial caption.</summary>
    public const string CaptionName = "Text";

    /// <summary>Template of the sword marker over fight nodes.</summary>
    public const string SwordTemplate = "FxSword";

    /// <summary>Offset of the sword marker from its node.</summary>
    public static readonly Vector3 SwordOffset = new(0f, 13.5f, -2f);

    /// <summary>Tilt of the sword marker about x, degrees.</summary>
    public const float SwordTilt = 55f;

    /// <summary>Scale of the sword marker on every axis.</summary>
    public const float SwordScale = 0.75f;

    /// <summary>Offset of the highlight rings from their node.</summary>
    public static readonly Vector3 HighlightOffset = new(0f, 10.25f, 0f);

    /// <summary>Tilt of the highlight rings about x, degrees.</summary>
    public const float HighlightTilt = 90f;

    /// <summary>Heading of a boss about y, degrees.</summary>
    public const float BossHeading = 180f;

    /// <summary>Heading of a hostage about y, degrees.</summary>
    public const float HostageHeading = -90f;

    /// <summary>Half-width of the wander square of enemies whose word begins "Enemy".</summary>
    public const float EnemyWander = 1f;

    /// <summary>Height of the road segments.</summary>
    public const float RoadHeight = 9.47f;

    /// <summary>Depth scale of a road segment's strip.</summary>
    public const float RoadDepth = 2.5f;

    /// <summary>Scale of the path board's highlight rings.</summary>
    public const float HighlightScale = 1f;

    /// <summary>Builds path level <paramref name="level"/>; <paramref name="pre"/> (the caller's transform) only gives the scene.</summary>
    /// <returns>The new board, or null when the level cannot be built: the fault is logged, nothing spawned stays, and the player goes home next frame.</returns>
    public static BaseBoard? loadMap(int level, Transform pre)
    {
        ArgumentNullException.ThrowIfNull(pre);
        var scene = pre.SceneObject.Scene;
        level = SubstituteLevel(level, scene.Random);
        PathFlow.SetBuilt(level);
        PrepareHud(scene, InGameHudView.PromptText);
        return Build<BaseBoard>(scene, LevelFileKind.Path, level, data => new PathBuild(scene, data, level));
    }

    /// <summary>Builds key level <paramref name="level"/>; <paramref name="pre"/> only gives the scene.</summary>
    /// <returns>The new key board, or null when the level cannot be built, as for <see cref="loadMap"/>.</returns>
    public static BaseBoard? loadKeyModeMap(int level, Transform pre)
    {
        ArgumentNullException.ThrowIfNull(pre);
        var scene = pre.SceneObject.Scene;
        level = SubstituteLevel(level, scene.Random);
        PathFlow.SetBuilt(level, Flow.GameMode.Key);
        PrepareHud(scene, InGameHudView.KeyPromptText);
        return Build<BaseBoard>(scene, LevelFileKind.Key, level, data => new KeyBuild(scene, data, level));
    }

    private static T? Build<T>(Scene scene, LevelFileKind kind, int level, Func<LevelData, NodeBuild> newBuild)
        where T : BaseMap
    {
        var board = TryBuild<T>(scene, kind, level, newBuild, out string? fault);
        return fault is null ? board : Refuse<T>(scene, fault);
    }

    /// <summary>Builds a level of any mode under <paramref name="pre"/> without touching the HUD, the sound, the camera or the game flow; null when it cannot be built.</summary>
    /// <remarks>For filling the pool ahead of a level; the caller takes the board down again.</remarks>
    public static BaseMap? BuildQuietly(LevelFileKind kind, int level, Transform pre)
    {
        ArgumentNullException.ThrowIfNull(pre);
        var scene = pre.SceneObject.Scene;
        Func<LevelData, NodeBuild> newBuild = kind switch
        {
            LevelFileKind.Key => data => new KeyBuild(scene, data, level),
            LevelFileKind.Rope => data => new RopeBuild(scene, data, level),
            _ => data => new PathBuild(scene, data, level),
        };
        return TryBuild<BaseMap>(scene, kind, level, newBuild, out _);
    }

    // Nothing spawned stays when the build fails; the fault says why.
    private static T? TryBuild<T>(Scene scene, LevelFileKind kind, int level, Func<LevelData, NodeBuild> newBuild, out string? fault)
        where T : BaseMap
    {
        var path = LevelPaths.Of(kind, level);
        var loaded = KeptLevel.Load(scene.Content, path);
        if (!loaded.IsLoaded)
        {
            fault = loaded.Error.Message;
            return null;
        }

        var build = newBuild(loaded.Level);
        try
        {
            fault = null;
            return (T)build.Run();
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException or InvalidCastException)
        {
            build.TakeBack();
            fault = $"Level file '{path}' cannot be built: {e.Message}";
            return null;
        }
    }

    /// <summary>The level a number stands for: 51 and above become R(11, R(11, 52)), leaning toward the low end.</summary>
    public static int SubstituteLevel(int level, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return level >= HighestSubstitute + 1
            ? random.Range(LowestSubstitute, random.Range(LowestSubstitute, HighestSubstitute + 2))
            : level;
    }

    // The caption shows with the board's prompt, the start sound plays and the boss bar is put back to rest.
    private static void PrepareHud(Scene scene, string prompt)
    {
        var hud = scene.Find(UIInGame.ObjectName, includeInactive: true);
        var caption = hud?.Transform.Find(CaptionName);
        caption?.SceneObject.SetActive(true);
        caption?.GetComponent<Engine.UI.Text>()?.Value = prompt;
        BoardSound.Play(StartSound, StartVolume);
        HealthBar.Find(scene)?.ResetForLevel();
    }

    // Going home waits for the next frame, so the caller's start of the level finishes before the home screen takes over.
    private static T? Refuse<T>(Scene scene, string message)
        where T : BaseMap
    {
        scene.Log.Line(message);
        scene.Dispatcher.Enqueue(PathFlow.BackToHome);
        return null;
    }
}
