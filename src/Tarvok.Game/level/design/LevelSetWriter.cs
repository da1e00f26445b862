namespace Tarvok.Game.Level.Design;

/// <summary>Writes the whole generated path-level set into a folder as "Map 0.json" … "Map 50.json".</summary>
public static class LevelSetWriter
{
    /// <summary>Generates the set for <paramref name="seed"/> and writes it into <paramref name="folder"/> (created if missing); returns the files written in level order.</summary>
    public static IReadOnlyList<string> WriteAll(int seed, string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var plan in LevelGenerator.Generate(seed))
        {
            var file = Path.Combine(folder, LevelPlanWriter.FileName(plan.Number));
            File.WriteAllText(file, LevelPlanWriter.Write(plan));
            written.Add(file);
        }

        return written;
    }
}
