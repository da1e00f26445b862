using Raylib_cs;

namespace Tarvok.Engine.Raylib.Text;

/// <summary>The game's TrueType faces, loaded once after the window opens; the built-in font when none is found.</summary>
public static class Fonts
{
    private const int BakeSize = 96;

    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    ];

    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "C:/Windows/Fonts/arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
    ];

    // Printable ASCII and Latin-1, plus the few symbols captions use.
    private static readonly int[] Codepoints = BuildCodepoints();

    private static Font? bold;
    private static Font? regular;

    /// <summary>The heavy face used for numbers, titles and buttons.</summary>
    public static Font Bold => bold ??= Load("TARVOK_FONT_BOLD", BoldCandidates);

    /// <summary>The plain face used for body text.</summary>
    public static Font Regular => regular ??= Load("TARVOK_FONT", RegularCandidates);

    /// <summary>Letter spacing that suits a drawing size.</summary>
    public static float Spacing(float size) => size * 0.02f;

    /// <summary>Unloads both faces; call before the window closes so a later window loads them afresh.</summary>
    public static void Unload()
    {
        Release(ref bold);
        Release(ref regular);
    }

    private static void Release(ref Font? font)
    {
        if (font is { } loaded && loaded.Texture.Id != Raylib_cs.Raylib.GetFontDefault().Texture.Id)
        {
            Raylib_cs.Raylib.UnloadFont(loaded);
        }

        font = null;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (int c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC]);
        return [.. list];
    }

    private static Font Load(string setting, string[] candidates)
    {
        var chosen = Environment.GetEnvironmentVariable(setting);
        var path = !string.IsNullOrEmpty(chosen) && File.Exists(chosen) ? chosen : Array.Find(candidates, File.Exists);
        if (path is null)
        {
            return Raylib_cs.Raylib.GetFontDefault();
        }

        var font = Raylib_cs.Raylib.LoadFontEx(path, BakeSize, Codepoints, Codepoints.Length);
        if (font.Texture.Id == 0)
        {
            return Raylib_cs.Raylib.GetFontDefault();
        }

        Raylib_cs.Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
