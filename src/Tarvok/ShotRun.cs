using System.Globalization;
using Tarvok.Commands;
using Tarvok.Engine.Content;
using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;

namespace Tarvok;

/// <summary>The "shot" verb: the window on fixed frames, the home screen after some frames or a level after its moves, saved as a PNG.</summary>
public static class ShotRun
{
    /// <summary>Exit code of a shot that could not be taken (no display, the window closed, the file not written).</summary>
    public const int Failed = 1;

    private const int KeyMenuMode = 3;

    /// <summary>Opens the window, brings the game to the state asked for and saves one frame; 0 when saved.</summary>
    public static int Run(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // Numbers above the last file stand for a random one, so only the others can be missing.
        if (options.Level is { } level and <= BoardNodeUtil.HighestSubstitute && options.Mode is GameModeName.PathMenuMode or KeyMenuMode or GameModeName.RopeMenuMode)
        {
            var kind = options.Mode switch
            {
                KeyMenuMode => LevelFileKind.Key,
                GameModeName.RopeMenuMode => LevelFileKind.Rope,
                _ => LevelFileKind.Path,
            };
            var loaded = LevelLoader.Load(ContentStore.BesideExecutable(), kind, level);
            if (!loaded.IsLoaded)
            {
                Console.Error.WriteLine(loaded.Error.Message);
                return CommandTable.BadUsage;
            }
        }

        var settings = new WindowSettings
        {
            Width = options.Width,
            Height = options.Height,
            Resizable = false,
            VSync = false,
            TargetFps = 0,
            FixedFrameSeconds = Program.ShotFrameSeconds,
        };
        try
        {
            using var game = DesktopGame.OpenForShot(options with { Seed = options.Seed ?? 1 }, settings);
            int code = options.Level is null || options.Frames is not null ? RunFrames(game, options) : PlayLevel(game, options);
            if (code != CommandTable.Success)
            {
                return code;
            }

            var written = game.StepAndCapture(options.OutPath!);
            Console.WriteLine($"Screenshot saved to {written}");
            return CommandTable.Success;
        }
        catch (Exception e) when (e is WindowException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return Failed;
        }
    }

    // The level once it takes a pull, then the pulls by key index; the screenshot waits --after game seconds after the last one.
    private static int PullKeys(DesktopGame game, LaunchOptions options)
    {
        var pulls = game.Pulls!;
        pulls.WaitUntilReady();
        if (pulls.Board is not { } board)
        {
            Console.Error.WriteLine($"Level {Text(options.Level!.Value)} could not be built.");
            return CommandTable.BadUsage;
        }

        var keys = options.Moves ?? [];
        foreach (int index in keys)
        {
            if (index >= board.listKeys.Count)
            {
                Console.Error.WriteLine($"Level {Text(options.Level!.Value)} has no key {Text(index)}.");
                return CommandTable.BadUsage;
            }
        }

        pulls.PullAll(keys);
        return game.Moves!.RunGameSeconds(options.AfterSeconds ?? 0) ? CommandTable.Success : Closed();
    }

    private static int RunFrames(DesktopGame game, LaunchOptions options)
    {
        int frames = (options.Frames ?? CommandLine.DefaultFrames) - 1;
        return game.RunFrames(frames) < frames ? Closed() : CommandTable.Success;
    }

    // The level once it takes taps, then the moves; the last move is not waited for, so --after can catch its fight.
    private static int PlayLevel(DesktopGame game, LaunchOptions options)
    {
        if (options.Mode == GameModeName.RopeMenuMode)
        {
            return PlayRopeLevel(game, options);
        }

        if (options.Mode == KeyMenuMode)
        {
            return PullKeys(game, options);
        }

        var moves = game.Moves!;
        moves.WaitUntilReady();
        if (options.Mode == GameModeName.PathMenuMode && moves.Board is null)
        {
            Console.Error.WriteLine($"Level {Text(options.Level!.Value)} could not be built.");
            return CommandTable.BadUsage;
        }

        var ids = options.Moves ?? [];
        foreach (int id in ids)
        {
            if (moves.FindNode(id) is null)
            {
                Console.Error.WriteLine($"Level {Text(options.Level!.Value)} has no node {Text(id)}.");
                return CommandTable.BadUsage;
            }
        }

        moves.PlayAll(ids, waitForLast: false);
        return moves.RunGameSeconds(options.AfterSeconds ?? 0) ? CommandTable.Success : Closed();
    }

    // The level once it takes a drag, then the drops; --after catches what the last drop set going.
    private static int PlayRopeLevel(DesktopGame game, LaunchOptions options)
    {
        var drops = game.RopeMoves!;
        drops.WaitUntilReady();
        if (drops.Board is null)
        {
            Console.Error.WriteLine($"Level {Text(options.Level!.Value)} could not be built.");
            return CommandTable.BadUsage;
        }

        var list = options.RopeDrops ?? [];
        foreach (var drop in list)
        {
            if (!drops.Knows(drop))
            {
                Console.Error.WriteLine($"Level {Text(options.Level!.Value)} has no rope {Text(drop.Rope)} with end {Text(drop.End)} or no peg {Text(drop.Peg)}.");
                return CommandTable.BadUsage;
            }
        }

        drops.PlayAll(list);
        return drops.RunGameSeconds(options.AfterSeconds ?? 0) ? CommandTable.Success : Closed();
    }

    private static int Closed()
    {
        Console.Error.WriteLine("The window closed before the screenshot.");
        return Failed;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
