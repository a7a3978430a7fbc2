using System.Numerics;

namespace PlayTown.Platform;

/// <summary>
/// The running tweens of one engine (<c>engine.Tweens</c>). They advance once per frame after
/// timed routines and delayed calls. A tween made during a frame takes its start values in that
/// frame and starts counting time from the next one, so a zero-length tween completes at once.
/// </summary>
public sealed class TweenManager
{
    // Finished tweens leave, but those kept for a restart; killed ones always.
    private static readonly Predicate<Tween> s_over = t =>
    {
        if (t.IsActive || (!t.AutoKill && !t.Killed)) return false;
        t.Listed = false;
        return true;
    };

    private readonly Engine _engine;
    private readonly List<Tween> _tweens = new();

    internal TweenManager(Engine engine) => _engine = engine;

    /// <summary>The easing a new tween gets unless told otherwise.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens still active (finished ones leave at the next frame).</summary>
    public int Count
    {
        get { int n = 0; foreach (var t in _tweens) if (t.IsActive) n++; return n; }
    }

    // ------------------------------------------------------------------ making tweens

    /// <summary>Calls an action after some seconds (game time unless set to real time).</summary>
    public Tween DelayedCall(float seconds, Action action, SceneObject? link = null) =>
        Add(new CallTween(seconds), link).OnComplete(action);

    /// <summary>Runs a number from one value to another, handing each step to a setter.</summary>
    public Tween Float(float from, float to, float duration, Action<float> setter, SceneObject? link = null) =>
        Add(new VectorTween(null, () => new Vector4(from, 0, 0, 0), v => setter(v.X), new Vector4(to, 0, 0, 0),
            duration, VectorTween.X), link);

    /// <summary>Tweens any float property through a getter and a setter.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration, SceneObject? link = null) =>
        Add(new VectorTween(null, () => new Vector4(getter(), 0, 0, 0), v => setter(v.X), new Vector4(end, 0, 0, 0),
            duration, VectorTween.X), link);

    /// <summary>Tweens any vector property through a getter and a setter.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, SceneObject? link = null) =>
        Add(new VectorTween(null, () => new Vector4(getter(), 0), v => setter(new Vector3(v.X, v.Y, v.Z)),
            new Vector4(end, 0), duration, VectorTween.XYZ), link);

    // ------------------------------------------------------------------ by target

    /// <summary>
    /// Kills every tween of a target (a transform, an image...); given a scene object, every tween
    /// that ends with it. With <paramref name="complete"/> each jumps to its end and calls its completion.
    /// Returns how many were killed.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0, count = _tweens.Count; // tweens made by completion actions here are left alone
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || !Matches(t, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Pauses every tween of a target; returns how many.</summary>
    public int Pause(object target)
    {
        int n = 0;
        foreach (var t in _tweens) if (t.IsPlaying && Matches(t, target)) { t.Pause(); n++; }
        return n;
    }

    /// <summary>Resumes the paused tweens of a target; returns how many.</summary>
    public int Resume(object target)
    {
        int n = 0;
        foreach (var t in _tweens) if (t.IsActive && t.IsPaused && Matches(t, target)) { t.Resume(); n++; }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens) if (t.IsActive && Matches(t, target)) return true;
        return false;
    }

    /// <summary>Active tweens of a target (a fresh list; for inspection, not per frame).</summary>
    public List<Tween> Of(object target) => _tweens.Where(t => t.IsActive && Matches(t, target)).ToList();

    public void KillAll()
    {
        foreach (var t in _tweens) { t.MarkKilled(); t.Listed = false; }
        _tweens.Clear();
    }

    private static bool Matches(Tween t, object target) =>
        ReferenceEquals(t.Target, target) || (target is SceneObject o && t.Owner == o);

    // ------------------------------------------------------------------ engine side

    internal T Add<T>(T tween, SceneObject? owner) where T : Tween
    {
        tween.Manager = this;
        tween.CreatedFrame = _engine.Time.FrameCount;
        tween.Owner ??= owner;
        // Tweens with no object end with the scene they were made in.
        if (tween.Owner == null) tween.Scene = _engine.BuildTarget ?? _engine.ActiveContainer;
        tween.SetEase(DefaultEase);
        _tweens.Add(tween);
        tween.Listed = true;
        return tween;
    }

    /// <summary>A restarted tween counts from the next frame, as a new one does, and is in the list again.</summary>
    internal void Readd(Tween tween)
    {
        tween.CreatedFrame = _engine.Time.FrameCount;
        if (tween.Listed) return;
        _tweens.Add(tween);
        tween.Listed = true;
    }

    internal void Tick()
    {
        var time = _engine.Time;
        // Index loop: tweens started by completion actions join this same pass.
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive)
            {
                // One kept for a restart goes with its object or scene like any other.
                if (!t.Killed && Gone(t)) t.MarkKilled();
                continue;
            }
            if (Gone(t)) { t.MarkKilled(); continue; }
            float dt = t.CreatedFrame == time.FrameCount ? 0f : t.IsRealTime ? time.RealDelta : time.Delta;
            // Callbacks are guarded inside; this catches a getter or setter that fails.
            try { t.Tick(dt); }
            catch (Exception e) { t.MarkKilled(); ReportFailure(t, e); }
        }
        _tweens.RemoveAll(s_over);
    }

    private bool Gone(Tween t)
    {
        if (t.Owner != null) return t.Owner.IsDestroyed;
        var s = t.Scene;
        return s != null && s.Loaded && !s.IsPersistent && s != _engine.ActiveContainer;
    }

    internal void ReportFailure(Tween t, Exception e)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        if (t.Target is Component c) { _engine.ReportFailure(c, e); return; }
        string where = t.Owner != null ? $"\"{t.Owner.Name}\"" : "no object";
        _engine.Log.Error($"{e.GetType().Name}: {e.Message} (in a tween on {where})");
    }
}
