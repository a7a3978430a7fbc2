using System.Diagnostics;
using PlayTown.Desktop.Hosting;
using PlayTown.Game;
using PlayTown.Game.Memory;
using PlayTown.Game.Shell.GrownUps;
using PlayTown.Game.Tests.Play;
using PlayTown.Platform;

namespace PlayTown.Bench;

/// <summary>
/// What a place's memory costs: writing the busiest place (the kitchen after a long random play),
/// the first visit of a place with a full memory against the same visit without one, and the
/// bytes the bookkeeping allocates per steady frame.
/// </summary>
public static class MemoryBench
{
    private const string Kitchen = "3.Kitchen";

    public static void Run(int playSeconds, int rounds, int frames)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-memory-bench-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            using (var run = Start(data))
            {
                var (e, host) = run;
                Enter(e, host, Kitchen);
                using (var child = new RandomChild(host, 11) { LeaveOneIn = int.MaxValue })
                {
                    double end = host.Seconds + playSeconds;
                    while (host.Seconds < end)
                    {
                        child.Act();
                        if (e.Scenes.ActiveName != Kitchen) Enter(e, host, Kitchen);
                    }
                }
                if (host.Pointer.Held) host.Release();
                host.RunSeconds(5f);
                var memory = PlaceMemory.Of(e)!;

                // Saving: noting what differs and writing it, as leaving the place does.
                for (int i = 0; i < 20; i++) PlaceStore.Serialize(memory.Capture());
                var times = new double[rounds];
                var clock = new Stopwatch();
                byte[] bytes = [];
                var store = new PlaceStore(data, e.Log);
                for (int i = 0; i < rounds; i++)
                {
                    clock.Restart();
                    bytes = PlaceStore.Serialize(memory.Capture());
                    store.Write(Kitchen, bytes);
                    times[i] = clock.Elapsed.TotalMilliseconds;
                }
                Array.Sort(times);
                var file = memory.Capture();
                Console.WriteLine($"kitchen after {playSeconds} s of random play: {file.Things.Count} things remembered "
                    + $"({file.Things.Count(t => t.Copy != null)} copies), {bytes.Length / 1024.0:F1} KiB");
                Console.WriteLine($"saving it (note + serialise + atomic write), {rounds} times: median {times[rounds / 2]:F3} ms, "
                    + $"p95 {times[rounds * 95 / 100]:F3} ms, max {times[^1]:F3} ms (goal: under 2 ms, under 64 KiB)");

                // Steady frames, nobody touching: the bookkeeping with the memory on and off.
                for (int i = 0; i < 300; i++) host.Frame();
                long on = BytesPerFrames(host, frames);
                memory.Enabled = false;
                long off = BytesPerFrames(host, frames);
                memory.Enabled = true;
                Console.WriteLine($"steady frames, {frames}: {on / (double)frames:F2} bytes per frame with the memory, "
                    + $"{off / (double)frames:F2} without (goal: no more with it)");
                host.Engine.Scenes.Load("2.Selection");
                host.RunFrames(2);
            }

