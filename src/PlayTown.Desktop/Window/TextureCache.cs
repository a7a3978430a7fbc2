using PlayTown.Platform;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;

namespace PlayTown.Desktop.Window;

/// <summary>
/// One texture per picture, made the first time it is drawn and shared by everything that shows
/// it. A picture whose pixels change (its version moves on) is uploaded again; a picture the
/// engine lets go of frees its texture. Pixels are stored with premultiplied alpha, so smooth
/// scaling never gives dark rims round the edges.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly struct Entry(Texture2D texture, int version, bool ok)
    {
        public readonly Texture2D Texture = texture;
        public readonly int Version = version;
        public readonly bool Ok = ok;
    }

    private readonly Dictionary<Sprite, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly AssetCatalog _assets;
    private readonly Log _log;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public TextureCache(AssetCatalog assets, Log log)
    {
        _assets = assets;
        _log = log;
        _assets.SpriteReleased += Forget;
        MissingBox = MakeRoundedBox(128, 30);
    }

    /// <summary>The soft rounded box shown for a picture that is missing or cannot be read.</summary>
    public Texture2D MissingBox { get; }

    public int Count => _textures.Count;

    /// <summary>The texture for a picture, uploading it if needed; false means "draw the stand-in box".</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (_textures.TryGetValue(sprite, out var e) && e.Version == sprite.Version)
        {
            texture = e.Ok ? e.Texture : MissingBox;
            return e.Ok;
        }
        if (e.Ok) Raylib.UnloadTexture(e.Texture);
        var made = Upload(sprite);
        _textures[sprite] = made;
        texture = made.Ok ? made.Texture : MissingBox;
        return made.Ok;
    }

    private Entry Upload(Sprite sprite)
    {
        if (sprite.IsMissing) return new Entry(default, sprite.Version, false);
        byte[]? png;
        try { png = sprite.Data; }
        catch (Exception ex)
        {
            Report(sprite, ex.Message);
            return new Entry(default, sprite.Version, false);
        }
        if (png == null || png.Length == 0)
        {
            Report(sprite, "no pixels");
            return new Entry(default, sprite.Version, false);
        }
        var texture = FromPng(png);
        if (texture is not { } t)
        {
            Report(sprite, "not a readable PNG");
            return new Entry(default, sprite.Version, false);
        }
        return new Entry(t, sprite.Version, true);
    }

    /// <summary>Decodes PNG bytes into a smooth-scaling texture (null when they do not decode).</summary>
    public static Texture2D? FromPng(byte[] png)
    {
        RlImage img;
        fixed (byte* data = png)
        {
            byte* type = stackalloc byte[] { (byte)'.', (byte)'p', (byte)'n', (byte)'g', 0 };
            img = Raylib.LoadImageFromMemory((sbyte*)type, data, png.Length);
        }
        if (img.Data == null || img.Width <= 0 || img.Height <= 0) return null;
        Raylib.ImageAlphaPremultiply(ref img);
        var t = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        if (t.Id == 0) return null;
        Smooth(ref t);
        return t;
    }

    /// <summary>Mipmaps and trilinear filtering: pictures are drawn well below their size in small windows.</summary>
    public static void Smooth(ref Texture2D t)
    {
        Raylib.GenTextureMipmaps(ref t);
        Raylib.SetTextureFilter(t, t.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
    }

    private void Report(Sprite sprite, string why)
    {
        if (_reported.Add(sprite.Name)) _log.Error($"picture \"{sprite.Name}\" cannot be shown: {why}");
    }

    private void Forget(Sprite sprite)
    {
        if (!_textures.Remove(sprite, out var e)) return;
        if (e.Ok) Raylib.UnloadTexture(e.Texture);
    }

    /// <summary>A light grey box with round, soft corners (premultiplied), made once.</summary>
    private static Texture2D MakeRoundedBox(int size, float radius)
    {
        var px = new byte[size * size * 4];
        const byte grey = 200;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance outside the rounded rectangle, in pixels (negative inside).
                float cx = Math.Clamp(x + 0.5f, radius, size - radius);
                float cy = Math.Clamp(y + 0.5f, radius, size - radius);
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float d = MathF.Sqrt(dx * dx + dy * dy) - (radius - 1.5f);
                float a = Math.Clamp(1.5f - d, 0f, 1f) * 0.92f;
                int i = (y * size + x) * 4;
                byte v = (byte)(grey * a);
                px[i] = v; px[i + 1] = v; px[i + 2] = v; px[i + 3] = (byte)(255 * a);
            }
        Texture2D t;
        fixed (byte* p = px)
        {
            var img = new RlImage { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            t = Raylib.LoadTextureFromImage(img);
        }
        Smooth(ref t);
        return t;
    }

    public void Dispose()
    {
        _assets.SpriteReleased -= Forget;
        foreach (var e in _textures.Values) if (e.Ok) Raylib.UnloadTexture(e.Texture);
        _textures.Clear();
        Raylib.UnloadTexture(MissingBox);
    }

    internal static RlColor Premultiplied(Platform.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new RlColor(
            (byte)(Math.Clamp(c.R, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.G, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.B, 0f, 1f) * a * 255f + 0.5f),
            (byte)(a * 255f + 0.5f));
    }
}
