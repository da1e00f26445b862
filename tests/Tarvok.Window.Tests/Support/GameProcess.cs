using System.Diagnostics;

namespace Tarvok.Window.Tests.Support;

/// <summary>Runs the built game executable as a child process and collects what it printed.</summary>
public static class GameProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>The outcome of one run.</summary>
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Starts "Tarvok.dll" beside the tests with the arguments and waits for it to exit.</summary>
    public static Result Run(params string[] args) => Run(withoutDisplay: false, args);

    /// <summary>The same, optionally with DISPLAY removed from the child's environment.</summary>
    public static Result Run(bool withoutDisplay, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
        }

        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tarvok.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"Tarvok {string.Join(' ', args)} did not exit.");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The dotnet host that runs the built assemblies.</summary>
    public static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }

        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            return self;
        }

        return "dotnet";
    }
}
