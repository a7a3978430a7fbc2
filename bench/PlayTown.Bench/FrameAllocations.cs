using System.Diagnostics.Tracing;

namespace PlayTown.Bench;

/// <summary>
/// Which types the frame allocates: the runtime reports a sample about every 100 KB allocated,
/// with the type that crossed the line. Enough frames give a fair picture of the mix.
/// </summary>
public sealed class FrameAllocations : EventListener
{
    private readonly Dictionary<string, int> _samples = new();
    private bool _on;

    /// <summary>Runs the frames with sampling on and prints which types were sampled.</summary>
    public static void Sample(Action frame, int frames)
    {
        using var l = new FrameAllocations();
        l._on = true;
        for (int i = 0; i < frames; i++) frame();
        l._on = false;
        lock (l._samples)
            foreach (var (type, n) in l._samples.OrderByDescending(p => p.Value))
                Console.WriteLine($"  {n,5} samples  {type}");
    }

    public static void Run(int frames)
    {
        foreach (bool keepAwake in new[] { false, true })
        {
            var scene = new FrameScene(keepAwake);
            scene.Settle();
            if (!keepAwake) scene.StartDragging();
            for (int i = 0; i < 600; i++) scene.Frame();
            using var l = new FrameAllocations();
            l._on = true;
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) scene.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - a0;
            l._on = false;
            Console.WriteLine($"{(keepAwake ? "no body sleeps" : "dragging a toy")}: {bytes / (double)frames:F1} B/frame over {frames} frames");
            lock (l._samples)
                foreach (var (type, n) in l._samples.OrderByDescending(p => p.Value))
                    Console.WriteLine($"  {n,5} samples  {type}");
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick")) return;
        int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        var type = i >= 0 ? e.Payload?[i] as string ?? "?" : "?";
        lock (_samples) _samples[type] = _samples.GetValueOrDefault(type) + 1;
    }
}
