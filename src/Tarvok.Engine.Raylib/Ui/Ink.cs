using RayColor = Raylib_cs.Color;

namespace Tarvok.Engine.Raylib.Ui;

/// <summary>The tint a UI graphic is drawn with (colour, state tint and group alpha combined); turns sprite colours into Raylib colours.</summary>
internal readonly record struct Ink(float R, float G, float B, float A)
{
    /// <summary>The combined tint of a graphic colour, its state tint and an alpha.</summary>
    public static Ink Of(Core.Color color, Core.Color stateTint, float alpha) =>
        new(color.R * stateTint.R, color.G * stateTint.G, color.B * stateTint.B, color.A * stateTint.A * alpha);

    /// <summary>Fully transparent: nothing would show.</summary>
    public bool IsInvisible => A <= 0.002f;

    /// <summary>The tint itself (a white sprite part).</summary>
    public RayColor Plain => ToRay(R, G, B, A);

    /// <summary>A sprite colour given as 0xRRGGBB, tinted.</summary>
    public RayColor Hex(uint rgb, float alpha = 1f) =>
        ToRay(((rgb >> 16) & 0xFF) / 255f * R, ((rgb >> 8) & 0xFF) / 255f * G, (rgb & 0xFF) / 255f * B, alpha * A);

    /// <summary>An engine colour, tinted.</summary>
    public RayColor Tinted(Core.Color color) => ToRay(color.R * R, color.G * G, color.B * B, color.A * A);

    /// <summary>Another colour at this tint's opacity only (outlines, shadows).</summary>
    public RayColor Faded(Core.Color color) => ToRay(color.R, color.G, color.B, color.A * A);

    /// <summary>The tint with its channels scaled (a shade of a plain panel).</summary>
    public RayColor Shade(float factor) => ToRay(R * factor, G * factor, B * factor, A);

    private static RayColor ToRay(float r, float g, float b, float a) => new(Byte(r), Byte(g), Byte(b), Byte(a));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
