namespace PlayTown.Platform;

/// <summary>A running timed routine; stop it through its behaviour. Yielded by another routine, it waits until this one has ended.</summary>
public sealed class Routine : Wait
{
    internal Routine(Behaviour owner, IEnumerator<Wait?> steps) { Owner = owner; Stack.Push(steps); }
    internal readonly Behaviour Owner;
    internal double StartTime;
    internal readonly Stack<IEnumerator<Wait?>> Stack = new();
    internal double ResumeAt;
    internal bool RealClock;
    internal long ResumeFrame;
    internal WaitCondition? Condition;
    internal Routine? WaitingFor;
    public bool IsRunning { get; internal set; } = true;
    /// <summary>Runs until it is stopped (a toy switched on): a state of the scene, not something on its way to an end.</summary>
    public bool Lasting { get; set; }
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
        var r = new Routine(owner, steps) { StartTime = _engine.Time.Now };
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

    /// <summary>
    /// The behaviour of the given scene whose routine, started between the two game times, is
    /// still running (null: none; <paramref name="all"/> gets every one): something set going by play (a bake, a ride) rather than a
    /// loop the scene runs from its start or one that has gone on for ever.
    /// </summary>
    public Behaviour? StartedBetween(double from, double to, SceneContainer scene, List<Behaviour>? all = null)
    {
        Behaviour? first = null;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsRunning && !r.Lasting && r.StartTime > from && r.StartTime >= to && !r.Owner.IsDestroyed && r.Owner.Object.Scene == scene)
            {
                first ??= r.Owner;
                if (all == null) break;
                all.Add(r.Owner);
            }
        }
        return first;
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
            var probe = _engine.Probe;
            long a0 = probe != null ? AllocationProbe.Now() : 0;
            Advance(r);
            probe?.Charge(r.Owner, "routine", a0);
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
                // A throw ends the whole routine, enclosing iterators included, not just the one
                // on top.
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
                    // The smallest positive double still counts as a timed wait but has passed by
                    // the next frame, so a zero or negative duration costs one frame.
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
                    // Looping instead of returning runs the first nested step in this same frame.
                    r.Stack.Push(nested.Steps);
                    continue;
                case Routine other:
                    // Waiting for a routine that has already ended still costs one frame.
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
