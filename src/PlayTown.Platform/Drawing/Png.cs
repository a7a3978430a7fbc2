using StbImageSharp;
using StbImageWriteSharp;

namespace PlayTown.Platform;

/// <summary>A decoded picture: 8-bit RGBA, rows top to bottom.</summary>
public sealed record PngPixels(int Width, int Height, byte[] Rgba)
{
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
        }
    }
}

/// <summary>
/// PNG in and out without a window: screen captures headless, downloaded icons, checks in tests.
/// The work is done by the stb image libraries; this only keeps the game's rules in one place
/// (PNG only, a sensible size, a clear error for anything else).
/// </summary>
public static class Png
{
    private static readonly byte[] s_signature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    public static bool LooksLikePng(ReadOnlySpan<byte> bytes) =>
        bytes.Length > s_signature.Length && bytes[..s_signature.Length].SequenceEqual(s_signature);

    /// <summary>The size from the file's header, without decoding the pixels (as sprites learn theirs).</summary>
    public static (int Width, int Height) ReadSize(byte[] bytes) => Sprite.ReadPngSize(bytes);

    /// <summary>Decodes a whole PNG to RGBA; a damaged or foreign file throws <see cref="InvalidDataException"/>.</summary>
    public static PngPixels Decode(byte[] bytes)
    {
        ReadSize(bytes);
        ImageResult image;
        try { image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha); }
        catch (Exception e) when (e is not OutOfMemoryException) { throw new InvalidDataException($"the picture does not decode: {e.Message}", e); }
        if (image?.Data == null) throw new InvalidDataException("the picture does not decode");
        return new PngPixels(image.Width, image.Height, image.Data);
    }

    public static PngPixels Load(string path) => Decode(File.ReadAllBytes(path));

    /// <summary>Encodes RGBA pixels (rows top to bottom) as a PNG.</summary>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba == null || rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba?.Length ?? 0} bytes do not make a {width}x{height} RGBA picture");
        using var png = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }

    /// <summary>A plain picture of one colour.</summary>
    public static byte[] Solid(int width, int height, byte r, byte g, byte b)
    {
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 255; }
        return Encode(width, height, px);
    }
}
