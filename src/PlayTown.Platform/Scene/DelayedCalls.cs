namespace PlayTown.Platform;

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
    // Finished entries are used again, so a behaviour that keeps scheduling allocates nothing. One
    // taken out by a cancel during a call may still sit in the due list, so it waits for the end of
    // the tick before it can be used again.
    private readonly Stack<Pending> _free = new();
    private readonly List<Pending> _leaving = new();

    internal DelayedCalls(Engine engine) => _engine = engine;

    public int Count => _pending.Count;

    internal void Schedule(Behaviour owner, string method, float delay, float repeat)
    {
        if (MethodCache.Find(owner.GetType(), method, false) == null)
        {
            _engine.Log.Error($"delayed call: {owner.GetType().Name} has no method \"{method}\"");
            return;
        }
        var p = _free.Count > 0 ? _free.Pop() : new Pending { Owner = owner, Method = method };
        p.Owner = owner;
        p.Method = method;
        p.Due = _engine.Time.Now + Math.Max(0, delay);
        p.Repeat = repeat;
        p.Cancelled = false;
        _pending.Add(p);
    }

    internal void Cancel(Behaviour owner, string? method)
    {
        foreach (var p in _pending)
            if (p.Owner == owner && (method == null || p.Method == method)) p.Cancelled = true;
        Sweep(_ticking ? _leaving : null);
    }

    private bool _ticking;

    /// <summary>Takes the finished entries out, keeping their order; they go to be used again (or wait in <paramref name="later"/>).</summary>
    private void Sweep(List<Pending>? later, bool destroyedToo = false)
    {
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (p.Cancelled || (destroyedToo && p.Owner.IsDestroyed))
            {
                if (later != null) later.Add(p); else Free(p);
                continue;
            }
            _pending[kept++] = p;
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
    }

    private void Free(Pending p)
    {
        p.Cancelled = true;
        p.Owner = null!; // lets go of the behaviour
        p.Method = "";
        _free.Push(p);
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
        _due.Sort(static (a, b) => a.Due.CompareTo(b.Due));
        _ticking = true;
        try
        {
            foreach (var p in _due)
            {
                if (p.Cancelled) continue;
                if (p.Owner.IsDestroyed) { p.Cancelled = true; continue; }
                if (p.Repeat > 0) p.Due += p.Repeat; else p.Cancelled = true;
                var m = MethodCache.Find(p.Owner.GetType(), p.Method, false)!;
                var probe = _engine.Probe;
                long a0 = probe != null ? AllocationProbe.Now() : 0;
                try { MethodCache.Caller(m)(p.Owner); }
                catch (Exception e) { _engine.ReportFailure(p.Owner, e); }
                probe?.Charge(p.Owner, p.Method, a0);
            }
        }
        finally { _ticking = false; }
        _due.Clear();
        Sweep(null);
        foreach (var p in _leaving) Free(p);
        _leaving.Clear();
    }

    internal void Compact() => Sweep(_ticking ? _leaving : null, destroyedToo: true);
}
