using System.Buffers.Binary;

namespace PlayTown.Platform;

/// <summary>
/// A named picture. Its pixel size is known without a GPU (read from the PNG header); the file's
/// bytes are read when the picture is prepared (background scene loading does that work) and the
/// desktop host turns them into a texture. 100 pixels make one world unit.
/// </summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;
    private byte[]? _data;
    private readonly Func<byte[]?>? _read;

    private Sprite(string name, int width, int height, string? path, Func<byte[]?>? read, bool missing)
    {
        Name = name; Width = width; Height = height; Path = path; _read = read; IsMissing = missing;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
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

    public void Load() => _ = Data;

    /// <summary>Lets go of the bytes of a file-backed picture; it is read again when next needed.</summary>
    internal void Release()
    {
        if (Path == null) return;
        _data = null;
        Version++;
    }

    /// <summary>Replaces the pixels of a run-time picture (keeps the name; the host re-uploads).</summary>
    public void Replace(byte[] png)
    {
        _data = png;
        Version++;
    }

    public static Sprite FromFile(string name, string path)
    {
        var (w, h) = ReadPngSize(path);
        return new Sprite(name, w, h, path, () => File.ReadAllBytes(path), false);
    }

    /// <summary>A sprite made at run time from PNG bytes (screen captures, downloaded icons).</summary>
    public static Sprite FromPng(string name, byte[] png)
    {
        var (w, h) = ReadPngSize(png);
        return new Sprite(name, w, h, null, null, false) { _data = png };
    }

    /// <summary>A blank picture of a given size (solid boxes, bars and placeholder art).</summary>
    public static Sprite Blank(string name, int width, int height) => new(name, width, height, null, null, true);

    public static Sprite Missing(string name) => new(name, 100, 100, null, null, true);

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
