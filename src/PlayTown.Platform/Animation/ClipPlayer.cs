namespace PlayTown.Platform;

/// <summary>
/// Playback of one clip on one object, shared by the clip player and the animator: time, the
/// objects the tracks point at, and events. Time runs on without bound; the wrap mode maps it into
/// the clip. Events fire when playback passes them, once per pass (a ping-pong pass backwards
/// fires them in reverse order, and an event on a turning point fires once for the turn).
/// </summary>
internal sealed class ClipPlayer
{
    private const int MaxPassesPerStep = 256;

    private SceneObject?[] _bound = [];
    private AnimationClip? _boundClip;
    private long _boundVersion = -1;

    public AnimationClip? Clip { get; private set; }
    /// <summary>Seconds since the first pass began.</summary>
    public double Time;
    /// <summary>Started but not stepped yet: the next step fires the events at the start time too.</summary>
    public bool Fresh;
    /// <summary>Bumped by every start and stop, so a step notices when an event restarted playback.</summary>
    public int Generation { get; private set; }

    public bool IsRunning => Clip != null;

    private long _startFrame = -1;

    /// <summary>Starts a clip; started during a frame, it shows its start this frame and counts time from the next.</summary>
    public void Start(AnimationClip clip, double time, long frame)
    {
        Clip = clip;
        Time = Math.Max(0, time);
        Fresh = true;
        _startFrame = frame;
        Generation++;
    }

    public void Stop()
    {
        Clip = null;
        Time = 0;
        Generation++;
    }

    /// <summary>Normalised time: 1 per pass, not wrapped (so a finished once clip reads 1).</summary>
    public float NormalizedTime => Clip is { } c && c.Length > 0 ? (float)(Time / c.Length) : Clip != null && !Fresh ? 1f : 0f;

    /// <summary>
    /// Moves playback on by dt seconds, sets the animated values and fires the events passed.
    /// Returns true when a once clip has just reached its end (and nothing restarted it).
    /// </summary>
    public bool Step(SceneObject root, double dt)
    {
        var clip = Clip;
        if (clip == null) return false;
        int gen = Generation;
        double length = clip.Length;
        bool once = clip.WrapMode == WrapMode.Once || length <= 1e-6;
        bool fresh = Fresh;
        Fresh = false;
        double t0 = Time;
        double t1 = fresh && _startFrame == root.Engine.Time.FrameCount ? t0 : t0 + Math.Max(0, dt);
        if (once && t1 > length) t1 = length;
        if (once && t0 > length) t0 = length;
        Time = t1;

        Sample(root, clip, LocalTime(clip, t1), gen);
        if (Generation != gen) return false;
        FireEvents(root, clip, t0, t1, fresh, gen);
        if (Generation != gen) return false;
        return once && t1 >= length;
    }

    /// <summary>Sets the animated values at the current time without moving on or firing events.</summary>
    public void SampleNow(SceneObject root)
    {
        if (Clip is { } c) Sample(root, c, LocalTime(c, Time), Generation);
    }

    internal static float LocalTime(AnimationClip clip, double t)
    {
        double length = clip.Length;
        if (length <= 1e-6) return 0f;
        switch (clip.WrapMode)
        {
            case WrapMode.Loop:
            {
                double k = Math.Floor(t / length);
                return (float)(t - k * length);
            }
            case WrapMode.PingPong:
            {
                double k = Math.Floor(t / length);
                double u = t - k * length;
                return (float)(((long)k & 1) == 0 ? u : length - u);
            }
            default:
                return (float)Math.Min(t, length);
        }
    }

    private void Sample(SceneObject root, AnimationClip clip, float local, int gen)
    {
        var tracks = clip.Tracks;
        if (_boundClip != clip || _boundVersion != root.Engine.HierarchyVersion || _bound.Length != tracks.Count)
            Bind(root, clip);
        for (int i = 0; i < tracks.Count; i++)
        {
            var o = _bound[i];
            if (o == null || o.IsDestroyed) continue;
            tracks[i].Apply(o, local);
            if (Generation != gen) return; // switching an object off can stop this very playback
        }
    }

    private void Bind(SceneObject root, AnimationClip clip)
    {
        var tracks = clip.Tracks;
        if (_bound.Length != tracks.Count) _bound = new SceneObject?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var path = tracks[i].Path;
            _bound[i] = string.IsNullOrEmpty(path) ? root : root.Transform.Find(path)?.Object;
        }
        _boundClip = clip;
        _boundVersion = root.Engine.HierarchyVersion;
    }

    /// <summary>Fires the events passed between t0 (exclusive, unless fresh) and t1 (inclusive).</summary>
    private void FireEvents(SceneObject root, AnimationClip clip, double t0, double t1, bool fresh, int gen)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        double length = clip.Length;
        bool once = clip.WrapMode == WrapMode.Once || length <= 1e-6;
        long k0 = once ? 0 : (long)Math.Floor(t0 / length);
        // A step ending exactly on a pass boundary also opens the next pass, so its events at 0 fire now.
        long k1 = once ? 0 : Math.Min((long)Math.Floor(t1 / length), k0 + MaxPassesPerStep);
        for (long k = k0; k <= k1; k++)
        {
            double start = once ? 0 : k * length;
            double lo = Math.Max(t0, start);
            double hi = once ? t1 : Math.Min(t1, start + length);
            if (hi < lo) continue;
            double loLocal = lo == start ? 0 : lo - start;
            double hiLocal = hi == start + length ? length : hi - start;
            // A looping pass opens at 0, a different clip time from the end just passed; a ping-pong
            // pass opens at the turning point that the pass before has just fired.
            bool loIncluded = (fresh && k == k0) || (lo > t0 && clip.WrapMode == WrapMode.Loop);
            bool forward = once || clip.WrapMode == WrapMode.Loop || (k & 1) == 0;
            if (forward)
            {
                for (int i = 0; i < events.Count; i++)
                {
                    double e = events[i].Time;
                    if ((e > loLocal || (loIncluded && e == loLocal)) && e <= hiLocal && !Fire(root, events[i], gen)) return;
                }
            }
            else
            {
                // Backwards through the clip: from length - loLocal down to length - hiLocal.
                double top = length - loLocal, bottom = length - hiLocal;
                if (loLocal == 0) top = length;
                if (hiLocal == length) bottom = 0;
                for (int i = events.Count - 1; i >= 0; i--)
                {
                    double e = events[i].Time;
                    if ((e < top || (loIncluded && e == top)) && e >= bottom && !Fire(root, events[i], gen)) return;
                }
            }
        }
    }

    /// <summary>Sends one event; false when it changed playback, so the rest are dropped.</summary>
    private bool Fire(SceneObject root, ClipEvent e, int gen)
    {
        root.SendMessage(e.Method, e.Argument);
        return Generation == gen;
    }
}
