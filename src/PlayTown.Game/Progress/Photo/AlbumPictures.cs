using System.Buffers.Binary;
using System.Globalization;
using StbImageSharp;
using StbImageWriteSharp;

namespace PlayTown.Game.Progress.Photo;

/// <summary>One picture file of the album's folder.</summary>
public sealed record AlbumEntry(string Name, string Path, long Size, DateTime WrittenUtc)
{
    /// <summary>Name, size and time: a picture that is changed or replaced gets a new thumbnail.</summary>
    public string Key { get; } = $"{Name}.{Size.ToString(CultureInfo.InvariantCulture)}.{WrittenUtc.Ticks.ToString(CultureInfo.InvariantCulture)}";
}

/// <summary>What making a thumbnail gave: its file, or its pixels when it could not be kept, or why the picture cannot be shown.</summary>
public sealed record Thumbnail(string? Path, byte[]? Pixels, string? Problem, string? NotKept);

/// <summary>
/// The pictures folder as the album sees it: the files in it, newest first, and their thumbnails,
/// kept in a hidden folder beside them. A file is checked the first time it is seen (PNG or JPEG,
/// not damaged, at most <see cref="MaxSide"/> pixels a side, read from its header before anything
/// is decoded); one that fails is skipped with one line and remembered, so it is not read again.
/// Everything here but <see cref="List"/> runs on the thread pool.
/// </summary>
public static class AlbumPictures
{
    public const string ThumbFolderName = ".thumbnails";
    public const int MaxSide = 8192;
    /// <summary>Thumbnails fit this box: the album's photo slot at full size.</summary>
    public const int ThumbWidth = 560, ThumbHeight = 315;
    /// <summary>The big view fits this box, so a huge picture never becomes a huge texture.</summary>
    public const int LargeWidth = 1600, LargeHeight = 900;
    private const long MaxFileBytes = 64L * 1024 * 1024;
    private const string SkipSuffix = ".skip";

    public static string ThumbFolder(string folder) => System.IO.Path.Combine(folder, ThumbFolderName);

    public static string ThumbPath(string folder, AlbumEntry e) => System.IO.Path.Combine(ThumbFolder(folder), e.Key + ".png");

    private static string SkipPath(string folder, AlbumEntry e) => System.IO.Path.Combine(ThumbFolder(folder), e.Key + SkipSuffix);

    /// <summary>What the folder holds now, newest first, without the files already found unusable.</summary>
    public static (List<AlbumEntry> Entries, HashSet<string> Thumbs) List(string folder)
    {
        var entries = new List<AlbumEntry>();
        var thumbs = new HashSet<string>(StringComparer.Ordinal);
        var skipped = new HashSet<string>(StringComparer.Ordinal);
        if (!Directory.Exists(folder)) return (entries, thumbs);
        var thumbDir = ThumbFolder(folder);
        if (Directory.Exists(thumbDir))
            foreach (var f in Directory.EnumerateFiles(thumbDir)) // names only: no need to look at each file
            {
                string name = System.IO.Path.GetFileName(f);
                if (name.EndsWith(".png", StringComparison.Ordinal)) thumbs.Add(name[..^4]);
                else if (name.EndsWith(SkipSuffix, StringComparison.Ordinal)) skipped.Add(name[..^SkipSuffix.Length]);
            }
        foreach (var f in new DirectoryInfo(folder).EnumerateFiles())
        {
            if (f.Name.StartsWith('.') || (f.Attributes & FileAttributes.Hidden) != 0) continue;
            var e = new AlbumEntry(f.Name, f.FullName, f.Length, f.LastWriteTimeUtc);
            if (!skipped.Contains(e.Key)) entries.Add(e);
        }
        entries.Sort((a, b) =>
        {
            int c = b.WrittenUtc.CompareTo(a.WrittenUtc);
            return c != 0 ? c : string.CompareOrdinal(b.Name, a.Name);
        });
        return (entries, thumbs);
    }

