using PlayTown.Platform.Audio;

namespace PlayTown.Platform;

/// <summary>
/// Pictures and sounds by name. Pictures are the PNG files below the sprite folder (name = file
/// name without extension); sounds come from providers that the game registers (its sound bank).
/// A missing name gives a stand-in and one error line, never a crash.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Log _log;
    private readonly Dictionary<string, string> _spriteFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly List<Func<string, AudioClip?>> _clipProviders = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly bool _spriteFolderMissing;

    public AssetCatalog(Log log, string? assetRoot)
    {
        _log = log;
        AssetRoot = assetRoot;
        if (assetRoot != null)
        {
            var spriteDir = System.IO.Path.Combine(assetRoot, "sprites");
            if (Directory.Exists(spriteDir))
                foreach (var f in Directory.EnumerateFiles(spriteDir, "*.png", SearchOption.AllDirectories))
                    _spriteFiles.TryAdd(System.IO.Path.GetFileNameWithoutExtension(f), f);
            else
            {
                // One line for the folder, not one per picture.
                _spriteFolderMissing = true;
                _log.Error($"the picture folder {spriteDir} is missing: every picture is drawn as a stand-in");
            }
        }
    }

    /// <summary>The folder holding sprites/, sounds/ and fonts/ (null when running without assets).</summary>
    public string? AssetRoot { get; }

    public IEnumerable<string> SpriteNames => _spriteFiles.Keys;

    public bool HasSprite(string name) => _sprites.ContainsKey(name) || _spriteFiles.ContainsKey(name);

    public Sprite Sprite(string name)
    {
        if (_sprites.TryGetValue(name, out var s)) return s;
        if (_spriteFiles.TryGetValue(name, out var path))
        {
            try
            {
                s = Platform.Sprite.FromFile(name, path);
                s.Prepared = p => SpritePrepared?.Invoke(p);
            }
            catch (Exception e)
            {
                _log.Error($"picture \"{name}\" could not be read: {e.Message}");
                s = Platform.Sprite.Missing(name);
            }
        }
        else
        {
            if (!_spriteFolderMissing && _reportedMissing.Add(name)) _log.Error($"missing picture \"{name}\"");
            s = Platform.Sprite.Missing(name);
        }
        _sprites[name] = s;
        return s;
    }

    /// <summary>How many pictures have a touch mask now, and its bytes in all.</summary>
    internal (int Masks, long Bytes) HeldMasks
    {
        get
        {
            int n = 0; long sum = 0;
            foreach (var s in _sprites.Values) if (s.MadeMask is { } m) { n++; sum += m.Bytes; }
            return (n, sum);
        }
    }

    /// <summary>Bytes of encoded pictures held in memory now (what leaving scenes lets go of).</summary>
    public long HeldPictureBytes
    {
        get
        {
            long sum = 0;
            foreach (var s in _sprites.Values) if (s.IsLoaded && !s.IsMissing) sum += s.Data?.Length ?? 0;
            return sum;
        }
    }

    /// <summary>
    /// Lets go of one picture now: the host frees its texture, and a file-backed picture drops its
    /// bytes (it is read again if drawn again). For pictures that come and go while a scene runs
    /// (the pages of the photo album), which a scene change would free too late.
    /// </summary>
    public void Forget(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        sprite.Release();
        SpriteReleased?.Invoke(sprite);
    }

    /// <summary>
    /// Reads a picture now, before it is first drawn, and lets the host decode it meanwhile (as a
    /// scene loading in the background does), so the frame that first shows it only uploads it.
    /// </summary>
    public void PrepareAhead(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        sprite.Prepared ??= p => SpritePrepared?.Invoke(p);
        sprite.Load();
    }

    /// <summary>Registers a picture made at run time (or replaces one of that name).</summary>
    public void AddSprite(Sprite sprite) => _sprites[sprite.Name] = sprite;

    public void AddClipProvider(Func<string, AudioClip?> provider) => _clipProviders.Add(provider);

    public void AddClip(AudioClip clip) => _clips[clip.Name] = clip;

    public bool HasClip(string name)
    {
        if (_clips.ContainsKey(name)) return true;
        foreach (var p in _clipProviders) if (p(name) is { } c) { _clips[name] = c; return true; }
        return false;
    }

    public AudioClip Clip(string name)
    {
        if (_clips.TryGetValue(name, out var c)) return c;
        foreach (var p in _clipProviders)
        {
            c = p(name);
            if (c != null) { _clips[name] = c; return c; }
        }
        if (_reportedMissing.Add("clip:" + name)) _log.Error($"missing sound \"{name}\"");
        c = new AudioClip(name, 22050, new float[2205]);
        _clips[name] = c;
        return c;
    }

    /// <summary>
    /// Raised when a picture has been read ahead of its first drawing (a scene loading in the
    /// background): the host may decode it meanwhile.
    /// </summary>
    public event Action<Sprite>? SpritePrepared;

    /// <summary>Raised when a picture's pixels are let go (the host frees its texture).</summary>
    public event Action<Sprite>? SpriteReleased;

    /// <summary>
    /// Raised after a scene was left and what it alone used was let go: the host may also let go
    /// of what the new scene holds but does not show.
    /// </summary>
    public event Action? UnusedReleased;

    internal void ReleaseUnused(HashSet<object> used)
    {
        foreach (var s in _sprites.Values)
            if (s.IsLoaded && !s.IsMissing && s.Path != null && !used.Contains(s))
            {
                s.Release();
                SpriteReleased?.Invoke(s);
            }
        UnusedReleased?.Invoke();
    }
}
