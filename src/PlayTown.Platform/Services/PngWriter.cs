/*
 * Builds a PNG in memory from 8-bit RGBA pixels and recognises PNG data by its signature. Encode
 * writes the signature, then an IHDR, a single IDAT and an IEND chunk through WriteChunk, which
 * adds each length and a CRC looked up in a table built once. Solid fills a pixel buffer and hands
 * it to Encode.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PlayTown.Platform.Services;

/// <summary>Encodes RGBA pixels as a PNG. Small on purpose: headless runs need a real picture to hand back.</summary>
internal static class PngWriter
{
    public static readonly byte[] Signature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    private static readonly uint[] s_crc = MakeCrcTable();

    /// <summary>
    /// Needs at least one byte beyond the signature; nothing after the signature is checked, so
    /// true does not mean the picture decodes.
    /// </summary>
    public static bool LooksLikePng(ReadOnlySpan<byte> bytes) => bytes.Length > Signature.Length && bytes[..Signature.Length].SequenceEqual(Signature);

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Rows are packed without padding: 2x3 pixels take exactly 24 bytes.
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes do not make a {width}x{height} RGBA picture");
        using var png = new MemoryStream();
        png.Write(Signature);

        // Bytes 10 to 12 stay zero: deflate, standard filtering, no interlacing.
        Span<byte> ihdr = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr[4..], height);
        ihdr[8] = 8;  // bits per channel
        ihdr[9] = 6;  // RGBA
        WriteChunk(png, "IHDR", ihdr);

        using var raw = new MemoryStream();
        // Disposing the compressor writes its last data and checksum, so this block must end
        // before raw is read.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                z.WriteByte(0); // no row filter
                z.Write(rgba.Slice(y * width * 4, width * 4));
            }
        }
        WriteChunk(png, "IDAT", raw.ToArray());
        WriteChunk(png, "IEND", ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

    /// <summary>A plain picture of one colour.</summary>
    public static byte[] Solid(int width, int height, byte r, byte g, byte b)
    {
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 255; }
        return Encode(width, height, px);
    }

    private static void WriteChunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        // The CRC covers type and data but not the length; the running value carries over, so the
        // two need no joining.
        uint crc = Crc(0xFFFFFFFFu, head[4..]);
        crc = Crc(crc, data) ^ 0xFFFFFFFFu;
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) crc = s_crc[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // One shift per bit, low bit first: 128 reaches 1 after seven shifts, and the eighth
            // gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
