/*
 * Runs what a newcomer would run or read and checks the words that come back. The script tests
 * write a file into a temporary folder, start the built game on it through GameProcess and judge
 * its exit code and printed lines. The others read the README and the release script from the
 * repository, found by walking up from the test folder, or build the display attribute directly.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace PlayTown.Desktop.Tests;

/// <summary>What a new user meets: bad script files, --verbose, the README's commands and the release script's help.</summary>
public sealed class NewUserTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("playtown-new-user-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static string RepoRoot()
    {
        // Climbs from the test output folder until a parent holds the solution file. At the root
        // of the drive Parent is null, which ends the loop and leads to the exception.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "PlayTown.sln"))) return d.FullName;
        throw new InvalidOperationException("the repository is not above the test folder");
    }

    /// <summary>
    /// The last row shows how control characters are to be told: the escape in the command comes
    /// back as a question mark, giving "tap?[2J".
    /// </summary>
    public static TheoryData<string, byte[]?, string> BadScripts => new()
    {
        // what, the file's bytes (null: a folder), what the one line says
        { "a folder", null, "is a folder, not a file" },
        { "a program", new byte[] { 0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1, 1, 0, 0, 0, 0x1B, (byte)'[', (byte)'2', (byte)'J' }, "holds binary data, not text" },
        { "text that is not UTF-8", System.Text.Encoding.Latin1.GetBytes("wait 1\n# caf\u00e9\n"), "is not UTF-8 text" },
        { "a command with control characters", "tap\u001b[2J 1 2\n"u8.ToArray(), "unknown command \"tap?[2J\"" },
    };

    [Theory]
    [MemberData(nameof(BadScripts))]
    public void A_script_that_is_not_a_script_is_one_plain_line_and_exit_2(string what, byte[]? bytes, string says)
    {
        string path = Path.Combine(_dir, "bad.script");
        if (bytes == null) Directory.CreateDirectory(path);
        else File.WriteAllBytes(path, bytes);

        // Every path is inside the temporary folder, so the run leaves the user's own saved game
        // alone.
        var run = GameProcess.Run(_dir, new[] { "--headless", "--data-dir", Path.Combine(_dir, "data"), "--script", path });

        Assert.True(run.Exit == 2, $"{what}: {run.Said}");
        // Single fails on none as well as on two, so a stack trace after the message would fail
        // the test too.
        var line = Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(says, line);
        Assert.DoesNotMatch(@"[\x00-\x08\x0B-\x1F\x7F]", line); // nothing of the file's raw bytes reaches the terminal
    }

    [Fact]
    public void Verbose_says_how_long_the_first_frame_took_headless_too()
    {
        // The script is as short as possible because the game ends with it, and only the timing
        // line matters here.
        string script = Path.Combine(_dir, "short.script");
        File.WriteAllText(script, "wait 0.1\n");
        var run = GameProcess.Run(_dir, new[] { "--headless", "--verbose", "--data-dir", Path.Combine(_dir, "data"), "--script", script });
        Assert.True(run.Exit == 0, run.Said);
        Assert.Matches(@"first frame run \d+ ms after the process started", run.Out);
    }

    [Fact]
    public void A_window_test_that_is_skipped_says_why_in_its_name()
    {
        // The attribute takes its variable lookup as a function, so both cases can be tried
        // without touching the real environment. A lookup that finds nothing must give a skip
        // reason and a name made of the file name, the method and the cause.
        var skipped = new NeedsDisplayFactAttribute(_ => null, "The_window_opens", "/src/WindowSmokeTests.cs");
        Assert.NotNull(skipped.Skip);
        Assert.StartsWith("WindowSmokeTests.The_window_opens", skipped.DisplayName);
        Assert.Contains("no display", skipped.DisplayName);
        var runs = new NeedsDisplayFactAttribute(k => k == "DISPLAY" ? ":1" : null, "The_window_opens", "/src/WindowSmokeTests.cs");
        Assert.Null(runs.Skip);
        Assert.Null(runs.DisplayName);
    }

    [Fact]
    public void Every_run_of_the_game_in_the_readme_uses_a_scratch_data_folder()
    {
        var readme = File.ReadAllLines(Path.Combine(RepoRoot(), "README.md"));
        var runs = readme.Where(l => l.Contains("dotnet run --project src/PlayTown.Desktop", StringComparison.Ordinal) && l.Contains("--script", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so a reworded command in the README would otherwise
        // turn this test off silently.
        Assert.NotEmpty(runs);
        // The option must stand on the same line as the command, since each line is judged by
        // itself.
        Assert.All(runs, l => Assert.Contains("--data-dir", l));
    }

    [Fact]
    public void The_release_scripts_help_is_its_whole_opening_comment()
    {
        string script = Path.Combine(RepoRoot(), "tools", "release", "make-release.sh");
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(script);
        start.ArgumentList.Add("--help");
        using var p = Process.Start(start)!;
        // The output is read to its end before waiting, because a child that fills the pipe blocks
        // until someone reads it.
        string said = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
        // Skips the first line, takes the unbroken run of comment lines after it, and strips the
        // hash and at most one space: "# text" becomes "text" and a lone "#" an empty line. Deeper
        // indentation stays, so the help must keep it too.
        var opening = File.ReadLines(script).Skip(1).TakeWhile(l => l.StartsWith('#')).Select(l => Regex.Replace(l, "^# ?", "")).ToArray();
        Assert.Equal(opening, said.TrimEnd('\n').Split('\n'));
        // A final full stop shows that the opening comment ends with a whole sentence.
        Assert.EndsWith(".", opening[^1]);
    }
}
