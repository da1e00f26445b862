namespace Tarvok.Game.Level.Design.Keys;

/// <summary>Writes the whole generated key-level set into a folder as "Map 0.json" … "Map 50.json".</summary>
public static class KeyLevelSetWriter
{
    /// <summary>Generates the key set for <paramref name="seed"/> and writes it into <paramref name="folder"/> (created if missing); returns the files written in level order.</summary>
    public static IReadOnlyList<string> WriteAll(int seed, string folder) =>
        LevelSetWriter.WriteAll(folder, KeyLevelGenerator.Generate(seed).Select(plan => (plan.Number, KeyLevelWriter.Write(plan))));
}
