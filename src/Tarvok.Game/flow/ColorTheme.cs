using System.Numerics;
using Tarvok.Engine.Core;

namespace Tarvok.Game.Flow;

/// <summary>The look of one scene: sky, fog, sunlight and the colours of the ground and the road.</summary>
public sealed record ColorTheme(
    string Name,
    Color Background,
    Color FogColor,
    Color LightColor,
    Vector3 LightDirection,
    float Ambient,
    Color Ground,
    Color Road);
