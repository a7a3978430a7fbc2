using System.Diagnostics;
using PlayTown.Desktop.Hosting;
using PlayTown.Game;
using PlayTown.Game.Scenes;
using PlayTown.Game.Tests.Play;
using PlayTown.Platform;

namespace PlayTown.Bench;

/// <summary>
/// Long random play: the play tests' seeded child (tests/PlayTown.Game.Tests/Play/RandomChild.cs)
/// plays every scene of the scene table in turn, round after round, from the splash on, for the
/// game minutes asked. After each round it reports what the short test asserts (error lines,
/// exceptions, things outside the picture, live objects) and the managed heap, so growth over time
/// shows; and what a left scene leaves behind (objects of the round's first scene still reachable
/// after the round, class-wide values and survivors' fields holding destroyed objects).
/// </summary>
public static class PlayBench
{
    public static void Run(int minutes, int seed, float secondsPerScene, bool byTaps = false)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-play-").FullName;
        try
        {
            var e = BenchGame.NewEngine(Path.Combine(dir, "data"), seed: seed);
            // A child who cannot drag: the grown-ups' tap-to-carry on, every carry two taps.
            if (byTaps) PlayTown.Game.Shell.GrownUps.GrownUpSettings.SetTapToCarry(e, true);
            var host = new HeadlessHost(e);
            e.Scenes.LoadImmediately(0);
            host.RunUntil(() => e.Scenes.ActiveName == SceneNames.MainMenu, 10);
            using var child = new RandomChild(host, seed) { ByTaps = byTaps };
            var clock = Stopwatch.StartNew();
            long startHeap = GC.GetTotalMemory(forceFullCollection: true);
            Console.WriteLine($"random play{(byTaps ? " by taps" : "")}, seed {seed}, {secondsPerScene} s a scene, {SceneTable.All.Count} scenes a round, until {minutes} game minutes");
            Console.WriteLine("round  game-min  wall-s  actions  changes  errors  exceptions  out-of-picture  grown  ghosts  scene-objs  survivors  heap-MB  left-reachable  stale-values");
            Console.WriteLine($"{0,5}  {0,8:F1}  {0,6:F0}  {0,7}  {0,7}  {0,6}  {0,10}  {0,14}  {0,5}  {0,6}  {"",10}  {"",9}  {startHeap / 1e6,7:F1}");
            int round = 0;
            var firstHeaps = new List<double>();
            while (host.Seconds < minutes * 60.0)
            {
                round++;
                List<WeakReference>? firstScene = null;
                foreach (var row in SceneTable.All)
                {
                    if (firstScene != null && firstScene.Count == 0) firstScene = null;
                    e.Scenes.Load(row.Name);
                    host.RunFrames(2);
                    child.Play(secondsPerScene);
                    if (host.Pointer.Held) host.Release();
                    if (firstScene == null)
                    {
                        firstScene = new List<WeakReference>();
                        e.Walk(o => { if (!e.IsKeptAcrossScenes(o)) firstScene.Add(new WeakReference(o)); return true; }, includeInactive: true);
                    }
                }
                // The round ends where it began (the splash moves on to the menu by itself).
                e.Scenes.Load(SceneNames.MainMenu);
                host.RunFrames(3);
                var stale = LeftScene.StaleClassWideValues();
                stale.AddRange(LeftScene.StaleSurvivorFields(e));
                int reachable = firstScene == null ? 0 : LeftScene.StillReachable(firstScene);
                var live = RandomChild.LiveObjects(e);
                double heap = GC.GetTotalMemory(forceFullCollection: true) / 1e6;
                firstHeaps.Add(heap);
                Console.WriteLine($"{round,5}  {host.Seconds / 60,8:F1}  {clock.Elapsed.TotalSeconds,6:F0}  {child.Actions,7}  {child.SceneChanges,7}  "
                    + $"{child.Errors.Count,6}  {child.Exceptions.Count,10}  {child.OutOfPicture.Count,14}  {child.Grown.Count,5}  {child.Ghosts.Count,6}  {live.Scene,10}  {live.Survivors,9}  "
                    + $"{heap,7:F1}  {reachable,6} of {firstScene?.Count ?? 0,-5}  {string.Join(" ", stale.Distinct())}");
            }
            foreach (var line in child.Errors.Take(20)) Console.WriteLine("error: " + line);
            foreach (var line in child.Exceptions.Take(20)) Console.WriteLine("exception: " + line);
            foreach (var line in child.OutOfPicture.Take(20)) Console.WriteLine("out of the picture: " + line);
            foreach (var line in child.Grown.Take(20)) Console.WriteLine("grown: " + line);
            foreach (var line in child.Ghosts.Take(20)) Console.WriteLine("ghost: " + line);
            foreach (var line in child.Stuck.Take(20)) Console.WriteLine("stuck: " + line);
            if (firstHeaps.Count > 1)
                Console.WriteLine($"heap after round 1: {firstHeaps[0]:F1} MB, after round {firstHeaps.Count}: {firstHeaps[^1]:F1} MB");
            e.Shutdown();
        }
        finally { try { Directory.Delete(dir, recursive: true); } catch (IOException) { } }
    }
}
