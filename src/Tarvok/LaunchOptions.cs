using Tarvok.Game.Flow;

namespace Tarvok;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>The action to run.</summary>
    public LaunchVerb Verb { get; init; } = LaunchVerb.Play;

    /// <summary>Why the command line was rejected, when <see cref="Verb"/> is <see cref="LaunchVerb.Invalid"/>.</summary>
    public string? Error { get; init; }

    /// <summary>Where the screenshot goes (shot).</summary>
    public string? OutPath { get; init; }

    /// <summary>Frames to run before the screenshot (shot), when --frames was given.</summary>
    public int? Frames { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Folder for the saved game, when given; otherwise the default location.</summary>
    public string? SaveDir { get; init; }

    /// <summary>Developer mode: the keys N, B, R, H and G act.</summary>
    public bool Developer { get; init; }

    /// <summary>Seed of the game's random source, when given.</summary>
    public int? Seed { get; init; }

    /// <summary>A level to open straight away instead of the home screen, when given.</summary>
    public int? Level { get; init; }

    /// <summary>A window script to play (click, tap-node, wait, shot, expect-log steps), when given.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>Menu mode of <see cref="Level"/>: 1 path levels, 2 rope, 3 key, 4 main progression.</summary>
    public int Mode { get; init; } = 1;

    /// <summary>Path nodes to tap by id before the screenshot (shot of a path level), when given.</summary>
    public IReadOnlyList<int>? Moves { get; init; }

    /// <summary>The text of --moves, read by the mode once every option is known.</summary>
    public string? MovesText { get; init; }

    /// <summary>Rope drops to make before the screenshot (shot of a rope level), when given.</summary>
    public IReadOnlyList<RopeDrop>? RopeDrops { get; init; }

    /// <summary>Game seconds the screenshot waits after the last move, or after the level has started, when given.</summary>
    public double? AfterSeconds { get; init; }
}
