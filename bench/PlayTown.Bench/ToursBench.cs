using System.Diagnostics;
using PlayTown.Desktop.Hosting;
using PlayTown.Desktop.Window;
using PlayTown.Game;
using PlayTown.Platform;
using Raylib_cs;

namespace PlayTown.Bench;

/// <summary>
/// Tour after tour of every scene in the window, drawn as the game draws: after each tour, the
/// process's resident memory, the runtime's committed memory, the managed heap and the textures
/// held. Memory that grows from tour to tour while textures and heap stay flat is kept by someone.
/// </summary>
public static class ToursBench
{
    public static void Run(int tours, int framesPerScene)
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            throw new InvalidOperationException("the tours need a display (run them under Xvfb: xvfb-run -a -s '-screen 0 1920x1080x24' ...)");
        // As the game starts; TOURS_PLAIN_HEAP=1 leaves the C heap as it comes, TOURS_NO_TRIM=1 never trims it.
        if (Environment.GetEnvironmentVariable("TOURS_PLAIN_HEAP") != "1") NativeHeap.KeepCompact();
        NativeHeap.Trimming = Environment.GetEnvironmentVariable("TOURS_NO_TRIM") != "1";
        var dir = Directory.CreateTempSubdirectory("playtown-tours-").FullName;
        try { RenderThread.Call(() => Tour(dir, tours, framesPerScene)); }
        finally { try { Directory.Delete(dir, recursive: true); } catch (IOException) { } }
    }

    private static void Tour(string dir, int tours, int framesPerScene)
    {
        using var game = new BenchGame(Path.Combine(dir, "data"), seed: 7, window: true, title: "PlayTown tours");
        var e = game.Engine;
        var renderer = game.Renderer!;
        void Frame() => game.Frame();
        e.Scenes.LoadImmediately(0);
        for (int i = 0; i < 600 && e.Scenes.ActiveName != "1.MainMenu"; i++) Frame();
        var order = e.Scenes.BuildList.Where(s => s.Position > 1).Select(s => s.Name).Append("1.MainMenu").ToList();
        Console.WriteLine($"{"tour",4} {"resident MiB",13} {"committed MiB",14} {"heap MB",8} {"textures MB",12} {"seconds",8}");
        Report(0, e, renderer, 0);
        double first = 0;
        for (int t = 1; t <= tours; t++)
        {
            var clock = Stopwatch.StartNew();
            foreach (var name in order)
            {
                e.Scenes.Load(name);
                for (int i = 0; i < framesPerScene; i++) Frame();
            }
            double rss = Report(t, e, renderer, clock.Elapsed.TotalSeconds);
            if (t == 1) first = rss;
            else if (t == tours) Console.WriteLine($"after the first tour {first:F0} MiB, after {tours - 1} more {rss:F0} MiB: +{(rss / first - 1) * 100:F1} %");
        }
        Console.WriteLine($"C heap trimmed {NativeHeap.Trims} times, {NativeHeap.TrimTime.TotalMilliseconds / Math.Max(1, NativeHeap.Trims):F2} ms each");
        Console.WriteLine($"error lines: {e.Log.Errors.Count()}");
    }

    private static double Report(int tour, Engine e, Renderer renderer, double seconds)
    {
        var info = GC.GetGCMemoryInfo();
        double rss = Resident();
        Console.WriteLine($"{tour,4} {rss,13:F0} {info.TotalCommittedBytes / 1048576.0,14:F0} {GC.GetTotalMemory(false) / 1e6,8:F1} {renderer.Textures.Bytes / 1e6,12:F1} {seconds,8:F1}");
        return rss;
    }

    /// <summary>Resident memory of this process in MiB (VmRSS), or the working set elsewhere.</summary>
    private static double Resident()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        }
        catch (IOException) { }
        return Environment.WorkingSet / 1048576.0;
    }
}
