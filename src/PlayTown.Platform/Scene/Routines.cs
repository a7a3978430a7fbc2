namespace PlayTown.Platform;

/// <summary>
/// What a timed routine can wait for. A routine is an iterator of <c>IEnumerator&lt;Wait?&gt;</c>:
/// <c>yield return null</c> waits one frame, <c>yield return Wait.Seconds(1)</c> a game second,
/// <c>yield return Wait.For(Inner())</c> runs another routine to its end inside this one, and
/// yielding a <see cref="Routine"/> waits until that one has ended.
/// </summary>
public abstract class Wait
{
    // Only the engine knows how to wait: the scheduler handles every kind there is.
    internal Wait() { }

    /// <summary>One frame (the same as yielding null).</summary>
    public static readonly Wait? Frame = null;
    /// <summary>Game seconds (stops while the game speed is 0).</summary>
    public static Wait Seconds(float s) => new WaitSeconds(s, real: false);
    /// <summary>Real seconds (goes on while the game speed is 0).</summary>
    public static Wait RealSeconds(float s) => new WaitSeconds(s, real: true);
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, until: true);
    public static Wait While(Func<bool> condition) => new WaitCondition(condition, until: false);
    /// <summary>Until the next physics step has run.</summary>
    public static readonly Wait FixedStep = new WaitFixed();
    /// <summary>Runs the steps inside this routine to their end, then goes on in the same frame; they stop with it.</summary>
    public static Wait For(IEnumerator<Wait?> steps) => new WaitNested(steps ?? throw new ArgumentNullException(nameof(steps)));
}

internal sealed class WaitNested(IEnumerator<Wait?> steps) : Wait
{
    public readonly IEnumerator<Wait?> Steps = steps;
}

internal sealed class WaitSeconds(float seconds, bool real) : Wait
{
    public readonly float Duration = seconds;
    public readonly bool Real = real;
}

internal sealed class WaitCondition(Func<bool> condition, bool until) : Wait
{
    public readonly Func<bool> Condition = condition;
    public readonly bool WantTrue = until;
}

internal sealed class WaitFixed : Wait { }

/// <summary>A running timed routine; stop it through its behaviour. Yielded by another routine, it waits until this one has ended.</summary>
public sealed class Routine : Wait
{
    internal Routine(Behaviour owner, IEnumerator<Wait?> steps) { Owner = owner; Stack.Push(steps); }
    internal readonly Behaviour Owner;
    internal readonly Stack<IEnumerator<Wait?>> Stack = new();
    internal double ResumeAt;
    internal bool RealClock;
    internal long ResumeFrame;
    internal WaitCondition? Condition;
    internal Routine? WaitingFor;
    public bool IsRunning { get; internal set; } = true;
}

