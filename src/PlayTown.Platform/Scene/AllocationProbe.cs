namespace PlayTown.Platform;

/// <summary>
/// Where a frame allocates, for benchmarks: bytes by frame phase and by the behaviour (or routine
/// owner) whose call allocated them. Off unless a benchmark sets <see cref="Engine.Probe"/>.
/// </summary>
public sealed class AllocationProbe
{
    public static readonly string[] Phases =
    {
        "input", "physics-step calls", "physics", "pointer", "starts", "updates",
        "routines", "delayed calls", "animation", "late updates", "destroys and scene change", "services", "audio",
    };

    public readonly long[] PhaseBytes = new long[Phases.Length];
    public readonly Dictionary<(Type Kind, string Call), long> ByKind = new();
    private long _mark;

    internal void Begin() => _mark = GC.GetAllocatedBytesForCurrentThread();

    internal void Phase(int index)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        PhaseBytes[index] += now - _mark;
        _mark = now;
    }

    internal static long Now() => GC.GetAllocatedBytesForCurrentThread();

    internal void Charge(object who, string call, long since)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - since;
        if (bytes <= 0) return;
        var key = (who.GetType(), call);
        ByKind[key] = ByKind.GetValueOrDefault(key) + bytes;
        // What the line above may have allocated belongs to nobody.
        _mark += GC.GetAllocatedBytesForCurrentThread() - since - bytes;
    }
}
