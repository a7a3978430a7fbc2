namespace PlayTown.Desktop.Tests;

/// <summary>Started where no window can be opened, the game says so in one line, with the way to run headless, and ends with exit 3.</summary>
public sealed class NoDisplayTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("playtown-nodisplay-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A display number nothing listens on.</summary>
    private static string UnusedDisplay()
    {
        int n = 917;
        while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) n++;
        return $":{n}";
    }

    public static TheoryData<string, string?, string> Displays => new()
    {
        { "DISPLAY unset", null, "DISPLAY is not set" },
        { "DISPLAY empty", "", "DISPLAY is not set" },
        { "no such display", UnusedDisplay(), "cannot be opened" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void Without_a_display_the_game_says_so_in_one_line_and_ends_with_exit_3(string why, string? display, string reason)
    {
        if (!OperatingSystem.IsLinux()) return; // elsewhere there is always a desktop
        string data = Path.Combine(_dir, "data");
        var run = GameProcess.Run(_dir, new[] { "--data-dir", data, "--mute" },
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, timeoutSeconds: 60);

        Assert.True(run.Exit == 3, $"{why}: {run.Said}");
        var line = Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("PlayTown: cannot open a window: ", line);
        Assert.Contains(reason, line);
        Assert.Contains("--headless", line);
        Assert.Equal("", run.Out);
        Assert.False(Directory.Exists(data), $"{why}: a run that never started wrote into the data folder");
    }
}
