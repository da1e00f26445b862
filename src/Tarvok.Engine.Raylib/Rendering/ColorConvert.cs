using System.Numerics;
using EngineColor = Tarvok.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Tarvok.Engine.Raylib.Rendering;

/// <summary>Turns the engine's float colours into Raylib's bytes and shader vectors.</summary>
public static class ColorConvert
{
    /// <summary>The colour as Raylib bytes, clamped to [0, 255].</summary>
    public static RlColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/>, as Raylib bytes.</summary>
    public static RlColor ToRaylib(EngineColor c, float alpha) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    /// <summary>Red, green and blue as a shader vector.</summary>
    public static Vector3 ToVector3(EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>All four channels as a shader vector.</summary>
    public static Vector4 ToVector4(EngineColor c) => new(c.R, c.G, c.B, c.A);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
