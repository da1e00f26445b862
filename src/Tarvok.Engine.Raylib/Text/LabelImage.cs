using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RayColor = Raylib_cs.Color;

namespace Tarvok.Engine.Raylib.Text;

/// <summary>
/// A label's shadow, outline and fill drawn once into its region of the label atlas and shown afterwards as one quad,
/// so software GL fills its pixels once a frame instead of once per outline copy. The region is reused while the label fits it.
/// </summary>
internal sealed class LabelImage
{
    private int round;
    private int x;
    private int y;
    private int roomWidth;
    private int roomHeight;

    /// <summary>Pixels drawn into, from the region's top left.</summary>
    public int Width { get; private set; }

    /// <summary>Pixel rows drawn into.</summary>
    public int Height { get; private set; }

    /// <summary>Whether the atlas still holds the picture.</summary>
    public bool HasPicture => round == LabelAtlas.Round && Width > 0;

    /// <summary>
    /// Starts drawing a new picture of <paramref name="width"/> by <paramref name="height"/> pixels, with the origin at the
    /// region's top left: the region cleared to <paramref name="edge"/> at no opacity, so antialiased edges blend towards
    /// the outline colour, not black. False when the label does not fit in the atlas; then nothing is started.
    /// </summary>
    public bool Begin(int width, int height, RayColor edge)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (round != LabelAtlas.Round || width > roomWidth || height > roomHeight)
        {
            Width = 0;
            if (!LabelAtlas.TryTake(width, height, out x, out y))
            {
                return false;
            }

            round = LabelAtlas.Round;
            roomWidth = width;
            roomHeight = height;
        }

        Width = width;
        Height = height;
        Rl.BeginTextureMode(LabelAtlas.Target);
        Rl.BeginScissorMode(x, y, roomWidth, roomHeight);
        Rl.ClearBackground(new RayColor(edge.R, edge.G, edge.B, (byte)0));

        // Colour blends as usual, but coverage adds up instead of being multiplied by itself.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0f);
        return true;
    }

    /// <summary>Finishes the picture; drawing goes back to the window.</summary>
    public void End()
    {
        Rlgl.PopMatrix();
        Rl.EndBlendMode();
        Rl.EndScissorMode();
        Rl.EndTextureMode();
        LabelAtlas.MarkDrawn(x, y, roomWidth, roomHeight);
    }

    /// <summary>Draws the picture into <paramref name="destination"/> (current drawing space), faded by <paramref name="tint"/>.</summary>
    public void Draw(Rectangle destination, RayColor tint)
    {
        // The atlas is stored bottom row first.
        var source = new Rectangle(x, LabelAtlas.TextureHeight - y - Height, Width, -Height);
        Rl.DrawTexturePro(LabelAtlas.Texture, source, destination, Vector2.Zero, 0f, tint);
    }
}
