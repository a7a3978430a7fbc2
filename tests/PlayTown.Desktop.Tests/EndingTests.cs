/*
 * Starts the built game as a child process with a short script, waits for the sound switch to
 * report its second change, and lets the run end by a signal or by the script. It then checks the
 * exit code and reads settings.json from the data folder. Output handlers run on other threads
 * while the test waits, so lines are gathered in a concurrent queue and shown if an assertion
 * fails.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace PlayTown.Desktop.Tests;

/// <summary>
/// Every way a headless run can end keeps what the child did just before: the game runs as its
/// own process, switches the sound off and on again in the menu (the second change lands inside
/// the settings store's write interval, so only the end of the run can save it), then ends.
/// </summary>
public sealed class EndingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("playtown-ending-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Process.Kill ends the game by force and gives it no chance to save, so polite signals are
    /// sent through the C library.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private const int SIGHUP = 1, SIGINT = 2, SIGTERM = 15;

    /// <summary>
    /// Rows with a signal use "wait 600", far longer than the 60 seconds allowed below, so the
    /// signal has to end the game. Rows with signal 0 send nothing and leave the ending to the
    /// script's last line.
    /// </summary>
    [Theory]
    [InlineData("SIGTERM", SIGTERM, "wait 600")]
    [InlineData("SIGINT", SIGINT, "wait 600")]
    [InlineData("SIGHUP", SIGHUP, "wait 600")]
    [InlineData("quit", 0, "quit")]
    [InlineData("end of script", 0, "wait 0.1")]
    public void A_change_made_just_before_the_end_is_saved(string way, int signal, string lastLine) =>
        EndAfterAChange(way, signal, lastLine, window: false);

    [NeedsDisplayFact]
    public void In_the_window_too_a_polite_kill_after_a_change_saves_it() =>
        EndAfterAChange("SIGTERM in the window", SIGTERM, "wait 600", window: true);

    private void EndAfterAChange(string way, int signal, string lastLine, bool window)
    {
        string script = Path.Combine(_dir, "ending.script");
        File.WriteAllText(script, $"wait 0.5\ntap-object SoundOn\ntap-object SoundOff\n{lastLine}\n");
        string data = Path.Combine(_dir, "data");
        // The dotnet command line sets DOTNET_HOST_PATH to the host it runs with; without it,
        // dotnet is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = _dir,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "PlayTown.Desktop.dll"), window ? "--mute" : "--headless",
                                  "--verbose", "--scene", "1.MainMenu", "--data-dir", data, "--script", script })
            start.ArgumentList.Add(a);

        using var game = Process.Start(start)!;
        var changed = new TaskCompletionSource();
        var output = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            output.Enqueue(e.Data);
            // The switch logs the stored value right after storing it.
            if (e.Data == "[Debug] 2")
            {
                // Sending the signal from the output handler lands it right after the change,
                // before a timed write is due.
                if (signal != 0) kill(game.Id, signal);
                changed.TrySetResult();
            }
        };
        game.ErrorDataReceived += (_, e) => { if (e.Data != null) output.Enqueue(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();

        bool ended = game.WaitForExit(60_000);
        if (!ended) game.Kill(entireProcessTree: true);
        // The wait with a timeout can return before the redirected output is fully handled; this
        // one also waits for the handlers to finish.
        game.WaitForExit();
        string said = string.Join("\n", output);
        Assert.True(ended, $"{way}: the game did not end\n{said}");
        // Without this check, a run that never touched the switch would be reported as a saving
        // failure.
        Assert.True(changed.Task.IsCompleted, $"{way}: the sound switch never changed\n{said}");
        Assert.True(game.ExitCode == 0, $"{way}: exit code {game.ExitCode}\n{said}");
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
        Assert.Equal(2, settings.RootElement.GetProperty("ints").GetProperty("Sound").GetInt32());
    }
}
