using Tarvok.Engine.Core;

namespace Tarvok.Engine.Rendering;

/// <summary>Text drawn in the world at its object's position, facing the camera.</summary>
public sealed class TextMesh : Scene.Component
{
    /// <summary>The text shown.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Outline colour; transparent for none.</summary>
    public Color Outline { get; set; } = Color.Black;

    /// <summary>Height of a line in world units at scale 1.</summary>
    public float Size { get; set; } = 1f;
}
