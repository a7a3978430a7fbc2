/*
 * Plays one scripted visit twice through GameProcess, once headless and once in a window, and
 * compares the line each run prints when its script finishes. Ending does one run and returns that
 * line, so any difference in its text fails the test.
 */
namespace PlayTown.Desktop.Tests;

/// <summary>A script played in the window is the same game as the script played headless, frame for frame.</summary>
[Collection(OneProcessCollection.Name)]
public sealed class WindowScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("playtown-window-script-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private const string Visit = """
        wait 1.2
        tap-object PlayButton
        wait 2.5
        expect-scene 2.Selection
        tap-object Go3.Kitchen
        wait 3
        expect-scene 3.Kitchen
        drag-object Apple 1300 300 0.6
        wait 1.5
        expect-active Apple
        """;

    private string Ending(bool window)
    {
        string script = Path.Combine(_dir, "visit.script");
        File.WriteAllText(script, Visit);
        // Both runs share the seed, but each has its own data folder, so nothing the first saves
        // can change the second.
        var args = new List<string> { "--scene", "1.MainMenu", "--seed", "5", "--mute", "--verbose", "--script", script,
                                      "--data-dir", Path.Combine(_dir, window ? "window-data" : "headless-data"), "--screenshot-dir", _dir };
        if (!window) args.Add("--headless");
        var run = GameProcess.Run(_dir, args);
        Assert.True(run.Exit == 0, run.Said);
        // Exactly one such line must exist; Trim removes a carriage return left by splitting on
        // the newline alone.
        return Assert.Single(run.Out.Split('\n'), l => l.Contains("script finished after", StringComparison.Ordinal)).Trim();
    }

    [NeedsDisplayFact]
    public void A_script_in_the_window_runs_the_same_frames_and_game_time_as_headless()
    {
        string headless = Ending(window: false);
        Assert.Equal(headless, Ending(window: true));
    }
}
