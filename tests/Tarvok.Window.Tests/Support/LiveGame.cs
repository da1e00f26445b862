using System.Diagnostics;
using System.Globalization;

namespace Tarvok.Window.Tests.Support;

/// <summary>The game running in its own window as a child process, with what it prints collected and real pointer events sent to it by xdotool.</summary>
public sealed class LiveGame : IDisposable
{
    private readonly List<string> lines = [];

    private LiveGame(Process process) => Process = process;

    /// <summary>The game's process.</summary>
    public Process Process { get; }

    /// <summary>Everything printed so far.</summary>
    public string Output
    {
        get
        {
            lock (lines)
            {
                return string.Join('\n', lines);
            }
        }
    }

    /// <summary>Starts "Tarvok.dll" beside the tests with the arguments.</summary>
    public static LiveGame Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tarvok.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        var game = new LiveGame(new Process { StartInfo = start });
        game.Process.OutputDataReceived += (_, e) => game.Add(e.Data);
        game.Process.ErrorDataReceived += (_, e) => game.Add(e.Data);
        game.Process.Start();
        game.Process.BeginOutputReadLine();
        game.Process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Waits until the output holds <paramref name="text"/>; false when the limit passes first.</summary>
    public bool WaitFor(string text, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            if (Output.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }

    /// <summary>The game's window, titled "Tarvok".</summary>
    public string Window()
    {
        string pid = Process.Id.ToString(CultureInfo.InvariantCulture);
        return Xdotool("search", "--sync", "--pid", pid, "--name", "^Tarvok$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
    }

    /// <summary>
    /// Presses and releases the left button at (<paramref name="x"/>, <paramref name="y"/>) of the window back to back, a
    /// zero-length click: both reach the window between two of its frames, as a touchpad tap does.
    /// </summary>
    public void Click(string window, int x, int y) =>
        Xdotool("mousemove", "--window", window, "--sync", Text(x), Text(y), "mousedown", "1", "mouseup", "1");

    /// <summary>Runs xdotool with the arguments and returns what it printed.</summary>
    public static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(30_000), "xdotool did not finish");
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors}");
        return output;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill(entireProcessTree: true);
            Process.WaitForExit();
        }

        Process.Dispose();
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void Add(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
        }
    }
}
