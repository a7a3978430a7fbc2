using System.Buffers.Binary;

namespace PlayTown.Platform;

/// <summary>
/// A named picture. Its pixel size is known without a GPU (read from the PNG header); the file's
/// bytes are read when the picture is prepared (background scene loading does that work) and the
/// desktop host turns them into a texture. 100 pixels make one world unit.
/// A paper-doll layer is stored cut down to what it shows: its file says (in a "Canvas" text
/// chunk) which part of the whole canvas its pixels cover. Such a picture still has the canvas's
/// size, so everything that places it is unchanged; only the drawing puts the pixels in their part.
/// </summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;
    private byte[]? _data;
    private AlphaMask? _mask;
    private int _maskVersion = -1;
    private readonly Func<byte[]?>? _read;

    private Sprite(string name, int width, int height, string? path, Func<byte[]?>? read, bool missing)
    {
        Name = name; Width = width; Height = height; Path = path; _read = read; IsMissing = missing;
        Pixels = new PixelRect(0, 0, width, height);
    }

    private Sprite(string name, PngLayout layout, string? path, Func<byte[]?>? read)
        : this(name, layout.Width, layout.Height, path, read, false)
    {
        Pixels = layout.Pixels;
    }

    public string Name { get; }
    /// <summary>The picture's size: the whole canvas for a cut layer.</summary>
    public int Width { get; }
    public int Height { get; }
    /// <summary>The part of the picture its pixels cover (the whole picture unless it was cut).</summary>
    public PixelRect Pixels { get; private init; }
    /// <summary>True when the pixels cover only part of the picture.</summary>
    public bool IsTrimmed => Pixels.X != 0 || Pixels.Y != 0 || Pixels.Width != Width || Pixels.Height != Height;
    /// <summary>The PNG file behind the sprite, when there is one.</summary>
    public string? Path { get; }
    /// <summary>A stand-in for a picture that could not be found or read; drawn as a soft box.</summary>
    public bool IsMissing { get; }
    /// <summary>Bumped when the pixels change (a capture or download replaced them).</summary>
    public int Version { get; private set; }
    public bool IsLoaded => _data != null || IsMissing;

    /// <summary>Size in world units at scale 1.</summary>
    public System.Numerics.Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The encoded picture (PNG bytes), read on first use; null for a missing picture.</summary>
    public byte[]? Data
    {
        get
        {
            if (_data == null && !IsMissing && _read != null) _data = _read();
            return _data;
        }
    }

    /// <summary>
    /// Where the picture shows something, made from its pixels the first time it is asked and kept
    /// until the pixels change or are let go; null when there are no pixels to tell (a blank or
    /// missing picture, a file that does not decode), and then the whole box counts.
    /// </summary>
    public AlphaMask? Mask
    {
        get
        {
            if (_maskVersion == Version) return _mask;
            _maskVersion = Version;
            _mask = null;
            if (Data is { } png)
            {
                try { _mask = new AlphaMask(Png.Decode(png), Pixels); }
                catch (InvalidDataException) { _mask = null; }
            }
            return _mask;
        }
    }

    /// <summary>The mask if it has been made for the pixels as they are (nothing is made to tell).</summary>
    internal AlphaMask? MadeMask => _maskVersion == Version ? _mask : null;

    /// <summary>Reads the picture ahead of its first drawing (background scene loading does this).</summary>
    public void Load()
    {
        if (_data != null || IsMissing || _read == null) return;
        _ = Data;
        if (_data != null) Prepared?.Invoke(this);
    }

    /// <summary>Told when <see cref="Load"/> has read the picture ahead (the catalog passes it on to the host).</summary>
    internal Action<Sprite>? Prepared { get; set; }

    /// <summary>Lets go of the bytes of a file-backed picture; it is read again when next needed.</summary>
    internal void Release()
    {
        if (Path == null) return;
        _data = null;
        _mask = null;
        Version++;
    }

    /// <summary>Replaces the pixels of a run-time picture (keeps the name; the host re-uploads).</summary>
    public void Replace(byte[] png)
    {
        _data = png;
        Version++;
    }

    public static Sprite FromFile(string name, string path) =>
        new(name, ReadPngLayout(path), path, () => File.ReadAllBytes(path));

    /// <summary>A sprite made at run time from PNG bytes (screen captures, downloaded icons).</summary>
    public static Sprite FromPng(string name, byte[] png) => new(name, ReadPngLayout(png), null, null) { _data = png };

    /// <summary>A blank picture of a given size (solid boxes, bars and placeholder art).</summary>
    public static Sprite Blank(string name, int width, int height) => new(name, width, height, null, null, true);

    public static Sprite Missing(string name) => new(name, 100, 100, null, null, true);

    /// <summary>How many bytes of a file are read for its size: the header and the chunk that may follow it.</summary>
    private const int LayoutBytes = 128;
    public const string CanvasChunkKey = "Canvas";

    /// <summary>The picture's size and the part its pixels cover, from the start of its file.</summary>
    public static PngLayout ReadPngLayout(string path)
    {
        Span<byte> head = stackalloc byte[LayoutBytes];
        int n;
        using (var f = File.OpenRead(path)) n = f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (n < 24) throw new InvalidDataException($"{path}: too short for a PNG");
        return ReadPngLayout(head[..n]);
    }

    /// <summary>
    /// Size and pixel part from PNG bytes. A "Canvas" text chunk right after the header ("x y width
    /// height") says the pixels are a part of a bigger canvas; a chunk that does not fit the
    /// picture is a damaged file.
    /// </summary>
    public static PngLayout ReadPngLayout(ReadOnlySpan<byte> png)
    {
        var (w, h) = ReadPngSize(png);
        var whole = new PngLayout(w, h, new PixelRect(0, 0, w, h));
        const int at = 33; // signature, then the header chunk: length, type, 13 bytes, CRC
        if (png.Length < at + 8 || !png.Slice(at + 4, 4).SequenceEqual("tEXt"u8)) return whole;
        int length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
        if (length <= 0 || length > 64 || png.Length < at + 8 + length) return whole;
        var text = png.Slice(at + 8, length);
        int zero = text.IndexOf((byte)0);
        if (zero < 0 || !text[..zero].SequenceEqual("Canvas"u8)) return whole;
        var parts = System.Text.Encoding.Latin1.GetString(text[(zero + 1)..]).Split(' ');
        if (parts.Length != 4 || !int.TryParse(parts[0], out int x) || !int.TryParse(parts[1], out int y)
            || !int.TryParse(parts[2], out int cw) || !int.TryParse(parts[3], out int ch)
            || x < 0 || y < 0 || cw > 16384 || ch > 16384 || x + w > cw || y + h > ch)
            throw new InvalidDataException("its canvas note does not fit the picture");
        return new PngLayout(cw, ch, new PixelRect(x, y, w, h));
    }

    public static (int Width, int Height) ReadPngSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using var f = File.OpenRead(path);
        if (f.Read(head) < 24) throw new InvalidDataException($"{path}: too short for a PNG");
        return ReadPngSize(head);
    }

    public static (int Width, int Height) ReadPngSize(ReadOnlySpan<byte> head)
    {
        ReadOnlySpan<byte> sig = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (head.Length < 24 || !head[..8].SequenceEqual(sig) || head[12] != (byte)'I' || head[13] != (byte)'H')
            throw new InvalidDataException("not a PNG picture");
        int w = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
        int h = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        if (w <= 0 || h <= 0 || w > 16384 || h > 16384) throw new InvalidDataException("PNG size out of range");
        return (w, h);
    }

    public override string ToString() => Name;
}

/// <summary>A rectangle of pixels, from the top-left corner of a picture.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>A picture's size and the part of it that its pixels cover.</summary>
public readonly record struct PngLayout(int Width, int Height, PixelRect Pixels);
