using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PlayTown.Platform;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;

namespace PlayTown.Desktop.Window;

/// <summary>
/// One texture per picture, made the first time it is drawn and shared by everything that shows
/// it. A picture whose pixels change (its version moves on) is uploaded again; a picture the
/// engine lets go of frees its texture. Pixels are stored with premultiplied alpha, so smooth
/// scaling never gives dark rims round the edges. Pictures that a scene loading in the background
/// reads ahead (behind a loading screen) are decoded on the thread pool meanwhile, so its first
/// frame only uploads them.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private struct Entry(Texture2D texture, int version, bool ok)
    {
        public readonly Texture2D Texture = texture;
        public readonly int Version = version;
        public readonly bool Ok = ok;
        /// <summary>The last frame that drew it.</summary>
        public int Drawn;
    }

    // Frames drawn, and the sweep a second after a scene change: a texture the new scene has not
    // drawn since it came is let go (a place holds far more pictures than it shows: the characters
    // waiting in the panel once it has closed, the clothes they could wear). It comes back when
    // drawn again, decoded from the picture's bytes, which stay.
    private int _frame;
    private int _leftAt = -1, _sweepAt = -1;
    public const int SweepFrames = 60;

    private readonly Dictionary<Sprite, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly AssetCatalog _assets;
    private readonly Log _log;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Dictionary<Sprite, (int Version, Task<TexturePixels.Prepared?> Pixels)> _ahead = new(ReferenceEqualityComparer.Instance);

    public TextureCache(AssetCatalog assets, Log log)
    {
        _assets = assets;
        _log = log;
        _assets.SpriteReleased += Forget;
        _assets.SpritePrepared += DecodeAhead;
        _assets.UnusedReleased += SceneLeft;
        MissingBox = MakeRoundedBox(MissingBoxSize, MissingBoxRadius);
    }

    public const int MissingBoxSize = 128;
    public const float MissingBoxRadius = 30f;

    /// <summary>The soft rounded box shown for a picture that is missing or cannot be read.</summary>
    public Texture2D MissingBox { get; }

    public int Count => _textures.Count;

    /// <summary>The pictures that have a texture now.</summary>
    public IEnumerable<Sprite> Held => _textures.Where(p => p.Value.Ok).Select(p => p.Key);

    /// <summary>Bytes of texture memory held (every mipmap level, four bytes a pixel).</summary>
    public long Bytes { get; private set; }

    /// <summary>What a texture of this picture occupies, mipmaps included.</summary>
    public static long BytesOf(Texture2D t)
    {
        long sum = 0;
        int w = t.Width, h = t.Height;
        for (int level = 0; level < Math.Max(1, t.Mipmaps); level++)
        {
            sum += (long)w * h * 4;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return sum;
    }

    /// <summary>The texture memory of one picture when it is held (0 when it is not).</summary>
    public long BytesOf(Sprite sprite) => _textures.TryGetValue(sprite, out var e) && e.Ok ? BytesOf(e.Texture) : 0;

    private void Keep(Sprite sprite, Entry entry)
    {
        entry.Drawn = _frame;
        if (_textures.TryGetValue(sprite, out var old) && old.Ok)
        {
            Raylib.UnloadTexture(old.Texture);
            Bytes -= BytesOf(old.Texture);
        }
        _textures[sprite] = entry;
        if (entry.Ok) Bytes += BytesOf(entry.Texture);
    }

    /// <summary>The texture for a picture, uploading it if needed; false means "draw the stand-in box".</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        ref var held = ref CollectionsMarshal.GetValueRefOrNullRef(_textures, sprite);
        if (!Unsafe.IsNullRef(ref held) && held.Version == sprite.Version)
        {
            held.Drawn = _frame;
            texture = held.Ok ? held.Texture : MissingBox;
            return held.Ok;
        }
        var made = Upload(sprite);
        Keep(sprite, made);
        texture = made.Ok ? made.Texture : MissingBox;
        return made.Ok;
    }

    private Entry Upload(Sprite sprite)
    {
        if (sprite.IsMissing) return new Entry(default, sprite.Version, false);
        if (TakeAhead(sprite, out var ready) && TexturePixels.Upload(ready!) is { } made) return new Entry(made, sprite.Version, true);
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

    /// <summary>Pictures being (or already) decoded ahead of their first drawing.</summary>
    public int DecodingAhead => _ahead.Count;

    private void DecodeAhead(Sprite sprite)
    {
        if (sprite.IsMissing || sprite.Data is not { Length: > 0 } png) return;
        if (_textures.TryGetValue(sprite, out var e) && e.Version == sprite.Version) return;
        if (_ahead.TryGetValue(sprite, out var a) && a.Version == sprite.Version) return;
        _ahead[sprite] = (sprite.Version, Task.Run(() => Decode(png)));
    }

    /// <summary>The pixels decoded ahead for this version of the picture, waiting for them if need be.</summary>
    private bool TakeAhead(Sprite sprite, out TexturePixels.Prepared? pixels)
    {
        pixels = null;
        if (!_ahead.Remove(sprite, out var a)) return false;
        if (a.Version != sprite.Version) return false;
        try { pixels = a.Pixels.GetAwaiter().GetResult(); }
        catch (Exception) { return false; } // decoded again the ordinary way, which reports the problem
        return pixels != null;
    }

    /// <summary>Pictures decoding before there is a window to take them: the first scene's, while the window opens.</summary>
    public sealed class EarlyPictures
    {
        internal readonly List<(Sprite Sprite, int Version, Task<TexturePixels.Prepared?> Pixels)> Items = new();
        public int Count => Items.Count;
    }

    /// <summary>Starts decoding what a draw list shows, on the thread pool; on the thread that owns the engine.</summary>
    public static EarlyPictures DecodeEarly(DrawList list)
    {
        var early = new EarlyPictures();
        var seen = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var item in list.Items)
        {
            var s = item.Sprite;
            if (s == null || s.IsMissing || !seen.Add(s)) continue;
            byte[]? png;
            try { png = s.Data; }
            catch (Exception) { continue; } // read again when drawn, which reports the problem
            if (png is { Length: > 0 }) early.Items.Add((s, s.Version, Task.Run(() => Decode(png))));
        }
        return early;
    }

    /// <summary>Takes pictures decoded early as if this cache had started them.</summary>
    public void Adopt(EarlyPictures early)
    {
        foreach (var (s, version, pixels) in early.Items)
            if (!_textures.ContainsKey(s) && !_ahead.ContainsKey(s)) _ahead[s] = (version, pixels);
    }

    /// <summary>Decodes PNG bytes into a smooth-scaling texture (null when they do not decode).</summary>
    public static Texture2D? FromPng(byte[] png) => Decode(png) is { } p ? TexturePixels.Upload(p) : null;

    /// <summary>PNG bytes to pixels ready for upload; any thread.</summary>
    internal static TexturePixels.Prepared? Decode(byte[] png)
    {
        RlImage img;
        fixed (byte* data = png)
        {
            byte* type = stackalloc byte[] { (byte)'.', (byte)'p', (byte)'n', (byte)'g', 0 };
            img = Raylib.LoadImageFromMemory((sbyte*)type, data, png.Length);
        }
        if (img.Data == null || img.Width <= 0 || img.Height <= 0) return null;
        try { return TexturePixels.Prepare(img); }
        finally { Raylib.UnloadImage(img); }
    }

    /// <summary>
    /// Makes the textures a frame is about to need. A new scene brings many pictures at once, so
    /// they are decoded side by side on the thread pool and uploaded here, each as soon as it is
    /// ready: the uploads overlap the decoding of the rest.
    /// </summary>
    public void Prepare(DrawList list)
    {
        _frame++;
        if (_frame == _sweepAt) Sweep();
        List<Sprite>? wanted = null;
        var items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var s = items[i].Sprite;
            if (s == null || s.IsMissing) continue;
            if (_textures.TryGetValue(s, out var e) && e.Version == s.Version) continue;
            wanted ??= new List<Sprite>();
            if (!wanted.Contains(s)) wanted.Add(s);
        }
        if (wanted == null || wanted.Count < 2) return; // one picture: TryGet does it in place
        var failed = new bool[wanted.Count];
        var read = new bool[wanted.Count];
        var bytes = new byte[]?[wanted.Count];
        var todo = new List<int>(wanted.Count);
        // The pictures' own bytes are read here, on this thread: the engine's objects are not shared.
        for (int i = 0; i < wanted.Count; i++)
        {
            if (TakeAhead(wanted[i], out var ahead)) { read[i] = true; Place(i, ahead); continue; }
            try { bytes[i] = wanted[i].Data; }
            catch (Exception ex) { Report(wanted[i], ex.Message); }
            read[i] = bytes[i] != null;
            if (bytes[i] is { Length: > 0 }) todo.Add(i);
            else failed[i] = true;
        }
        if (todo.Count > 0) DecodeAndUpload(todo, bytes, Place);
        // In the order the frame shows them, so that the log reads the same every run.
        for (int i = 0; i < wanted.Count; i++)
        {
            if (!failed[i]) continue;
            if (read[i]) Report(wanted[i], "not a readable PNG");
            Keep(wanted[i], new Entry(default, wanted[i].Version, false));
        }

        void Place(int i, TexturePixels.Prepared? pixels)
        {
            if (pixels != null && TexturePixels.Upload(pixels) is { } tex) Keep(wanted[i], new Entry(tex, wanted[i].Version, true));
            else failed[i] = true;
        }
    }

    /// <summary>
    /// Decodes the pictures side by side on the thread pool and this thread, and hands each to
    /// <paramref name="place"/> on this thread as soon as it is decoded (null: it did not decode).
    /// This thread decodes too while there is something left to decode, and uploads in between.
    /// </summary>
    private static void DecodeAndUpload(List<int> todo, byte[]?[] bytes, Action<int, TexturePixels.Prepared?> place)
    {
        var done = new ConcurrentQueue<(int Index, TexturePixels.Prepared? Pixels)>();
        using var arrived = new SemaphoreSlim(0);
        int next = -1;
        TexturePixels.Prepared? DecodeOne(int i)
        {
            try { return Decode(bytes[i]!); }
            catch (Exception) { return null; } // said as unreadable, like bytes that do not decode
        }
        void Helper()
        {
            for (int k; (k = Interlocked.Increment(ref next)) < todo.Count;)
            {
                done.Enqueue((todo[k], DecodeOne(todo[k])));
                arrived.Release();
            }
        }
        int helpers = Math.Min(todo.Count, Environment.ProcessorCount) - 1;
        for (int h = 0; h < helpers; h++) _ = Task.Run(Helper);
        int placed = 0;
        for (int k; (k = Interlocked.Increment(ref next)) < todo.Count;)
        {
            place(todo[k], DecodeOne(todo[k]));
            placed++;
            while (arrived.Wait(0) && done.TryDequeue(out var d)) { place(d.Index, d.Pixels); placed++; }
        }
        for (; placed < todo.Count; placed++)
        {
            arrived.Wait();
            done.TryDequeue(out var d);
            place(d.Index, d.Pixels);
        }
    }

    private void Report(Sprite sprite, string why)
    {
        if (_reported.Add(sprite.Name)) _log.Error($"picture \"{sprite.Name}\" cannot be shown: {why}");
    }

    private void SceneLeft()
    {
        _leftAt = _frame;
        _sweepAt = _frame + SweepFrames;
    }

    private void Sweep()
    {
        List<Sprite>? idle = null;
        foreach (var (s, e) in _textures)
            if (e.Drawn <= _leftAt) (idle ??= []).Add(s);
        if (idle == null) return;
        foreach (var s in idle) Forget(s);
        // The driver frees what it held for them into the C heap; hand that back too.
        Hosting.NativeHeap.GiveBack();
    }

    private void Forget(Sprite sprite)
    {
        _ahead.Remove(sprite);
        if (!_textures.Remove(sprite, out var e)) return;
        if (!e.Ok) return;
        Raylib.UnloadTexture(e.Texture);
        Bytes -= BytesOf(e.Texture);
    }

    /// <summary>A light grey box with round, soft corners, made once.</summary>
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
                px[i] = grey; px[i + 1] = grey; px[i + 2] = grey; px[i + 3] = (byte)(255 * a);
            }
        fixed (byte* p = px)
        {
            var img = new RlImage { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return TexturePixels.Upload(img) ?? throw new InvalidOperationException("the stand-in box could not be made");
        }
    }

    public void Dispose()
    {
        _assets.SpriteReleased -= Forget;
        _assets.SpritePrepared -= DecodeAhead;
        _assets.UnusedReleased -= SceneLeft;
        _ahead.Clear();
        foreach (var e in _textures.Values) if (e.Ok) Raylib.UnloadTexture(e.Texture);
        _textures.Clear();
        Bytes = 0;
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
