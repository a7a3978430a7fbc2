using System.Diagnostics;
using PlayTown.Desktop.Hosting;
using PlayTown.Game;
using PlayTown.Platform;

namespace PlayTown.Bench;

/// <summary>
/// Enters one scene over and over (from the town map), headless, for a sampling profiler: what a
/// visit costs once the code is warm.
///     DOTNET_PerfMapEnabled=1 DOTNET_EnableWriteXorExecute=0 perf record -F 2000 -g -o visit.data \
///         dotnet bench/PlayTown.Bench/bin/Release/net10.0/PlayTown.Bench.dll visits --profile 3.Kitchen --seconds 10
/// </summary>
public static class VisitProfile
{
    public static void Run(string scene, int seconds)
    {
        if (scene == "warm-up")
        {
            var c = Stopwatch.StartNew();
            Game.CodeWarmUp.Start().Wait();
            Console.WriteLine($"code warm-up: {c.Elapsed.TotalMilliseconds:F0} ms on one worker thread");
            c.Restart();
            new Game.Sounds.SoundBank().WarmUpInBackground().Wait();
            Console.WriteLine($"sound warm-up: {c.Elapsed.TotalMilliseconds:F0} ms on one worker thread");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("playtown-visit-").FullName;
        var e = new Engine(new EngineOptions { AssetRoot = GameBoot.DefaultAssetRoot, DataDirectory = dir, Seed = 7, Log = new Log { EchoToStderr = false } });
        GameSetup.Configure(e);
        e.Services.Share.PicturesRoot = Path.Combine(dir, "pictures"); // not the machine's own
        e.Scenes.LoadImmediately("2.Selection");
        var clock = Stopwatch.StartNew();
        var times = new List<double>();
        var lap = new Stopwatch();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            lap.Restart();
            e.Scenes.Load(scene);
            e.Frame(1f / 60f);
            e.Frame(1f / 60f);
            times.Add(lap.Elapsed.TotalMilliseconds);
            e.Scenes.Load("2.Selection");
            e.Frame(1f / 60f);
            e.Frame(1f / 60f);
        }
        times.Sort();
        Console.WriteLine($"{scene}: {times.Count} visits, median {times[times.Count / 2]:F1} ms (switch and first frame)");
        e.Shutdown();
        Directory.Delete(dir, recursive: true);
    }
}
