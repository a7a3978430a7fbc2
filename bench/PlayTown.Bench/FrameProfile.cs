using System.Diagnostics;

namespace PlayTown.Bench;

/// <summary>
/// Runs one case of the frame benchmark flat out for a while and nothing else, for a sampling
/// profiler to watch (see bench/README.md for the perf command line).
/// </summary>
public static class FrameProfile
{
    public static void Run(string mode, int seconds, int items)
    {
        if (mode is not ("idle" or "drag" or "awake" or "draw"))
        {
            Console.Error.WriteLine("profile cases: idle, drag, awake (no body sleeps), draw (frame and draw list)");
            Environment.ExitCode = 2;
            return;
        }
        var scene = new FrameScene(keepAwake: mode == "awake", items: items);
        scene.Settle(10f);
        if (mode == "drag") scene.StartDragging();
        var sw = Stopwatch.StartNew();
        long frames = 0;
        while (sw.ElapsedMilliseconds < seconds * 1000L)
        {
            scene.Frame();
            if (mode == "draw") scene.BuildDrawList();
            frames++;
        }
        Console.WriteLine($"{mode}: {frames} frames in {sw.Elapsed.TotalSeconds:F1} s, {sw.Elapsed.TotalMicroseconds / frames:F1} µs each");
    }
}
