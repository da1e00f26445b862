using Tarvok.Engine.Raylib.Hosting;
using Tarvok.Engine.Raylib.Input;
using Tarvok.Engine.Scene;

namespace Tarvok.Scripting;

/// <summary>Runs the game window under a script (--script FILE): the script's presses join the mouse, and the run ends with the script.</summary>
public static class ScriptedRun
{
    /// <summary>Exit code of a script that cannot be read or parsed.</summary>
    public const int BadScript = 2;

    /// <summary>Opens the window on the scene and plays the script; 0 when every step ran, 1 on a failed step or an early close, 2 on a bad script.</summary>
    public static int Play(Scene scene, WindowSettings settings, string scriptPath)
    {
        ArgumentNullException.ThrowIfNull(scene);
        IReadOnlyList<ScriptStep> steps;
        try
        {
            steps = ScriptParser.Parse(File.ReadAllText(scriptPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ScriptFormatException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Cannot run script '{scriptPath}': {e.Message}");
            return BadScript;
        }

        using var runner = new ScriptRunner(scene, steps);
        try
        {
            using var host = new DesktopHost(scene, settings, new CompositeInput(new RaylibInput(), runner));
            return Drive(host, runner);
        }
        catch (WindowException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>Steps the window until the script ends; a screenshot step saves the frame drawn after it.</summary>
    public static int Drive(DesktopHost host, ScriptRunner runner)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(runner);
        host.Open();
        while (!runner.IsFinished)
        {
            if (runner.TakeShotRequest() is { } shot)
            {
                host.CaptureNextFrame(shot);
            }

            if (!host.Step())
            {
                runner.Fail("the window was closed before the script ended");
                break;
            }

            runner.Advance();
        }

        if (runner.Failure is { } failure)
        {
            Console.Error.WriteLine("Script failed: " + failure);
        }

        return runner.ExitCode;
    }
}
