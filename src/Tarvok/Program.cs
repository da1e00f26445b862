using Tarvok.Commands;
using Tarvok.Engine.Raylib.Hosting;

namespace Tarvok;

/// <summary>Entry point: a headless verb of the command table, the desktop game, or a screenshot run.</summary>
public static class Program
{
    /// <summary>Frame length of a screenshot run, so the same command gives the same picture.</summary>
    public const float ShotFrameSeconds = 1f / 60f;

    /// <summary>Runs the verb named by the arguments; 0 on success, 1 on a failed run, 2 on a bad command line.</summary>
    public static int Main(string[] args)
    {
        if (CommandTable.Find(args) is { } found)
        {
            return found.Command.Run(found.Arguments, CommandContext.Console());
        }

        var options = CommandLine.Parse(args);
        switch (options.Verb)
        {
            case LaunchVerb.Help:
                Console.WriteLine(CommandLine.Usage);
                return 0;
            case LaunchVerb.Invalid:
                Console.Error.WriteLine(options.Error);
                Console.Error.WriteLine(CommandLine.Usage);
                return 2;
            case LaunchVerb.Shot:
                return ShotRun.Run(options);
            default:
                return Play(options, args);
        }
    }

    private static int Play(LaunchOptions options, string[] args)
    {
        var settings = new WindowSettings { Width = options.Width, Height = options.Height };
        if (options.ScriptPath is { } script)
        {
            return DesktopGame.RunScript(options, settings, args, script);
        }

        try
        {
            using var game = DesktopGame.Open(options, settings, args, withSound: true);
            game.Host.Run();
            return 0;
        }
        catch (WindowException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
