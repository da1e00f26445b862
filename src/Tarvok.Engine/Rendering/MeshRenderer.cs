using Tarvok.Engine.Core;

namespace Tarvok.Engine.Rendering;

/// <summary>Draws one procedural shape at its object's transform with a material.</summary>
public sealed class MeshRenderer : Scene.Component
{
    private Material? ownMaterial;

    /// <summary>The mesh drawn.</summary>
    public Shape Shape { get; set; } = Shape.Cube;

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material SharedMaterial { get; set; } = new("Default", Color.White);

    /// <summary>This renderer's own material: the first read makes a private copy of the shared one.</summary>
    public Material Material
    {
        get
        {
            if (ownMaterial is null || !ReferenceEquals(ownMaterial, SharedMaterial))
            {
                ownMaterial = SharedMaterial.Clone();
                SharedMaterial = ownMaterial;
            }

            return ownMaterial;
        }

        set
        {
            ownMaterial = value;
            SharedMaterial = value;
        }
    }

    /// <summary>Whether the material in use is a private copy.</summary>
    public bool HasOwnMaterial => ownMaterial is not null && ReferenceEquals(ownMaterial, SharedMaterial);

    /// <summary>Draw order bucket; higher draws later among translucent shapes.</summary>
    public int SortingOrder { get; set; }
}
