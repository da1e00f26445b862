using Tarvok.Game.Level.Design;

namespace Tarvok.Commands;

/// <summary>"levels generate --mode rope": writes rope levels of a seed, each proven winnable by playing it headless.</summary>
public static class RopeLevelsGenerate
{
    /// <summary>Writes level <paramref name="only"/>, or levels 0 to the last when it is negative, into the folder.</summary>
    public static int Run(CommandContext context, int seed, string folder, int only)
    {
        ArgumentNullException.ThrowIfNull(context);
        try
        {
            Directory.CreateDirectory(folder);
            using var bench = new RopeWorkbench(context.Content);
            int first = only >= 0 ? only : 0;
            int last = only >= 0 ? only : LevelSchedule.LastLevel;
            for (int level = first; level <= last; level++)
            {
                var (plan, _) = RopeLevelGenerator.GenerateLevel(level, seed, bench);
                var file = Path.Combine(folder, LevelPlanWriter.FileName(level));
                File.WriteAllText(file, RopePlanWriter.Write(plan));
                JsonLines.Write(context.Out, new GeneratedLevel(level, file));
            }

            return CommandTable.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            context.Error.WriteLine($"Could not write the levels into '{folder}': {e.Message}");
            return CommandTable.BadUsage;
        }
        catch (InvalidOperationException e)
        {
            context.Error.WriteLine(e.Message);
            return CommandTable.Failure;
        }
    }
}
