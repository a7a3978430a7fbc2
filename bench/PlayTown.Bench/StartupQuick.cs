using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace PlayTown.Bench;

/// <summary>
/// Start to first frame, the game against the floor: a bare window of the same library that opens
/// and draws one empty frame, started the same way (dotnet and a dll), side by side, run after run.
/// </summary>
public static partial class StartupQuick
{
    /// <param name="game">
    /// The game's own program to start instead of this build's PlayTown.Desktop.dll: the release
    /// build's (tools/release/make-release.sh), which starts without dotnet and compiled ahead.
    /// </param>
    public static void Run(int runs, string? game = null)
    {
        var dir = Directory.CreateTempSubdirectory("playtown-startup-").FullName;
        try
        {
            var times = new List<double>();
            var bare = new List<double>();
            for (int i = 0; i < runs; i++)
            {
                bare.Add(Start(dir, "dotnet", Path.Combine(AppContext.BaseDirectory, "PlayTown.Bench.dll"), ["bare-window"]));
                // As a child starts it: no script (a script waits for every sound to be made before
                // its first frame, so that it plays as headless); stopped once it has said its first frame.
                string[] asAChild = ["--mute", "--verbose", "--data-dir", Path.Combine(dir, "data" + i)];
                times.Add(game != null
                    ? Start(dir, game, null, asAChild)
                    : Start(dir, "dotnet", Path.Combine(AppContext.BaseDirectory, "PlayTown.Desktop.dll"), asAChild));
            }
            times.Sort();
            bare.Sort();
            double gm = times[times.Count / 2], bm = bare[bare.Count / 2];
            Console.WriteLine($"start to first frame over {runs} runs, ms: game min {times[0]:F0} median {gm:F0}; bare window min {bare[0]:F0} median {bm:F0}");
            Console.WriteLine($"ratio of medians {gm / bm:F2}, of minimums {times[0] / bare[0]:F2}");
        }
        finally { try { Directory.Delete(dir, recursive: true); } catch (IOException) { } }
    }

    /// <summary>The bare window: open, draw one empty frame, say when, close.</summary>
    public static void BareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first frame drawn {since.TotalMilliseconds:F0} ms after the process started");
        Raylib.CloseWindow();
    }

    /// <summary>Starts a program (with <paramref name="dll"/> as its first argument, for dotnet) and waits for its first frame.</summary>
    private static double Start(string dir, string program, string? dll, string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = dir };
        if (dll != null) start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        double? ms = null;
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
        {
            var m = FirstFrame().Match(line);
            if (!m.Success) continue;
            ms = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            break;
        }
        // The game runs on until closed: stop it now (the bare window has closed by itself).
        if (!p.WaitForExit(300)) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        return ms ?? throw new InvalidOperationException($"{Path.GetFileName(dll ?? program)} ended without drawing a frame");
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();
}
