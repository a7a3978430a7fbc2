/*
 * Supplies the concrete tweens behind the fluent calls: masked values, hops, paths and plain
 * timers. The base class owns time, easing, loops and callbacks, and these classes only turn a
 * progress number into a value. Begin must run first, since it reads the current value and fixes
 * the start and end that Apply, SetExact, Increment and Distance rely on. Apply then runs with
 * eased progress, SetExact lands each pass without rounding drift, and Increment shifts the range
 * between incremental passes.
 */
using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// Tweens any value that fits in four numbers (a position, a scale, angles, a colour, one float).
/// Components outside the mask are left as they are each frame, so a tween of x alone does not
/// fight a walker moving y.
/// </summary>
internal sealed class VectorTween : Tween
{
    /// <summary>
    /// Bit i of the mask selects component i of the vector, so Y (2) is index 1 and X | Z (5) is
    /// indices 0 and 2.
    /// </summary>
    public const byte X = 1, Y = 2, Z = 4, W = 8, XYZ = X | Y | Z, All = X | Y | Z | W;

    private readonly Func<Vector4>? _get;
    private readonly Action<Vector4>? _set;
    // A transform's own values are read and written directly: no delegates on every frame.
    private readonly Transform? _transform;
    private readonly TransformChannel _channel;
    private readonly Vector4 _end;
    private readonly byte _mask;
    private readonly bool _shortestAngles;
    /// <summary>
    /// _to is what Apply steers towards, and _exactTo is what a forward pass finally writes. They
    /// differ only when an angle takes the short way round.
    /// </summary>
    private Vector4 _from, _to, _exactTo;

    public VectorTween(object? target, Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration,
        byte mask, bool shortestAngles = false) : base(target, duration)
    {
        _get = get; _set = set; _end = end; _mask = mask; _shortestAngles = shortestAngles;
    }

    public VectorTween(Transform t, TransformChannel channel, Vector4 end, float duration, byte mask, bool shortestAngles = false)
        : base(t, duration)
    {
        _transform = t; _channel = channel; _end = end; _mask = mask; _shortestAngles = shortestAngles;
    }

    private bool Has(int i) => (_mask & (1 << i)) != 0;

    private Vector4 Get()
    {
        // Without a transform the delegate constructor was used, so both delegates are set.
        if (_transform is not { } t) return _get!();
        return _channel switch
        {
            TransformChannel.Position => new Vector4(t.Position, 0),
            TransformChannel.LocalPosition => new Vector4(t.LocalPosition, 0),
            TransformChannel.LocalScale => new Vector4(t.LocalScale, 0),
            _ => new Vector4(t.LocalEuler, 0),
        };
    }

    private void Set(Vector4 v)
    {
        if (_transform is not { } t) { _set!(v); return; }
        var x = new Vector3(v.X, v.Y, v.Z);
        switch (_channel)
        {
            case TransformChannel.Position: t.Position = x; break;
            case TransformChannel.LocalPosition: t.LocalPosition = x; break;
            case TransformChannel.LocalScale: t.LocalScale = x; break;
            default: t.LocalEuler = x; break;
        }
    }

    protected override void Begin()
    {
        _from = Get();
        var end = IsRelative ? _from + _end : _end;
        _to = _from; _exactTo = _from;
        for (int i = 0; i < 4; i++)
        {
            if (!Has(i)) continue;
            float e = end[i];
            _exactTo[i] = e;
            // From 350 to 10 degrees the difference of -340 becomes +20, so _to is 370 and the
            // turn runs forward through 360. _exactTo stays 10, the angle asked for.
            _to[i] = _shortestAngles ? _from[i] + ShortestTurn(e - _from[i]) : e;
        }
    }

    protected override void Apply(float p) => Write(_from + (_to - _from) * p);

    protected override void SetExact(bool atStart) => Write(atStart ? _from : _exactTo);

    protected override void Increment()
    {
        var d = _to - _from;
        _from = _to;
        _to += d;
        // Later passes land on the running sum, not the requested angle: 350 to 370 is followed by
        // 370 to 390.
        _exactTo = _to;
    }

    /// <summary>
    /// Measures to _to, so a speed-based rotation is timed by the short way. Unmasked components
    /// add nothing.
    /// </summary>
    protected override float Distance
    {
        get
        {
            var d = _to - _from;
            float sum = 0;
            for (int i = 0; i < 4; i++) if (Has(i)) sum += d[i] * d[i];
            return MathF.Sqrt(sum);
        }
    }

    private void Write(Vector4 v)
    {
        if (_mask != All)
        {
            // Read afresh on each write, so changes made elsewhere to the unmasked components
            // since the last frame survive.
            var cur = Get();
            for (int i = 0; i < 4; i++) if (!Has(i)) v[i] = cur[i];
        }
        Set(v);
    }

    /// <summary>The same turn expressed within -180..180 degrees.</summary>
    internal static float ShortestTurn(float degrees)
    {
        // The remainder keeps its sign and lies between -360 and 360, so one correction is enough:
        // 270 gives -90, and -180 gives 180.
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees <= -180f) degrees += 360f;
        return degrees;
    }
}

/// <summary>Which of a transform's values a tween changes.</summary>
internal enum TransformChannel : byte { Position, LocalPosition, LocalScale, LocalEuler }

