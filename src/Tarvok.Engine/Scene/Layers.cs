namespace Tarvok.Engine.Scene;

/// <summary>The named layers 0–31 shared by every scene, and layer masks built from names.</summary>
public static class Layers
{
    /// <summary>Mask with every layer.</summary>
    public const int Everything = ~0;

    private static readonly string?[] Names = new string?[32];
    private static readonly Lock Gate = new();

    static Layers()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>The layer index of a name, defining it at the first free index when new.</summary>
    public static int Define(string name)
    {
        lock (Gate)
        {
            int existing = Array.IndexOf(Names, name);
            if (existing >= 0)
            {
                return existing;
            }

            for (int i = 8; i < Names.Length; i++)
            {
                if (Names[i] is null)
                {
                    Names[i] = name;
                    return i;
                }
            }

            throw new InvalidOperationException($"No free layer for '{name}': all 32 are taken.");
        }
    }

    /// <summary>The index of a defined layer, or -1.</summary>
    public static int NameToLayer(string name)
    {
        lock (Gate)
        {
            return Array.IndexOf(Names, name);
        }
    }

    /// <summary>The name of a layer index, or the empty text.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? string.Empty : string.Empty;

    /// <summary>A mask with the named layers (defining unknown names).</summary>
    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            mask |= 1 << Define(name);
        }

        return mask;
    }

    /// <summary>True when the layer is in the mask.</summary>
    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
