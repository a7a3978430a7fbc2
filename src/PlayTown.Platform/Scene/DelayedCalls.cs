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