/// <summary>Runs timed routines once per frame, after the per-frame calls.</summary>
public sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Routine> _running = new();
    private bool _dirty;

    internal RoutineScheduler(Engine engine) => _engine = engine;

    public int Count => _running.Count;

    internal Routine Start(Behaviour owner, IEnumerator<Wait?> steps)
    {
        var r = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.Object.ActiveInTree)
        {
            _engine.Log.Error($"routine not started: \"{owner.Object.Name}\" is not active");
            r.IsRunning = false;
            return r;
        }
        _running.Add(r);
        Advance(r); // the first step runs at once
        return r;
    }

    internal void Stop(Routine r)
    {
        if (!r.IsRunning) return;
        r.IsRunning = false;
        _dirty = true;
    }

    internal void StopAll(Behaviour b)
    {
        foreach (var r in _running)
            if (r.Owner == b && r.IsRunning) { r.IsRunning = false; _dirty = true; }
    }

    internal void Tick()
    {
        var time = _engine.Time;
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _running[i];
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed) { r.IsRunning = false; _dirty = true; continue; }
            if (time.FrameCount < r.ResumeFrame) continue;
            if (r.WaitingFor != null) { if (r.WaitingFor.IsRunning) continue; r.WaitingFor = null; }
            if (r.ResumeAt > 0)
            {
                double now = r.RealClock ? time.RealNow : time.Now;
                if (now + 1e-6 < r.ResumeAt) continue;
                r.ResumeAt = 0;
            }
            if (r.Condition != null)
            {
                bool ok;
                try { ok = r.Condition.Condition() == r.Condition.WantTrue; }
                catch (Exception e) { _engine.ReportFailure(r.Owner, e); r.IsRunning = false; _dirty = true; continue; }
                if (!ok) continue;
                r.Condition = null;
            }
            Advance(r);
        }
        if (_dirty) Compact();
    }

    internal void Compact()
    {
        _running.RemoveAll(r => !r.IsRunning || r.Owner.IsDestroyed);
        _dirty = false;
    }

    private void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                _engine.ReportFailure(r.Owner, e);
                r.IsRunning = false; _dirty = true;
                return;
            }
            if (!r.IsRunning) return; // stopped from inside
            if (!more)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.IsRunning = false; _dirty = true; return; }
                continue; // the enclosing routine goes on in the same frame
            }
            var time = _engine.Time;
            switch (top.Current)
            {
                case null:
                    r.ResumeFrame = time.FrameCount + 1;
                    return;
                case WaitSeconds w:
                    r.RealClock = w.Real;
                    r.ResumeAt = (w.Real ? time.RealNow : time.Now) + Math.Max(0f, w.Duration);
                    if (w.Duration <= 0) r.ResumeAt = double.Epsilon;
                    r.ResumeFrame = time.FrameCount + 1;
                    return;
                case WaitCondition c:
                    r.Condition = c;
                    r.ResumeFrame = time.FrameCount + 1;
                    // A condition already met still waits one frame, like every other wait.
                    return;
                case WaitFixed:
                    r.ResumeFrame = time.FrameCount + 1;
                    return;
                case WaitNested nested:
                    r.Stack.Push(nested.Steps);
                    continue;
                case Routine other:
                    r.WaitingFor = other;
                    r.ResumeFrame = time.FrameCount + 1;
                    return;
                default:
                    // A wait the scheduler does not know would silently become a frame: say so and stop.
                    _engine.Log.Error($"routine of {r.Owner.GetType().Name} on \"{r.Owner.Object.Name}\" yielded {top.Current.GetType().Name}, which is not a wait it knows; the routine ends here");
                    r.IsRunning = false; _dirty = true;
                    return;
            }
        }
    }
}

/// <summary>Delayed calls of a behaviour's own methods, by name, in game time.</summary>
public sealed class DelayedCalls
{
    private sealed class Pending
    {
        public required Behaviour Owner;
        public required string Method;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly Engine _engine;
    private readonly List<Pending> _pending = new();
    private readonly List<Pending> _due = new();

    internal DelayedCalls(Engine engine) => _engine = engine;

    public int Count => _pending.Count;

    internal void Schedule(Behaviour owner, string method, float delay, float repeat)
    {
        if (MethodCache.Find(owner.GetType(), method, false) == null)
        {
            _engine.Log.Error($"delayed call: {owner.GetType().Name} has no method \"{method}\"");
            return;
        }
        _pending.Add(new Pending { Owner = owner, Method = method, Due = _engine.Time.Now + Math.Max(0, delay), Repeat = repeat });
    }

    internal void Cancel(Behaviour owner, string? method)
    {
        foreach (var p in _pending)
            if (p.Owner == owner && (method == null || p.Method == method)) p.Cancelled = true;
        _pending.RemoveAll(p => p.Cancelled);
    }

    internal bool IsPending(Behaviour owner, string? method)
    {
        foreach (var p in _pending)
            if (!p.Cancelled && p.Owner == owner && (method == null || p.Method == method)) return true;
        return false;
    }

    internal void Tick()
    {
        if (_pending.Count == 0) return;
        double now = _engine.Time.Now;
        // Take the due ones out first, earliest first, so a call that schedules again waits its turn.
        foreach (var p in _pending)
            if (!p.Cancelled && now + 1e-6 >= p.Due) _due.Add(p);
        if (_due.Count == 0) return;
        _due.Sort((a, b) => a.Due.CompareTo(b.Due));
        foreach (var p in _due)
        {
            if (p.Cancelled) continue;
            if (p.Owner.IsDestroyed) { p.Cancelled = true; continue; }
            if (p.Repeat > 0) p.Due += p.Repeat; else p.Cancelled = true;
            var m = MethodCache.Find(p.Owner.GetType(), p.Method, false)!;
            try { m.Invoke(p.Owner, null); }
            catch (Exception e) { _engine.ReportFailure(p.Owner, e); }
        }
        _due.Clear();
        _pending.RemoveAll(p => p.Cancelled);
    }

    internal void Compact() => _pending.RemoveAll(p => p.Cancelled || p.Owner.IsDestroyed);
}