    /// <summary>
    /// Makes the thumbnail of a picture (or finds it made) and keeps it beside the pictures. A
    /// picture that cannot be shown gives its reason, which is remembered there. When the folder
    /// takes no thumbnails (read-only, full), the thumbnail comes back in memory with why it was not kept.
    /// </summary>
    public static Thumbnail MakeThumbnail(string folder, AlbumEntry e)
    {
        string path = ThumbPath(folder, e);
        if (File.Exists(path)) return new Thumbnail(path, null, null, null);
        var pixels = Read(e.Path, ThumbWidth, ThumbHeight, out var problem);
        try
        {
            Directory.CreateDirectory(ThumbFolder(folder));
            if (pixels == null)
            {
                File.WriteAllText(SkipPath(folder, e), problem);
                return new Thumbnail(null, null, problem, null);
            }
            // Written aside and moved in, so a thumbnail is never half there.
            string part = path + ".part";
            File.WriteAllBytes(part, pixels);
            File.Move(part, path, overwrite: true);
            ForgetOlder(folder, e);
            return new Thumbnail(path, null, null, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new Thumbnail(null, pixels, problem, $"thumbnails cannot be kept in {ThumbFolder(folder)}: {ex.Message}");
        }
    }

    /// <summary>The picture at most <see cref="LargeWidth"/> x <see cref="LargeHeight"/>, as PNG bytes (null: it cannot be shown).</summary>
    public static byte[]? MakeLarge(string path, out string? problem) => Read(path, LargeWidth, LargeHeight, out problem);

    /// <summary>Removes a picture and everything the album kept of it.</summary>
    public static void Delete(string folder, AlbumEntry e)
    {
        File.Delete(e.Path);
        foreach (var p in new[] { ThumbPath(folder, e), SkipPath(folder, e) })
            if (File.Exists(p)) File.Delete(p);
    }

    /// <summary>Thumbnails of an earlier version of the same file name go when the new one is made.</summary>
    private static void ForgetOlder(string folder, AlbumEntry e)
    {
        foreach (var f in Directory.EnumerateFiles(ThumbFolder(folder), e.Name + ".*"))
        {
            string n = System.IO.Path.GetFileName(f);
            if (n.StartsWith(e.Key, StringComparison.Ordinal)) continue;
            // Only "<name>.<size>.<ticks>.png" of this very name, not another file whose name begins alike.
            var rest = n[(e.Name.Length + 1)..].Split('.');
            if (rest.Length == 3 && long.TryParse(rest[0], out _) && long.TryParse(rest[1], out _)) File.Delete(f);
        }
    }

    /// <summary>
    /// Reads a PNG or JPEG and scales it to fit the box, as PNG bytes. The header is read first:
    /// anything else, anything bigger than <see cref="MaxSide"/> a side, a PNG whose chunks do not
    /// add up (cut short, a bad checksum) or a picture that does not decode gives null and a reason.
    /// </summary>
    public static byte[]? Read(string path, int boxWidth, int boxHeight, out string? problem)
    {
        byte[] bytes;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > MaxFileBytes) { problem = $"the file is too large ({length / (1024 * 1024)} MB)"; return null; }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + ex.Message;
            return null;
        }
        bool png = Png.LooksLikePng(bytes);
        bool jpeg = bytes.Length > 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF;
        if (!png && !jpeg) { problem = "it is not a PNG or JPEG picture"; return null; }
        var (width, height) = png ? PngHeaderSize(bytes) : JpegHeaderSize(bytes);
        if (width <= 0 || height <= 0) { problem = "its header does not say its size"; return null; }
        if (width > MaxSide || height > MaxSide) { problem = $"it claims {width} x {height} pixels, more than {MaxSide} a side"; return null; }
        if (png && PngChunkProblem(bytes) is { } bad) { problem = bad; return null; }
        ImageResult image;
        try { image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha); }
        catch (Exception ex) when (ex is not OutOfMemoryException) { problem = "it does not decode: " + ex.Message; return null; }
        if (image?.Data == null || image.Width != width || image.Height != height) { problem = "it does not decode"; return null; }
        bytes = null!; // the file's bytes are not needed past here
        var (w, h) = Fit(image.Width, image.Height, boxWidth, boxHeight);
        var small = w == image.Width && h == image.Height ? image.Data : Shrink(image.Data, image.Width, image.Height, w, h);
        using var outStream = new MemoryStream();
        new ImageWriter().WritePng(small, w, h, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, outStream);
        problem = null;
        return outStream.ToArray();
    }

    /// <summary>Width and height from the header chunk, which a PNG must start with (0 when it does not).</summary>
    private static (long W, long H) PngHeaderSize(ReadOnlySpan<byte> png) =>
        png.Length >= 24 && png.Slice(12, 4).SequenceEqual("IHDR"u8)
            ? (BinaryPrimitives.ReadUInt32BigEndian(png[16..]), BinaryPrimitives.ReadUInt32BigEndian(png[20..]))
            : (0, 0);

    private static (long W, long H) JpegHeaderSize(byte[] jpeg)
    {
        using var head = new MemoryStream(jpeg, writable: false);
        return ImageInfo.FromStream(head) is { } i ? (i.Width, i.Height) : (0, 0);
    }

    /// <summary>The size that fits the box, keeping the shape (never larger than the picture).</summary>
    public static (int W, int H) Fit(int w, int h, int boxW, int boxH)
    {
        double k = Math.Min(1.0, Math.Min(boxW / (double)w, boxH / (double)h));
        return (Math.Max(1, (int)Math.Round(w * k)), Math.Max(1, (int)Math.Round(h * k)));
    }

    /// <summary>Area average: every source pixel counts once, so a thumbnail does not flicker with detail.</summary>
    private static byte[] Shrink(byte[] src, int sw, int sh, int dw, int dh)
    {
        var dst = new byte[dw * dh * 4];
        var sum = new long[dw * 4];
        var count = new int[dw];
        int sy = 0;
        for (int dy = 0; dy < dh; dy++)
        {
            int syEnd = (int)((long)(dy + 1) * sh / dh);
            Array.Clear(sum);
            Array.Clear(count);
            for (; sy < syEnd; sy++)
            {
                int row = sy * sw * 4;
                for (int sx = 0; sx < sw; sx++)
                {
                    int dx = (int)((long)sx * dw / sw);
                    int s = row + sx * 4, d = dx * 4;
                    sum[d] += src[s]; sum[d + 1] += src[s + 1]; sum[d + 2] += src[s + 2]; sum[d + 3] += src[s + 3];
                    count[dx]++;
                }
            }
            int o = dy * dw * 4;
            for (int dx = 0; dx < dw; dx++)
            {
                int n = Math.Max(1, count[dx]);
                for (int c = 0; c < 4; c++) dst[o + dx * 4 + c] = (byte)(sum[dx * 4 + c] / n);
            }
        }
        return dst;
    }

    /// <summary>
    /// Walks the chunks of a PNG: each must fit in the file and carry its right checksum, and the
    /// file must end with its end chunk. The decoder alone lets a bad checksum through.
    /// </summary>
    public static string? PngChunkProblem(ReadOnlySpan<byte> png)
    {
        int at = 8;
        while (true)
        {
            if (png.Length < at + 12) return "it is cut short";
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            if (length > int.MaxValue || png.Length - at - 12 < (long)length) return "it is cut short";
            var typeAndData = png.Slice(at + 4, 4 + (int)length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + (int)length)..]);
            if (Crc32(typeAndData) != stored)
                return $"its {System.Text.Encoding.ASCII.GetString(typeAndData[..4])} chunk has a bad checksum";
            if (typeAndData[..4].SequenceEqual("IEND"u8)) return null;
            at += 12 + (int)length;
        }
    }

    private static readonly uint[] s_crcTable = MakeCrcTable();

    private static uint[] MakeCrcTable()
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

    /// <summary>The PNG chunk checksum (the zlib CRC-32).</summary>
    public static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in data) c = s_crcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