/// <summary>Hops an object to an end local position: straight across, with arcs of a height on top.</summary>
internal sealed class JumpTween : Tween
{
    private readonly Transform _t;
    private readonly Vector3 _endArg;
    private readonly float _height;
    private readonly int _jumps;
    private Vector3 _from, _to;

    public JumpTween(Transform t, Vector3 endLocal, float height, int jumps, float duration) : base(t, duration)
    {
        // At least one arc, so zero or negative counts still hop once.
        _t = t; _endArg = endLocal; _height = height; _jumps = Math.Max(1, jumps);
    }

    protected override void Begin()
    {
        _from = _t.LocalPosition;
        _to = IsRelative ? _from + _endArg : _endArg;
    }

    protected override void Apply(float p)
    {
        var pos = Vector3.Lerp(_from, _to, p);
        float q = p * _jumps;
        // Position within the current arc, from 0 up to 1. Floor keeps it in that range even when
        // easing takes p below 0.
        float phase = q - MathF.Floor(q);
        // The parabola is 0 at both ends of an arc and peaks at _height halfway. With 2 jumps, p =
        // 0.25 gives phase 0.5 and 4 * 0.5 * 0.5 = 1, the full height.
        pos.Y += _height * 4f * phase * (1f - phase);
        _t.LocalPosition = pos;
    }

    protected override void SetExact(bool atStart) => _t.LocalPosition = atStart ? _from : _to;

    protected override void Increment() { var d = _to - _from; _from = _to; _to += d; }

    /// <summary>
    /// Straight-line distance only; the arcs do not lengthen a speed-based hop.
    /// </summary>
    protected override float Distance => Vector3.Distance(_from, _to);
}

/// <summary>Moves an object through world points in straight pieces, at an even pace along the way.</summary>
internal sealed class PathTween : Tween
{
    private readonly Transform _t;
    private Vector3[] _waypoints;
    private Vector3[] _points = [];
    /// <summary>
    /// Running distance from the start to each point; entry 0 stays 0.
    /// </summary>
    private float[] _lengths = [];
    private float _total;

    public PathTween(Transform t, IReadOnlyList<Vector3> worldPoints, float duration) : base(t, duration)
    {
        _t = t;
        // Copied, so later changes to the caller's list do not reach the tween.
        _waypoints = worldPoints.ToArray();
    }

    /// <summary>New points for the next run (the arrays are kept when their number is the same).</summary>
    internal void SetWaypoints(IReadOnlyList<Vector3> worldPoints)
    {
        // Only the waypoints change here; _points and _lengths follow at the next Begin, so a
        // restart is needed for the new route to take effect.
        if (_waypoints.Length != worldPoints.Count) _waypoints = new Vector3[worldPoints.Count];
        for (int i = 0; i < _waypoints.Length; i++) _waypoints[i] = worldPoints[i];
    }

    protected override void Begin()
    {
        var start = _t.Position;
        // One extra slot, because the path starts at the transform's current position.
        if (_points.Length != _waypoints.Length + 1) _points = new Vector3[_waypoints.Length + 1];
        _points[0] = start;
        // Relative waypoints are offsets from the start, not from the previous point.
        for (int i = 0; i < _waypoints.Length; i++) _points[i + 1] = IsRelative ? start + _waypoints[i] : _waypoints[i];
        Measure();
    }

    private void Measure()
    {
        if (_lengths.Length != _points.Length) _lengths = new float[_points.Length];
        _total = 0;
        for (int i = 1; i < _points.Length; i++)
        {
            _total += Vector3.Distance(_points[i - 1], _points[i]);
            _lengths[i] = _total;
        }
    }

    protected override void Apply(float p)
    {
        // Easing that overshoots is held at the ends of the path.
        p = Math.Clamp(p, 0f, 1f);
        // Covers an empty waypoint list and a path whose points all coincide.
        if (_points.Length == 1 || _total <= 0) { _t.Position = _points[^1]; return; }
        float d = p * _total;
        // Finds the piece containing distance d. With running lengths 0, 3, 5 and p = 0.8, d is 4,
        // so i becomes 2 and f is (4 - 3) / 2 = 0.5.
        int i = 1;
        while (i < _points.Length - 1 && _lengths[i] < d) i++;
        float seg = _lengths[i] - _lengths[i - 1];
        // A piece has no length when the first waypoint equals the start and d is 0; f = 1 avoids
        // dividing by zero.
        float f = seg > 0 ? (d - _lengths[i - 1]) / seg : 1f;
        _t.Position = Vector3.Lerp(_points[i - 1], _points[i], f);
    }

    protected override void SetExact(bool atStart) => _t.Position = atStart ? _points[0] : _points[^1];

    protected override void Increment()
    {
        var d = _points[^1] - _points[0];
        // Shifting all points equally leaves the distances between them alone, so _lengths and
        // _total need no new measuring.
        for (int i = 0; i < _points.Length; i++) _points[i] += d;
    }

    protected override float Distance => _total;
}

/// <summary>A tween with nothing to change: a timer whose completion action is the point.</summary>
internal sealed class CallTween : Tween
{
    /// <summary>
    /// With no target, it cannot be found by a target key. Distance stays 0, so making it speed
    /// based would reduce the wait to nothing.
    /// </summary>
    public CallTween(float seconds) : base(null, seconds) { }
    protected override void Begin() { }
    protected override void Apply(float p) { }
    protected override void SetExact(bool atStart) { }
}
