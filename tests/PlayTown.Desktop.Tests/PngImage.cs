/*
 * Decodes a PNG into a flat RGBA byte array that can be read by pixel. Decode walks the chunks for
 * the header, palette, transparency and compressed data, then inflates the data, undoes the row
 * filters from top to bottom, and widens each pixel to four bytes. The order matters: a row's
 * filter refers to the finished row above it, and colours make sense once the filters are undone.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PlayTown.Desktop.Tests;

/// <summary>
/// Just enough PNG reading to check pictures in tests: 8-bit grey, grey+alpha, RGB, RGBA and
/// palette files without interlacing, decoded to RGBA.
/// </summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba) { Width = width; Height = height; Rgba = rgba; }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>
    /// Pixels lie row by row, four bytes each: in a picture 10 wide, (3, 2) starts at (2 * 10 + 3)
    /// * 4 = 92.
    /// </summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
        }
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(ReadOnlySpan<byte> file)
    {
        ReadOnlySpan<byte> sig = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (file.Length < 8 || !file[..8].SequenceEqual(sig)) throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, depth = 0, type = 0;
        byte[]? palette = null, alpha = null;
        using var idat = new MemoryStream();
        int at = 8;
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            string kind = System.Text.Encoding.ASCII.GetString(file.Slice(at + 4, 4));
            var data = file.Slice(at + 8, length);
            switch (kind)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    depth = data[8]; type = data[9];
                    if (data[12] != 0) throw new NotSupportedException("interlaced PNG");
                    if (depth != 8) throw new NotSupportedException($"PNG bit depth {depth}");
                    break;
                case "PLTE": palette = data.ToArray(); break;
                case "tRNS": alpha = data.ToArray(); break;
                // Image data may be split over several chunks that form one zlib stream, so the
                // pieces are joined before inflating.
                case "IDAT": idat.Write(data); break;
            }
            if (kind == "IEND") break;
            // Twelve bytes surround the data: four of length, four of type and four of checksum,
            // which is not read.
            at += 12 + length;
        }
        int channels = type switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new NotSupportedException($"PNG colour type {type}") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        // GetBuffer avoids a copy, but its array can be longer than the data, so the loops go by
        // height and stride.
        var bytes = raw.GetBuffer();
        int stride = width * channels;
        var rows = new byte[height * stride];
        var prev = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            // Each stored row has one filter byte before its pixels, hence stride + 1; a row of 10
            // RGB pixels takes 31 bytes.
            int src = y * (stride + 1);
            byte filter = bytes[src];
            var row = rows.AsSpan(y * stride, stride);
            bytes.AsSpan(src + 1, stride).CopyTo(row);
            for (int i = 0; i < stride; i++)
            {
                // Neighbours are taken one whole pixel back, so red is predicted from red; outside
                // the picture they count as zero. The casts to byte below wrap modulo 256, as the
                // filters require.
                int left = i >= channels ? row[i - channels] : 0, up = prev[i], upLeft = i >= channels ? prev[i - channels] : 0;
                row[i] = filter switch
                {
                    0 => row[i],
                    1 => (byte)(row[i] + left),
                    2 => (byte)(row[i] + up),
                    3 => (byte)(row[i] + (left + up) / 2),
                    4 => (byte)(row[i] + Paeth(left, up, upLeft)),
                    _ => throw new InvalidDataException($"PNG row filter {filter}"),
                };
            }
            row.CopyTo(prev);
        }
        var rgba = new byte[width * height * 4];
        for (int p = 0, s = 0; p < width * height; p++, s += channels)
        {
            int o = p * 4;
            switch (type)
            {
                case 0: rgba[o] = rgba[o + 1] = rgba[o + 2] = rows[s]; rgba[o + 3] = 255; break;
                case 4: rgba[o] = rgba[o + 1] = rgba[o + 2] = rows[s]; rgba[o + 3] = rows[s + 1]; break;
                case 2: rgba[o] = rows[s]; rgba[o + 1] = rows[s + 1]; rgba[o + 2] = rows[s + 2]; rgba[o + 3] = 255; break;
                case 6: rows.AsSpan(s, 4).CopyTo(rgba.AsSpan(o)); break;
                case 3:
                    int k = rows[s];
                    rgba[o] = palette![k * 3]; rgba[o + 1] = palette[k * 3 + 1]; rgba[o + 2] = palette[k * 3 + 2];
                    // The transparency table may be shorter than the palette; entries past its end
                    // are opaque.
                    rgba[o + 3] = alpha != null && k < alpha.Length ? alpha[k] : (byte)255;
                    break;
            }
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Picks whichever of left, up and upper left is nearest to left + up - upper left, ties going
    /// in that order. For 10, 20, 10 the estimate is 20, the distances are 10, 0, 10, and up wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
