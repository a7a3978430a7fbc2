/*
 * Launches the desktop program as a child process and takes two measures of its start:
 * BenchmarkDotNet's time around the launch, and the milliseconds the child prints itself. Setup
 * writes a script that ends the child, and StartToFirstFrame returns while the child still runs,
 * leaving it in a field. LetItQuit then waits for it outside the timed part, before the next
 * start. Report prints the median of the child's own figures and removes the folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace PlayTown.Bench;

/// <summary>
/// From starting the program to its first frame on screen: the runtime, the engine, the first
/// scene with its pictures, the window and the font. Each iteration starts the real game (muted,
/// with a fresh data folder) and stops the clock when it reports the first frame drawn.
/// Needs a display, like the render benchmark.
/// </summary>
[Config(typeof(RenderStartupConfig))]
public partial class RenderStartupBenchmark
{
    /// <summary>
    /// Never cleared, so warm-up starts count in the reported median too.
    /// </summary>
    private readonly List<double> _reported = new();
    private string _dir = "";
    private Process? _running;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("playtown-startup-").FullName;
        File.WriteAllText(Path.Combine(_dir, "start.script"), "wait 0.1\nquit\n");
    }

    [Benchmark(Description = "Start to first frame")]
    public void StartToFirstFrame()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = _dir };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "PlayTown.Desktop.dll"), "--mute", "--verbose",
                     "--data-dir", Path.Combine(_dir, "data"), "--script", Path.Combine(_dir, "start.script") })
            start.ArgumentList.Add(a);
        var p = Process.Start(start)!;
        // Standard error is read and thrown away, since a full pipe would block the child.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
        {
            var m = FirstFrame().Match(line);
            if (!m.Success) continue;
            // A line with "first frame drawn 412 ms after the process started" adds 412.
            _reported.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            break;
        }
        // Null means the output ended without a match; a match leaves the loop with its line still
        // set.
        if (line == null) throw new InvalidOperationException("the game ended without drawing a frame");
        _running = p;
    }

    [IterationCleanup]
    public void LetItQuit()
    {
        if (_running == null) return;
        // Draining the remaining output keeps the child from blocking on a full pipe before it
        // exits.
        _running.StandardOutput.ReadToEnd();
        if (!_running.WaitForExit(30_000)) _running.Kill(entireProcessTree: true);
        _running.Dispose();
        _running = null;
    }

    [GlobalCleanup]
    public void Report()
    {
        if (_reported.Count > 0)
        {
            var sorted = _reported.Order().ToList();
            // With an even count this takes the upper of the two middle values: index 5 of 10.
            Console.WriteLine($"// first frame as the game measures it (from its process start): median {sorted[sorted.Count / 2]:F0} ms over {sorted.Count} starts");
        }
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstFrame();
}

public sealed class RenderStartupConfig : ManualConfig
{
    public RenderStartupConfig()
    {
        // Monitoring calls the method once per iteration, so each start gets its own cleanup; a
        // second start before that would overwrite the running process.
        AddJob(Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithStrategy(RunStrategy.Monitoring)
            .WithWarmupCount(1)
            .WithIterationCount(10)
            .WithId("Start"));
        ArtifactsPath = Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts");
    }
}