            // First visits: the same kitchen built with its full memory, with none yet (a first visit
            // ever), and with the memory switched off.
            // Interleaved, so that a machine busy with something else weighs on the three alike.
            var with = new double[rounds];
            var without = new double[rounds];
            var switchedOff = new double[rounds];
            var third = new double[3][];
            var splits = new[] { new List<(double, double, double)>(), new List<(double, double, double)>(), new List<(double, double, double)>() };
            for (int k = 0; k < 3; k++) third[k] = new double[rounds];
            for (int i = 0; i < rounds; i++)
            {
                (with[i], third[0][i]) = FirstVisit(data, remember: true, withFile: true, splits[0]);
                (without[i], third[1][i]) = FirstVisit(data, remember: true, withFile: false, splits[1]);
                (switchedOff[i], third[2][i]) = FirstVisit(data, remember: false, withFile: true, splits[2]);
            }
            foreach (var a in new[] { with, without, switchedOff, third[0], third[1], third[2] }) Array.Sort(a);
            double Median(double[] a) => a[rounds / 2];
            Console.WriteLine($"first visit of the kitchen (build + first two frames), {rounds} each, min / median: "
                + $"with its memory {with[0]:F2} / {Median(with):F2} ms, with none yet {without[0]:F2} / {Median(without):F2} ms, "
                + $"with the memory switched off {switchedOff[0]:F2} / {Median(switchedOff):F2} ms");
            Console.WriteLine($"  with its memory / switched off: {Median(with) / Median(switchedOff):F3} x (goal: within 1.1 x); "
                + $"with its memory / none yet: {Median(with) / Median(without):F3} x");
            // Where the time goes: building the kitchen (and unloading the map), its first frame (the
            // memory reads its file, goes through the place and puts things back), its second.
            foreach (var (name, k) in new[] { ("with its memory", 0), ("none yet", 1), ("switched off", 2) })
            {
                var l = splits[k];
                double M(Func<(double, double, double), double> f) { var a = l.Select(f).OrderBy(x => x).ToList(); return a[a.Count / 2]; }
                Console.WriteLine($"  {name}, median: build {M(x => x.Item1):F3} ms, first frame {M(x => x.Item2):F3} ms, second frame {M(x => x.Item3):F3} ms");
            }
            Console.WriteLine($"  the third frame (the rest of the place learned), median: with its memory {Median(third[0]):F3} ms, "
                + $"none yet {Median(third[1]):F3} ms, switched off {Median(third[2]):F3} ms");
        }
        finally { try { Directory.Delete(dir, recursive: true); } catch (IOException) { } }
    }

    private sealed class Session : IDisposable
    {
        public Session(Engine e, HeadlessHost host) { Engine = e; Host = host; }
        public Engine Engine { get; }
        public HeadlessHost Host { get; }
        public void Deconstruct(out Engine e, out HeadlessHost host) { e = Engine; host = Host; }
        public void Dispose() => Engine.Shutdown();
    }

    private static Session Start(string data, bool remember = true)
    {
        var e = BenchGame.NewEngine(data, seed: 3);
        GrownUpSettings.SetPlacesRemember(e, remember);
        var host = new HeadlessHost(e);
        e.Scenes.LoadImmediately(0);
        host.RunUntil(() => e.Scenes.ActiveName == "1.MainMenu", 10);
        return new Session(e, host);
    }

    private static void Enter(Engine e, HeadlessHost host, string scene)
    {
        e.Scenes.Load(scene);
        host.RunFrames(3);
    }

    /// <summary>
    /// The kitchen loaded and its first two frames, timed, and then its third frame on its own;
    /// the file is not written over (the visit is left as it came).
    /// </summary>
    private static (double FirstTwo, double Third) FirstVisit(string data, bool remember, bool withFile,
        List<(double Load, double First, double Second)> split)
    {
        var copy = data + "-visit";
        if (Directory.Exists(copy)) Directory.Delete(copy, recursive: true);
        Directory.CreateDirectory(Path.Combine(copy, PlaceStore.FolderName));
        using var run = Start(copy, remember);
        var (e, host) = run;
        // Warm: the kitchen once already, so every case times the same warm code.
        Enter(e, host, Kitchen);
        Enter(e, host, "2.Selection");
        foreach (var f in Directory.GetFiles(Path.Combine(copy, PlaceStore.FolderName))) File.Delete(f);
        if (withFile)
            foreach (var f in Directory.GetFiles(Path.Combine(data, PlaceStore.FolderName)))
                File.Copy(f, Path.Combine(copy, PlaceStore.FolderName, Path.GetFileName(f)));
        var clock = Stopwatch.StartNew();
        e.Scenes.LoadImmediately(Kitchen);
        double load = clock.Elapsed.TotalMilliseconds;
        host.RunFrames(1);
        double f1 = clock.Elapsed.TotalMilliseconds - load;
        host.RunFrames(1);
        double two = clock.Elapsed.TotalMilliseconds;
        split.Add((load, f1, two - load - f1));
        clock.Restart();
        host.Frame();
        return (two, clock.Elapsed.TotalMilliseconds);
    }

    private static long BytesPerFrames(HeadlessHost host, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) host.Frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
