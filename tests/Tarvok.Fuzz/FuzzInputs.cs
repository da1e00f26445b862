using System.Text;
using Tarvok.Engine.Content;
using Tarvok.Game.Flow;
using Tarvok.Game.Level;

namespace Tarvok.Fuzz;

/// <summary>Makes the inputs: the shipped levels of every mode folder there is, and a good save, each mutated one to three times.</summary>
public sealed class FuzzInputs
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
    private readonly List<(string Kind, byte[] Bytes)> levels = [];
    private readonly int seed;

    /// <summary>Seeds from the content folder.</summary>
    public FuzzInputs(ContentStore content, int seed)
    {
        ArgumentNullException.ThrowIfNull(content);
        this.seed = seed;
        foreach (var kind in Enum.GetValues<LevelFileKind>())
        {
            foreach (int level in PlaySessionLevels.Present(content, kind))
            {
                var text = content.TryLoadText(LevelPaths.Of(kind, level));
                if (text is not null)
                {
                    levels.Add((Folder(kind), Encoding.UTF8.GetBytes(text)));
                }
            }
        }

        if (levels.Count == 0)
        {
            throw new InvalidOperationException($"No shipped level under '{content.Root}' to fuzz.");
        }
    }

    /// <summary>The shipped level files taken as seeds.</summary>
    public int SeedLevels => levels.Count;

    /// <summary>The folder name of a kind of level ("MapNodes").</summary>
    public static string Folder(LevelFileKind kind)
    {
        var prefix = LevelPaths.Prefix(kind);
        return prefix[..prefix.IndexOf('/', StringComparison.Ordinal)];
    }

    /// <summary>A seed for input <paramref name="index"/> of run <paramref name="seed"/>, the same in every process (unlike <see cref="HashCode"/>).</summary>
    public static int Mix(int seed, long index, int salt)
    {
        ulong x = unchecked(((ulong)(uint)seed * 0x9E3779B97F4A7C15UL) ^ ((ulong)index * 0xBF58476D1CE4E5B9UL) ^ ((ulong)(uint)salt * 0x94D049BB133111EBUL));
        x ^= x >> 31;
        x = unchecked(x * 0xD6E8FEB86659FD93UL);
        return (int)(x ^ (x >> 32));
    }

    /// <summary>Input number <paramref name="index"/>; the same seed and index always give the same input.</summary>
    public FuzzInput Make(long index)
    {
        var random = new Random(Mix(seed, index, 0));
        bool save = random.Next(8) == 0;
        var (kind, bytes) = save ? (FuzzInput.SaveKind, Encoding.UTF8.GetBytes(SaveMutations.Seed)) : levels[random.Next(levels.Count)];
        var names = new List<string>();
        for (int i = random.Next(1, 4); i > 0; i--)
        {
            (bytes, var name) = random.Next(3) != 0 && TryStructural(bytes, save, random) is { } changed ? changed : ByteMutations.Mutate(bytes, random);
            names.Add(name);
        }

        return new FuzzInput(kind, bytes, string.Join(" + ", names));
    }

    private static (byte[], string)? TryStructural(byte[] bytes, bool save, Random random)
    {
        try
        {
            var text = StrictUtf8.GetString(BoundedFile.WithoutByteOrderMark(bytes));
            var changed = save ? SaveMutations.Mutate(text, random) : LevelMutations.Mutate(text, random);
            return changed is { } c ? (Encoding.UTF8.GetBytes(c.Text), c.Name) : null;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or DecoderFallbackException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }
}
