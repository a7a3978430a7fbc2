/*
 * Times a FrameScene with a stopwatch and prints the figures to the console. Run takes a scene
 * through rest, drawing, bare physics steps and dragging, then builds another whose bodies stay
 * awake; Table compares frame, library and physics step costs across toy counts. Both settle and
 * warm a scene before timing it, and hand it to Measure or MeasurePhysics, which return a Result
 * that Report or Median reduces. Timing also advances the scene, so each measurement starts from
 * the state the one before left behind.
 */
using System.Diagnostics;

namespace PlayTown.Bench;

/// <summary>
/// The plain stopwatch run: every frame timed on its own, allocations counted on this thread.
/// Much quicker than the full benchmark, and shows the spread (p95) a frame budget cares about.
/// </summary>
public static class FrameQuick
{
    /// <summary>
    /// Needs at least one frame: the median and p95 are read from the sorted times by index, and an
    /// empty array has no such element.
    /// </summary>
    public static void Run(int frames, int items)
    {
        var sw = Stopwatch.StartNew();
        var scene = new FrameScene(items: items);
        Console.WriteLine($"scene built in {sw.ElapsedMilliseconds} ms: {scene.ItemCount} toys, {FrameScene.CharacterCount} characters");
        sw.Restart();
        scene.Settle();
        // The 5 s in the text is the default of Settle, so the two must change together.
        Console.WriteLine($"settled 5 s of game time in {sw.ElapsedMilliseconds} ms; " +
                          $"{scene.ItemsResting()} toys resting, {scene.AwakeBodies()} bodies awake");
        scene.BuildDrawList();
        Console.WriteLine($"draw list: {scene.DrawList.Items.Count} items");
        // Long enough for the JIT to finish its tiers: the first second runs slower code.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500) Warm(scene, 60, draw: true);
        Console.WriteLine();

        Report("frame (toys at rest)", Measure(scene, frames, draw: false, out _));
        // The frame times of this pass are dropped; only the draw list figures that come back
        // through the out parameter are reported.
        Measure(scene, frames, draw: true, out var drawOnly);
        Report("BuildDrawList alone", drawOnly);

        var steps = MeasurePhysics(scene, frames);
        Report("physics step alone (one 0.02 s step)", steps);

        scene.StartDragging();
        // 120 frames are 2 s of game time, which brings the finger half-way round its 4 s circle
        // before timing starts. It keeps circling while frames are measured, because
        // FrameScene.Frame moves it for as long as it is held.
        Warm(scene, 120, draw: false);
        Report("frame while dragging a toy", Measure(scene, frames, draw: false, out _));
        Console.WriteLine($"  ({scene.AwakeBodies()} bodies awake while dragging)");
        scene.StopDragging();

        // Whether bodies may sleep is set as a scene is built, so this case needs a scene of its
        // own.
        var awake = new FrameScene(keepAwake: true, items: items);
        awake.Settle();
        Warm(awake, 120, draw: false);
        Report("frame, no body ever sleeps", Measure(awake, frames, draw: false, out _));
        Report("physics step, no body ever sleeps", MeasurePhysics(awake, frames));
        Console.WriteLine($"  ({awake.AwakeBodies()} bodies awake, {awake.ItemsResting()} toys resting)");

        // Errors from either scene set exit code 1, but only after the figures are printed, so a
        // failed run still shows its numbers.
        var errors = scene.Engine.Log.Errors.Concat(awake.Engine.Log.Errors).ToList();
        if (errors.Count > 0)
        {
            Console.WriteLine($"{errors.Count} errors in the log, first: {errors[0].Text}");
            Environment.ExitCode = 1;
        }
    }

