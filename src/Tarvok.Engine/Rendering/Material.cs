using Tarvok.Engine.Core;

namespace Tarvok.Engine.Rendering;

/// <summary>Surface settings shared by the renderers that use it.</summary>
public sealed class Material
{
    /// <summary>A material with a name and colour.</summary>
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    /// <summary>Name, for lookups and logs.</summary>
    public string Name { get; set; }

    /// <summary>Base colour; alpha below 1 draws translucent.</summary>
    public Color Color { get; set; }

    /// <summary>Light the surface gives off regardless of lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>When true the surface ignores lighting and fog.</summary>
    public bool Unlit { get; set; }

    /// <summary>A separate copy with the same settings.</summary>
    public Material Clone() => new(Name, Color) { Emission = Emission, Unlit = Unlit };
}
