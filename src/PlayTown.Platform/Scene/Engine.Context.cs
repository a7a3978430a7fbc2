namespace PlayTown.Platform;

// The run's own values: one object of each kind per engine, made on first use, and the engine
// this thread is working for, so that a class-wide name in game code can find its run.
public sealed partial class Engine
{
    [ThreadStatic] private static Engine? t_current;

    /// <summary>
    /// The engine this thread last worked for: it marks itself when it is made and whenever a frame,
    /// a scene load, a draw or a new object starts on a thread. It stays marked afterwards, so a test
    /// (or a host) reads the same run between frames as during them. Null on a thread that has not
    /// touched an engine.
    /// </summary>
    public static Engine? Current => t_current;

    /// <summary>Marks this engine as the one this thread works for (see <see cref="Current"/>).</summary>
    public void MakeCurrent() => t_current = this;

    private object?[] _context = [];

    /// <summary>
    /// This run's one object of the given kind, made on first use: run-wide values and "the live one
    /// of this scene" live on it, so a new engine starts from scratch and nothing needs a reset.
    /// </summary>
    public T Get<T>() where T : class, new()
    {
        int slot = ContextSlot<T>.Index;
        var all = _context;
        if (slot < all.Length && all[slot] is T made) return made;
        return Make<T>(slot);
    }

    private T Make<T>(int slot) where T : class, new()
    {
        if (slot >= _context.Length) Array.Resize(ref _context, Math.Max(slot + 1, _context.Length * 2));
        var made = new T();
        _context[slot] = made;
        return made;
    }

    private static int s_slots = -1;

    // One array index per kind, handed out once per process: the lookup is an array read.
    private static class ContextSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_slots);
    }
}
