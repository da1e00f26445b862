using System.Globalization;
using System.Text.Json;
using Tarvok.Engine.Content;

namespace Tarvok.Fuzz;

/// <summary>
/// "dotnet run --project tests/Tarvok.Fuzz -c Release -- [--seed S] [--seconds N] [--inputs N] [--from I] [--findings DIR]":
/// fuzzes the shipped levels and a save file; prints one JSON line of counts; exit 1 on any crash, hang or soft-lock.
/// </summary>
public static class Program
{
    /// <summary>Runs the fuzz loop the arguments ask for.</summary>
    public static int Main(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args is [SaveWriter.Option, var folder])
        {
            return SaveWriter.Run(folder);
        }

        int seed = 1;
        long inputs = long.MaxValue;
        long from = 0;
        double seconds = double.MaxValue;
        string? findings = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--seed": seed = int.Parse(value, CultureInfo.InvariantCulture); break;
                case "--inputs": inputs = long.Parse(value, CultureInfo.InvariantCulture); break;
                case "--from": from = long.Parse(value, CultureInfo.InvariantCulture); break;
                case "--seconds": seconds = double.Parse(value, CultureInfo.InvariantCulture); break;
                case "--findings": findings = value; break;
                default:
                    Console.Error.WriteLine($"Unknown option '{args[i]}'.");
                    return 2;
            }
        }

        if (inputs == long.MaxValue && seconds == double.MaxValue)
        {
            Console.Error.WriteLine("Give --inputs N or --seconds N.");
            return 2;
        }

        var counts = new FuzzRun(ContentStore.BesideExecutable(), findings).Run(seed, from, inputs, seconds, Console.Error);
        Console.WriteLine(JsonSerializer.Serialize(counts, new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase }));
        return counts.Clean ? 0 : 1;
    }
}
