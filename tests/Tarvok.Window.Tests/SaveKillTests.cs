/*
 * Starts a separate process that keeps saving to one folder, kills it after a delay, and reopens
 * the save to see what survived. The folder is kept through all the rounds, so each writer carries
 * on from what the killed ones left, and the value found becomes the least the next round may
 * hold.
 */
using System.Diagnostics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Storage;
using Tarvok.Fuzz;
using Tarvok.Window.Tests.Support;

namespace Tarvok.Window.Tests;

/// <summary>A process killed at random moments of saving never leaves an unreadable save or a value gone back.</summary>
[Collection(WindowCollection.Name)]
public sealed class SaveKillTests
{
    private const int Kills = 25;

    [Fact]
    public async Task Killing_the_writer_at_random_moments_keeps_the_save_readable_and_never_going_back()
    {
        using var folder = new TempFolder();
        // The fixed seed gives the same delays on each run, from 150 to 899 ms, though where in a
        // save the kill lands still varies.
        var random = new Random(7);
        int confirmed = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            int stored = await RunAndKill(folder.Path, TimeSpan.FromMilliseconds(random.Next(150, 900)));
            var store = FileStore.Open(folder.Path, new Logger());

            Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
            int gold = store.GetInt("game_res_gold", -1);
            // The save may be ahead of the last report, because the kill can fall between a
            // finished save and its line of output.
            Assert.True(gold >= Math.Max(confirmed, stored), $"Kill {kill}: the save holds {gold}, but {Math.Max(confirmed, stored)} was stored.");
            Assert.Equal(gold, store.GetInt("game_res_level", -1));
            confirmed = gold;
        }

        Assert.True(confirmed > Kills, "The writer never got going.");
    }

    // The last value the writer said it had stored before the kill.
    private static async Task<int> RunAndKill(string folder, TimeSpan after)
    {
        var start = new ProcessStartInfo(GameProcess.DotnetHost())
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tarvok.Fuzz.dll"));
        start.ArgumentList.Add(SaveWriter.Option);
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        int last = 0;
        var reading = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line)
            {
                if (line.StartsWith("stored ", StringComparison.Ordinal))
                {
                    last = int.Parse(line[7..], System.Globalization.CultureInfo.InvariantCulture);
                }
            }
        });
        await Task.Delay(after);
        process.Kill();
        await process.WaitForExitAsync();
        // Lines still in the pipe are read to the end before last is returned; otherwise a stored
        // value could be missed and the check would be too weak.
        await reading;
        return last;
    }
}
