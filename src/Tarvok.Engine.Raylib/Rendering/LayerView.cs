using System.Numerics;
using Tarvok.Engine.Core;
using Tarvok.Engine.Rendering;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>What the static layer's pixels depend on beyond its shapes: the camera, the screen and the scene's light, fog and background.</summary>
internal readonly record struct LayerView(
    Matrix4x4 View,
    Matrix4x4 Projection,
    int Width,
    int Height,
    Color Background,
    bool Fog,
    Color FogColor,
    float FogStart,
    float FogEnd,
    Vector3 LightDirection,
    Color LightColor,
    float Ambient)
{
    /// <summary>The view of a frame drawn with these matrices into a framebuffer of this size.</summary>
    public static LayerView Of(Matrix4x4 view, Matrix4x4 projection, int width, int height, SceneSettings settings) =>
        new(view, projection, width, height, settings.Background, settings.Fog, settings.FogColor, settings.FogStart, settings.FogEnd,
            settings.LightDirection, settings.LightColor, settings.Ambient);
}
