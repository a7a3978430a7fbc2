using System.Numerics;

namespace PlayTown.Platform;

/// <summary>What a clip does when it reaches its end.</summary>
public enum WrapMode
{
    /// <summary>Stop at the end; the last key values stay.</summary>
    Once,
    Loop,
    /// <summary>Run forwards, then backwards, and so on.</summary>
    PingPong,
}

/// <summary>Which property a track of key frames drives.</summary>
public enum ClipProperty { LocalPosition, LocalScale, LocalRotation, Color, Sprite, Active }

/// <summary>A call by name at a time in a clip, sent to the behaviours of the animated object.</summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null);

/// <summary>
/// Key frames of one property of one object. The path names the object from the animated one:
/// "" is the object itself, "Arm/Hand" a grandchild. Numbers are interpolated in straight lines
/// between keys; pictures and the active flag switch at each key.
/// </summary>
public sealed class ClipTrack
{
    // Numeric keys as up to four numbers (position, scale, z angle, colour); others keep objects.
    private readonly float[] _times;
    private readonly Vector4[] _values;
    private readonly Sprite?[] _sprites;
    private readonly bool[] _flags;

    private ClipTrack(string path, ClipProperty property, float[] times, Vector4[]? values, Sprite?[]? sprites, bool[]? flags)
    {
        Path = path; Property = property; _times = times;
        _values = values ?? []; _sprites = sprites ?? []; _flags = flags ?? [];
    }

    public string Path { get; }
    public ClipProperty Property { get; }
    public int KeyCount => _times.Length;
    public float EndTime => _times.Length > 0 ? _times[^1] : 0f;

    internal static ClipTrack Numeric(string path, ClipProperty p, IEnumerable<(float Time, Vector4 Value)> keys)
    {
        var k = keys.OrderBy(x => x.Time).ToArray();
        return new ClipTrack(path, p, k.Select(x => x.Time).ToArray(), k.Select(x => x.Value).ToArray(), null, null);
    }

    internal static ClipTrack Pictures(string path, IEnumerable<(float Time, Sprite? Value)> keys)
    {
        var k = keys.OrderBy(x => x.Time).ToArray();
        return new ClipTrack(path, ClipProperty.Sprite, k.Select(x => x.Time).ToArray(), null, k.Select(x => x.Value).ToArray(), null);
    }

    internal static ClipTrack Flags(string path, IEnumerable<(float Time, bool Value)> keys)
    {
        var k = keys.OrderBy(x => x.Time).ToArray();
        return new ClipTrack(path, ClipProperty.Active, k.Select(x => x.Time).ToArray(), null, null, k.Select(x => x.Value).ToArray());
    }

    /// <summary>Index of the last key at or before t (0 before the first key).</summary>
    private int KeyAt(float t)
    {
        int lo = 0, hi = _times.Length - 1;
        if (t <= _times[0]) return 0;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (_times[mid] <= t) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    internal Vector4 NumberAt(float t)
    {
        int i = KeyAt(t);
        if (i >= _times.Length - 1 || t <= _times[i]) return _values[i];
        float span = _times[i + 1] - _times[i];
        float f = span > 0 ? (t - _times[i]) / span : 1f;
        return Vector4.Lerp(_values[i], _values[i + 1], f);
    }

    internal void CollectSprites(ICollection<object> into)
    {
        foreach (var s in _sprites) if (s != null) into.Add(s);
    }

    /// <summary>Sets the tracked property of the object to its value at time t.</summary>
    internal void Apply(SceneObject o, float t)
    {
        if (_times.Length == 0) return;
        switch (Property)
        {
            case ClipProperty.LocalPosition: { var v = NumberAt(t); o.Transform.LocalPosition = new Vector3(v.X, v.Y, v.Z); break; }
            case ClipProperty.LocalScale: { var v = NumberAt(t); o.Transform.LocalScale = new Vector3(v.X, v.Y, v.Z); break; }
            case ClipProperty.LocalRotation: o.Transform.LocalRotation = NumberAt(t).X; break;
            case ClipProperty.Color:
            {
                var target = o.GetComponent<IColorTarget>();
                if (target != null) { var v = NumberAt(t); target.Color = new Color(v.X, v.Y, v.Z, v.W); }
                break;
            }
            case ClipProperty.Sprite:
            {
                var target = o.GetComponent<ISpriteTarget>();
                if (target != null) { var s = _sprites[KeyAt(t)]; if (!ReferenceEquals(target.Sprite, s)) target.Sprite = s; }
                break;
            }
            case ClipProperty.Active: o.SetActive(_flags[KeyAt(t)]); break;
        }
    }
}

/// <summary>
/// A named animation: tracks of key frames and events. Built once (in scene data) and shared by
/// every object that plays it, so it holds no playback state.
/// <code>
/// var wave = new AnimationClip("Wave", WrapMode.Loop)
///     .Rotation("Arm", (0f, 0f), (0.5f, 30f), (1f, 0f))
///     .Event(0.5f, "PlayWaveSound");
/// </code>
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly List<ClipEvent> _events = new();
    private float? _length;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public WrapMode WrapMode { get; set; }
    public IReadOnlyList<ClipTrack> Tracks => _tracks;
    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Seconds from start to end: as set, else the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (_length is { } l) return l;
            float end = 0;
            foreach (var t in _tracks) end = MathF.Max(end, t.EndTime);
            foreach (var e in _events) end = MathF.Max(end, e.Time);
            return end;
        }
        set => _length = MathF.Max(0f, value);
    }

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(ClipTrack.Numeric(path, ClipProperty.LocalPosition, keys.Select(k => (k.Time, new Vector4(k.Value, 0)))));

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Add(ClipTrack.Numeric(path, ClipProperty.LocalScale, keys.Select(k => (k.Time, new Vector4(k.Value, 0)))));

    /// <summary>Local z angle in degrees.</summary>
    public AnimationClip Rotation(string path, params (float Time, float Degrees)[] keys) =>
        Add(ClipTrack.Numeric(path, ClipProperty.LocalRotation, keys.Select(k => (k.Time, new Vector4(k.Degrees, 0, 0, 0)))));

    /// <summary>The tint of the object's image, sprite renderer or text.</summary>
    public AnimationClip Color(string path, params (float Time, Color Value)[] keys) =>
        Add(ClipTrack.Numeric(path, ClipProperty.Color, keys.Select(k => (k.Time, new Vector4(k.Value.R, k.Value.G, k.Value.B, k.Value.A)))));

    /// <summary>The picture of the object's image or sprite renderer (a frame-by-frame animation).</summary>
    public AnimationClip Sprite(string path, params (float Time, Sprite? Value)[] keys) =>
        Add(ClipTrack.Pictures(path, keys));

    /// <summary>The object's own active flag.</summary>
    public AnimationClip Active(string path, params (float Time, bool Value)[] keys) =>
        Add(ClipTrack.Flags(path, keys));

    /// <summary>Calls a method by name on the animated object's behaviours when playback passes this time.</summary>
    public AnimationClip Event(float time, string method, object? argument = null)
    {
        var e = new ClipEvent(MathF.Max(0f, time), method, argument);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time) i--;
        _events.Insert(i, e);
        return this;
    }

    /// <summary>The pictures its keys show, so scene loading can prepare them.</summary>
    public void CollectAssets(ICollection<object> into)
    {
        foreach (var t in _tracks) t.CollectSprites(into);
    }

    private AnimationClip Add(ClipTrack track)
    {
        if (track.KeyCount > 0) _tracks.Add(track);
        return this;
    }

    public override string ToString() => Name;
}
