// Crops the paper-doll layers to what they show. Every layer of a character is drawn on the
// character's whole canvas so that all of them stack at (0, 0); most of that canvas is empty, and
// as textures the empty parts cost far more memory than the pictures. Each PNG is cut down to the
// box around its visible pixels (one clear pixel of margin, corners on multiples of 8 so that the
// first mipmap levels match those of the whole canvas), and a "Canvas" text chunk keeps where the
// cut came from: "x y width height" of the whole canvas. The game reads the chunk and draws the
// cut where the whole canvas would have been, so nothing moves.
//
//     dotnet run --project tools/art/characters/trim -- assets/sprites/characters
//
// Files already cut (with the chunk) are left as they are. Only 8-bit RGBA PNGs (what
// rsvg-convert writes) are cut; anything else is reported and left alone.

using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

if (args.Length == 0)
{
    Console.Error.WriteLine("usage: trim-layers FOLDER...");
    return 2;
}
int cut = 0, kept = 0, skipped = 0;
long before = 0, after = 0;
foreach (var folder in args)
    foreach (var file in Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
    {
        var bytes = File.ReadAllBytes(file);
        var png = Png.Read(bytes, out string? problem);
        if (png == null) { Console.Error.WriteLine($"{file}: left alone ({problem})"); skipped++; continue; }
        if (png.Canvas != null) { kept++; continue; }
        var (x, y, w, h) = Png.VisibleBox(png);
        before += (long)png.Width * png.Height * 4;
        after += (long)w * h * 4;
        File.WriteAllBytes(file, Png.Write(png, x, y, w, h));
        cut++;
    }
Console.WriteLine($"cut {cut} layers (pixels {before / 1e6:F1} MB -> {after / 1e6:F1} MB as RGBA), {kept} already cut, {skipped} left alone");
return skipped > 0 ? 1 : 0;

internal sealed record PngImage(int Width, int Height, byte[] Rgba, string? Canvas);

internal static class Png
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    public const string CanvasKey = "Canvas";
    private const int Align = 8;

    public static PngImage? Read(byte[] file, out string? problem)
    {
        problem = null;
        if (file.Length < 33 || !file.AsSpan(0, 8).SequenceEqual(Signature)) { problem = "not a PNG"; return null; }
        int width = 0, height = 0;
        string? canvas = null;
        using var idat = new MemoryStream();
        int at = 8;
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[9] != 6 || data[12] != 0) { problem = "not 8-bit RGBA without interlacing"; return null; }
            }
            else if (type == "tEXt")
            {
                int zero = data.IndexOf((byte)0);
                if (zero > 0 && Encoding.Latin1.GetString(data[..zero]) == CanvasKey) canvas = Encoding.Latin1.GetString(data[(zero + 1)..]);
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        if (width <= 0 || height <= 0) { problem = "no header"; return null; }
        var raw = new byte[(width * 4 + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.ReadExactly(raw);
        return new PngImage(width, height, Unfilter(raw, width, height), canvas);
    }

    private static byte[] Unfilter(byte[] raw, int width, int height)
    {
        int stride = width * 4;
        var px = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = px.AsSpan(y * stride, stride);
            var up = y > 0 ? px.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
            for (int i = 0; i < stride; i++)
            {
                int a = i >= 4 ? row[i - 4] : 0, b = y > 0 ? up[i] : 0, c = i >= 4 && y > 0 ? up[i - 4] : 0;
                row[i] = (byte)(src[i] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                });
            }
        }
        return px;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>The box round every pixel that is not fully clear, with a clear margin, on the alignment grid.</summary>
    public static (int X, int Y, int W, int H) VisibleBox(PngImage png)
    {
        int x0 = png.Width, y0 = png.Height, x1 = -1, y1 = -1;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
                if (png.Rgba[(y * png.Width + x) * 4 + 3] != 0)
                {
                    if (x < x0) x0 = x;
                    if (x > x1) x1 = x;
                    if (y < y0) y0 = y;
                    if (y > y1) y1 = y;
                }
        if (x1 < 0) return (0, 0, Math.Min(Align, png.Width), Math.Min(Align, png.Height)); // nothing shows
        x0 = Math.Max(0, (x0 - 1) / Align * Align);
        y0 = Math.Max(0, (y0 - 1) / Align * Align);
        x1 = Math.Min(png.Width, (x1 + 2 + Align - 1) / Align * Align);
        y1 = Math.Min(png.Height, (y1 + 2 + Align - 1) / Align * Align);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    public static byte[] Write(PngImage png, int x, int y, int w, int h)
    {
        using var o = new MemoryStream();
        o.Write(Signature);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        ihdr[8] = 8; ihdr[9] = 6;
        Chunk(o, "IHDR", ihdr);
        Chunk(o, "tEXt", Encoding.Latin1.GetBytes($"{CanvasKey}\0{x} {y} {png.Width} {png.Height}"));
        int stride = w * 4;
        var rows = new byte[(stride + 1) * h];
        var cand = new byte[5][];
        for (int f = 0; f < 5; f++) cand[f] = new byte[stride];
        for (int r = 0; r < h; r++)
        {
            var row = png.Rgba.AsSpan(((y + r) * png.Width + x) * 4, stride);
            var up = r > 0 ? png.Rgba.AsSpan(((y + r - 1) * png.Width + x) * 4, stride) : Span<byte>.Empty;
            // The filter with the smallest sum of differences, as encoders usually choose.
            int best = 0;
            long bestSum = long.MaxValue;
            for (int f = 0; f < 5; f++)
            {
                long sum = 0;
                for (int i = 0; i < stride; i++)
                {
                    int a = i >= 4 ? row[i - 4] : 0, b = r > 0 ? up[i] : 0, c = i >= 4 && r > 0 ? up[i - 4] : 0;
                    byte v = (byte)(row[i] - f switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) });
                    cand[f][i] = v;
                    sum += v < 128 ? v : 256 - v;
                }
                if (sum < bestSum) { bestSum = sum; best = f; }
            }
            rows[r * (stride + 1)] = (byte)best;
            cand[best].CopyTo(rows, r * (stride + 1) + 1);
        }
        using (var packed = new MemoryStream())
        {
            using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(rows);
            Chunk(o, "IDAT", packed.ToArray());
        }
        Chunk(o, "IEND", []);
        return o.ToArray();
    }

    private static void Chunk(Stream o, string type, byte[] data)
    {
        Span<byte> n = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(n, data.Length);
        o.Write(n);
        var t = Encoding.ASCII.GetBytes(type);
        o.Write(t);
        o.Write(data);
        uint crc = Crc.Update(Crc.Update(0xFFFFFFFFu, t), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(n, crc);
        o.Write(n);
    }
}

internal static class Crc
{
    private static readonly uint[] Table = Make();

    private static uint[] Make()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    public static uint Update(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }
}
