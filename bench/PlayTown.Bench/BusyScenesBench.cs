using System.Diagnostics;
using PlayTown.Desktop.Hosting;
using PlayTown.Game;
using PlayTown.Game.Scenes;
using PlayTown.Game.Town;
using PlayTown.Platform;

namespace PlayTown.Bench;

/// <summary>
/// Every scene of the table made busy as the kitchen bench makes the kitchen (characters out of the
/// panel, the item bar emptied into the room, where the scene has them), then left alone: bytes
/// allocated per steady frame, engine frame and draw list, and the frame times.
/// </summary>
public static class BusyScenesBench
{
    /// <summary>The same frames again with the engine's probe on: which phase and whose call allocated.</summary>
    private static void Probe(HeadlessHost host, int frames)
    {
        var probe = new AllocationProbe();
        host.Engine.Probe = probe;
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) host.Frame();
        long all = GC.GetAllocatedBytesForCurrentThread() - a0;
        host.Engine.Probe = null;
        long inFrame = probe.PhaseBytes.Sum();
        Console.WriteLine(host.Engine.Scenes.ActiveName);
        Console.WriteLine($"  probe: {all / (double)frames:F2} B/frame, {inFrame / (double)frames:F2} inside the engine frame, the rest drawing");
        for (int i = 0; i < probe.PhaseBytes.Length; i++)
            if (probe.PhaseBytes[i] > 0) Console.WriteLine($"    {probe.PhaseBytes[i] / (double)frames,8:F2}  {AllocationProbe.Phases[i]}");
        foreach (var (kind, bytes) in probe.ByKind.OrderByDescending(p => p.Value).Take(12))
            Console.WriteLine($"    {bytes / (double)frames,8:F2}  {kind.Kind.Name}.{kind.Call}");
    }

    public static void Run(int frames, string? only, bool sampleTypes, bool blame = false)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-busy-").FullName;
        try
        {
            var e = BenchGame.NewEngine(Path.Combine(dir, "data"), seed: 3);
            var host = new HeadlessHost(e);
            e.Scenes.LoadImmediately(0);
            host.RunUntil(() => e.Scenes.ActiveName == "1.MainMenu", 10);
            // Every character unlocked, as after a few days of play.
            foreach (var row in SceneTable.All)
                foreach (var name in new[] { "BabyBoy5", "BabyGirl5", "adultBoy2", "Grandpa2" })
                    e.Settings.SetInt(StarKit.UnlockKey(name), 1);

            Console.WriteLine($"{"scene",-22} {"people",6} {"things",6} {"median µs",10} {"p95 µs",8} {"B/frame",9}");
            int allocating = 0;
            foreach (var row in SceneTable.All)
            {
                if (only != null && row.Name != only) continue;
                e.Scenes.Load(row.Name);
                host.RunFrames(3);
                int people = e.Find("CharacterIcon") != null ? KitchenBench.TakeCharactersOut(host, 20) : 0;
                int things = e.Find("ItemPanel") != null ? KitchenBench.EmptyItemBar(host) : 0;
                host.RunSeconds(6f);
                if (e.Scenes.ActiveName != row.Name)
                {
                    // Something carried onto a door or sign went elsewhere: measure it as it is.
                    Console.WriteLine($"  ({row.Name}: play went on to {e.Scenes.ActiveName}; measured as the scene is)");
                    e.Scenes.Load(row.Name);
                    host.RunSeconds(3f);
                }
                // Long enough that what fills once (the log reaching its length, pools, caches) has filled.
                for (int i = 0; i < frames; i++) host.Frame();
                if (sampleTypes) { Probe(host, frames); FrameAllocations.Sample(host.Frame, frames * 20); continue; }
                var times = new double[frames];
                var clock = new Stopwatch();
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < frames; i++)
                {
                    clock.Restart();
                    host.Frame();
                    times[i] = clock.Elapsed.TotalMilliseconds * 1000;
                }
                double per = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
                Array.Sort(times);
                if (per > 0) allocating++;
                Console.WriteLine($"{row.Name,-22} {people,6} {things,6} {times[frames / 2],10:F0} {times[frames * 95 / 100],8:F0} {per,9:F2}");

                if (blame && per > 0) KitchenBench.Blame(host, frames);
            }
            Console.WriteLine($"scenes allocating in steady frames: {allocating}; error lines: {e.Log.Errors.Count()}");
            foreach (var err in e.Log.Errors.Take(5)) Console.WriteLine("  " + err.Text);
            e.Shutdown();
        }
        finally { try { Directory.Delete(dir, recursive: true); } catch (IOException) { } }
    }
}
