using System.Diagnostics;
using System.Numerics;
using PlayTown.Desktop.Hosting;
using PlayTown.Game;
using PlayTown.Game.Scenes;
using PlayTown.Platform;

namespace PlayTown.Bench;

/// <summary>
/// What a press costs now that a see-through part of a picture lets the press through: in every
/// scene of the table, the pointer's hit test and the carry controller's point query at a grid of
/// points over the whole picture. The first pass makes the pictures' masks (each picture's pixels
/// decoded once); the second is what every later press costs. Also the masks' memory.
/// </summary>
public static class PressBench
{
    public static void Run(int columns)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-press-").FullName;
        try
        {
            var e = BenchGame.NewEngine(Path.Combine(dir, "data"), seed: 3);
            var host = new HeadlessHost(e);
            e.Scenes.LoadImmediately(0);
            host.RunUntil(() => e.Scenes.ActiveName == "1.MainMenu", 10);
            int rows = columns * 9 / 16;
            var points = new List<Vector2>();
            for (int x = 0; x < columns; x++)
                for (int y = 0; y < rows; y++)
                    points.Add(new Vector2((x + 0.5f) * ScreenMath.Width / columns, (y + 0.5f) * ScreenMath.Height / rows));
            var found = new List<Collider>();
            Console.WriteLine($"{points.Count} points a scene");
            Console.WriteLine($"{"scene",-22} {"first pass ms",13} {"masks",6} {"held KB",8} {"press µs median",16} {"p95",6} {"max",6} {"B/press",8}");
            var all = new List<double>();
            foreach (var row in SceneTable.All)
            {
                e.Scenes.Load(row.Name);
                host.RunFrames(3);
                if (e.Scenes.ActiveName != row.Name) continue;
                var (masksBefore, _) = e.Assets.HeldMasks;
                var clock = Stopwatch.StartNew();
                foreach (var p in points) Press(e, p, found);
                double first = clock.Elapsed.TotalMilliseconds;
                var (masks, bytes) = e.Assets.HeldMasks;
                var times = new double[points.Count];
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < points.Count; i++)
                {
                    clock.Restart();
                    Press(e, points[i], found);
                    times[i] = clock.Elapsed.TotalMilliseconds * 1000;
                }
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                all.AddRange(times);
                Array.Sort(times);
                Console.WriteLine($"{row.Name,-22} {first,13:F1} {masks - masksBefore,6} {bytes / 1024.0,8:F0} {times[times.Length / 2],16:F1} {times[times.Length * 95 / 100],6:F1} {times[^1],6:F0} {(double)allocated / points.Count,8:F1}");
            }
            var (n, total) = e.Assets.HeldMasks;
            all.Sort();
            Console.WriteLine($"all scenes: press median {all[all.Count / 2]:F1} µs, p95 {all[all.Count * 95 / 100]:F1} µs; {n} masks held, {total / 1024.0:F0} KB");
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    // A press asks both: what the pointer lands on and what the carry controller would pick up.
    private static void Press(Engine e, Vector2 screen, List<Collider> found)
    {
        e.Pointer.HitTest(screen);
        e.Physics.OverlapPoint(e.ScreenToWorld(screen), found);
    }
}
