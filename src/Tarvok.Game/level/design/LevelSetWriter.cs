namespace Tarvok.Game.Level.Design;

/// <summary>Writes a whole generated level set into a folder as "Map 0.json" … "Map 50.json".</summary>
public static class LevelSetWriter
{
    /// <summary>Generates the path set for <paramref name="seed"/> and writes it into <paramref name="folder"/> (created if missing); returns the files written in level order.</summary>
    public static IReadOnlyList<string> WriteAll(int seed, string folder) =>
        WriteAll(folder, LevelGenerator.Generate(seed).Select(plan => (plan.Number, LevelPlanWriter.Write(plan))));

    /// <summary>Writes each (level number, file text) into <paramref name="folder"/> (created if missing); returns the files written in order.</summary>
    public static IReadOnlyList<string> WriteAll(string folder, IEnumerable<(int Number, string Text)> levels)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentNullException.ThrowIfNull(levels);
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var (number, text) in levels)
        {
            var file = Path.Combine(folder, LevelPlanWriter.FileName(number));
            File.WriteAllText(file, text);
            written.Add(file);
        }

        return written;
    }
}
