using Tarvok.Engine.Core;

namespace Tarvok.Engine.Rendering;

/// <summary>Scene-wide look: background colour and distance fog.</summary>
public sealed class SceneSettings
{
    /// <summary>Colour behind everything.</summary>
    public Color Background { get; set; } = Color.FromHex("#8FD3F4");

    /// <summary>Distance fog on or off.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>Colour objects fade to in the fog.</summary>
    public Color FogColor { get; set; } = Color.FromHex("#B8E4F7");

    /// <summary>Distance where fog starts.</summary>
    public float FogStart { get; set; } = 60f;

    /// <summary>Distance where fog is complete.</summary>
    public float FogEnd { get; set; } = 160f;

    /// <summary>Direction the sunlight travels (world space).</summary>
    public System.Numerics.Vector3 LightDirection { get; set; } = System.Numerics.Vector3.Normalize(new(-0.4f, -1f, 0.6f));

    /// <summary>Light colour.</summary>
    public Color LightColor { get; set; } = new(1f, 0.97f, 0.92f);

    /// <summary>Ambient light level 0–1.</summary>
    public float Ambient { get; set; } = 0.45f;
}