    /// <summary>
    /// At each number of toys, resting and kept awake: the whole frame against the physics library's
    /// own step on the same world (nothing of ours around it), and the bytes a frame allocates.
    /// </summary>
    public static void Table(int frames, IReadOnlyList<int> counts)
    {
        Console.WriteLine($"{"toys",6} {"case",-7} {"frame µs",10} {"library µs",11} {"ratio",7} {"step µs",9} {"ratio",7} {"B/frame",9} {"awake",6} {"resting",8} {"strays",7}");
        foreach (int n in counts)
        foreach (bool keepAwake in new[] { false, true })
        {
            var scene = new FrameScene(keepAwake, n);
            scene.Settle(keepAwake ? 5f : 10f);
            var warm = Stopwatch.StartNew();
            while (warm.ElapsedMilliseconds < 1000) Warm(scene, 30, draw: false);
            var frame = Measure(scene, frames, draw: false, out _);
            int awakeCount = scene.AwakeBodies();
            int resting = scene.ItemsResting();
            // Counts matching lines from settling and warming as well as from the timed frames.
            int strays = scene.Engine.Log.Lines.Count(l => l.Text.StartsWith("Brought back", StringComparison.Ordinal));

            // The same world stepped by the library alone: a twin scene, settled the same way.
            var twin = new FrameScene(keepAwake, n);
            // Must settle for as long as the first scene did, or the library would be timed on a
            // different arrangement of toys.
            twin.Settle(keepAwake ? 5f : 10f);
            var physics = twin.Engine.Physics;
            for (int i = 0; i < 60; i++) physics.StepLibraryOnly(Platform.GameTime.FixedStep);
            var lib = new double[frames];
            double tick = 1e6 / Stopwatch.Frequency;
            for (int i = 0; i < frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                physics.StepLibraryOnly(Platform.GameTime.FixedStep);
                lib[i] = (Stopwatch.GetTimestamp() - t0) * tick;
            }
            // And our whole physics step (the library plus keeping it and the scene in step).
            var step = MeasurePhysics(twin, frames);
            double f = Median(frame.Micros), l = Median(lib), st = Median(step.Micros);
            // The first ratio is frame over library, the second frame over physics step: medians
            // of 300, 200 and 240 µs print 1.50 and 1.25.
            Console.WriteLine($"{n,6} {(keepAwake ? "awake" : "rest"),-7} {f,10:F1} {l,11:F1} {f / l,7:F2} {st,9:F1} {f / st,7:F2} {frame.BytesPerFrame,9:F1} {awakeCount,6} {resting,8} {strays,7}");
        }
    }

    /// <summary>
    /// Sorts a copy, leaving the caller's times in the order they were measured. An even count
    /// gives the upper of the two middle values: of four, the third.
    /// </summary>
    private static double Median(double[] xs)
    {
        var sorted = (double[])xs.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    private static void Warm(FrameScene s, int frames, bool draw)
    {
        for (int i = 0; i < frames; i++) { s.Frame(); if (draw) s.BuildDrawList(); }
    }

    private readonly record struct Result(double[] Micros, double BytesPerFrame, int Frames);

    /// <summary>Times frames one by one; with draw, also the draw list built after each (timed apart).</summary>
    private static Result Measure(FrameScene s, int frames, bool draw, out Result drawResult)
    {
        var t = new double[frames];
        var d = new double[frames];
        long frameBytes = 0, drawBytes = 0;
        double tick = 1e6 / Stopwatch.Frequency;
        for (int i = 0; i < frames; i++)
        {
            // The allocation counter is read outside the timestamps, so its own cost stays out of
            // the frame time. The reading after the frame also serves as the starting point for
            // the draw list's bytes.
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            s.Frame();
            long t1 = Stopwatch.GetTimestamp();
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            frameBytes += a1 - a0;
            t[i] = (t1 - t0) * tick;
            if (!draw) continue;
            long t2 = Stopwatch.GetTimestamp();
            s.BuildDrawList();
            long t3 = Stopwatch.GetTimestamp();
            drawBytes += GC.GetAllocatedBytesForCurrentThread() - a1;
            d[i] = (t3 - t2) * tick;
        }
        // Without draw these times and bytes are all zero, so such callers discard the result.
        drawResult = new Result(d, (double)drawBytes / frames, frames);
        return new Result(t, (double)frameBytes / frames, frames);
    }

    private static Result MeasurePhysics(FrameScene s, int steps)
    {
        var t = new double[steps];
        double tick = 1e6 / Stopwatch.Frequency;
        var physics = s.Engine.Physics;
        // Read after the array of times is allocated, so that array does not count towards the
        // bytes per step.
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            physics.Step(Platform.GameTime.FixedStep);
            t[i] = (Stopwatch.GetTimestamp() - t0) * tick;
        }
        return new Result(t, (double)(GC.GetAllocatedBytesForCurrentThread() - a0) / steps, steps);
    }

    private static void Report(string what, Result r)
    {
        var sorted = (double[])r.Micros.Clone();
        Array.Sort(sorted);
        double median = sorted[sorted.Length / 2];
        // The cast rounds down, so the index stays inside the array: 100 samples give index 95,
        // the 96th smallest, and a single sample gives index 0.
        double p95 = sorted[(int)(sorted.Length * 0.95)];
        double mean = 0;
        foreach (var x in sorted) mean += x;
        mean /= sorted.Length;
        Console.WriteLine($"{what,-40} median {median,8:F1} µs   p95 {p95,8:F1} µs   mean {mean,8:F1} µs   " +
                          $"max {sorted[^1],8:F1} µs   {r.BytesPerFrame,8:F1} B/frame   ({r.Frames} frames)");
    }
}
