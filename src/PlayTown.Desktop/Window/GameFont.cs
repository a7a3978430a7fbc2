using PlayTown.Platform;
using Raylib_cs;

namespace PlayTown.Desktop.Window;

/// <summary>
/// The game's one font, loaded once at a size that stays sharp for titles and smooth for small
/// labels. Andika is made for early readers, so it comes first; any other bundled TrueType font
/// will do, and without one the window library's own font stands in (with one info line).
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at.</summary>
    public const int BaseSize = 128;

    private static readonly string[] Preferred = ["Andika-Regular.ttf", "Andika-Bold.ttf", "Quicksand-Regular.ttf", "Quicksand-Medium.ttf"];

    private readonly bool _ownsGlyphs;

    private GameFont(Font font, bool ownsGlyphs, string? path)
    {
        Font = font;
        _ownsGlyphs = ownsGlyphs;
        Path = path;
    }

    public Font Font { get; }
    /// <summary>The file the font came from (null: the built-in font).</summary>
    public string? Path { get; }
    /// <summary>Space between letters as a share of the size.</summary>
    public float Spacing => Path == null ? 0.1f : 0f;

    /// <summary>The first usable font below <paramref name="fontFolder"/>, or the built-in one.</summary>
    public static GameFont Load(string? fontFolder, Log log)
    {
        foreach (var path in Candidates(fontFolder))
        {
            var font = Raylib.LoadFontEx(path, BaseSize, Codepoints, Codepoints.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            {
                log.Warning($"font {path} could not be read; trying the next one");
                continue;
            }
            font.Texture = Premultiply(font.Texture, unloadOld: true);
            log.Debug($"text font: {System.IO.Path.GetFileName(path)}");
            return new GameFont(font, ownsGlyphs: true, path);
        }
        ConsoleNote.Info(log, $"no font found in {fontFolder ?? "(no asset folder)"}; text uses the built-in font");
        var builtIn = Raylib.GetFontDefault();
        builtIn.Texture = Premultiply(builtIn.Texture, unloadOld: false);
        return new GameFont(builtIn, ownsGlyphs: false, null);
    }

    private static IEnumerable<string> Candidates(string? folder)
    {
        if (folder == null || !Directory.Exists(folder)) yield break;
        foreach (var name in Preferred)
        {
            var p = System.IO.Path.Combine(folder, name);
            if (File.Exists(p)) yield return p;
        }
        foreach (var p in Directory.EnumerateFiles(folder, "*.ttf").Order(StringComparer.Ordinal))
            if (!Preferred.Contains(System.IO.Path.GetFileName(p))) yield return p;
    }

    /// <summary>Letters, digits and the accents of western European names, plus a few typographic marks.</summary>
    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC, 0x2022,
    ];

    /// <summary>The glyph atlas in premultiplied alpha, like every other texture of the renderer.</summary>
    private static Texture2D Premultiply(Texture2D atlas, bool unloadOld)
    {
        var img = Raylib.LoadImageFromTexture(atlas);
        var t = TexturePixels.Upload(img);
        Raylib.UnloadImage(img);
        if (t == null) return atlas; // an unexpected format: keep the library's own atlas
        if (unloadOld) Raylib.UnloadTexture(atlas);
        return t.Value;
    }

    public void Dispose()
    {
        if (_ownsGlyphs) Raylib.UnloadFont(Font);
        else if (Font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadTexture(Font.Texture); // our premultiplied copy
    }
}
