using PlayTown.Platform;

namespace PlayTown.Platform.Tests.Settings;

/// <summary>A data folder that cannot be used is said once, up front, as what it is: no writer repeats it.</summary>
public class DataFolderCheckTests : IDisposable
{
    private readonly DataDir _dir = new();
    public void Dispose() => _dir.Dispose();

    public static TheoryData<string, string> Folders => new()
    {
        { "a file", "is a file" },
        { "a folder under a file", "is a file" },
        { "a folder under /proc", "no folder can be made in /proc" },
    };

    private string Make(string kind)
    {
        switch (kind)
        {
            case "a file":
                File.WriteAllText(_dir.File("plain"), "x");
                return _dir.File("plain");
            case "a folder under a file":
                return _dir.Unusable();
            default:
                return "/proc/playtown-test-" + Guid.NewGuid().ToString("N");
        }
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void An_unusable_data_folder_is_one_line_saying_what_is_kept_in_memory_and_that_nothing_is_saved(string kind, string why)
    {
        if (kind.Contains("/proc") && !OperatingSystem.IsLinux()) return;
        string folder = Make(kind);
        var e = _dir.NewEngine(folder);

        Assert.False(e.Services.CheckDataFolder());
        e.Settings.SetInt("Coins", 5);
        e.Services.Analytics.Event("tap");
        e.Run(12.0); // past the settings store's retries
        e.Shutdown();

        var line = Assert.Single(e.Log.Errors).Text;
        Assert.StartsWith($"the data folder {folder} cannot be used (", line);
        Assert.Contains(why, line);
        Assert.Contains("kept in memory", line);
        Assert.Contains("nothing will be saved", line);
        Assert.Equal(5, e.Settings.GetInt("Coins"));
    }

    [Fact]
    public void A_usable_data_folder_is_made_and_left_as_it_was()
    {
        string folder = _dir.File("fresh");
        var e = _dir.NewEngine(folder);
        Assert.True(e.Services.CheckDataFolder());
        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
        Assert.Empty(e.Log.Errors);
    }
}
