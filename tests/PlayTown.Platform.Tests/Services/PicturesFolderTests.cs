using PlayTown.Platform;
using PlayTown.Platform.Services;
using PlayTown.Platform.Tests.Settings;

namespace PlayTown.Platform.Tests.Services;

/// <summary>Which folder shared pictures go to, and that a share lands there.</summary>
public class PicturesFolderTests : IDisposable
{
    private readonly DataDir _dir = new();
    public void Dispose() => _dir.Dispose();

    public static TheoryData<string?, string?, string?, string> Cases => new()
    {
        // user-dirs.dirs line, XDG_CONFIG_HOME (relative to the test folder), XDG_PICTURES_DIR, expected under the home
        { "XDG_PICTURES_DIR=\"$HOME/Bilder\"", null, "/elsewhere/pics", "Bilder" },
        { "XDG_PICTURES_DIR=\"/srv/photos\"", null, null, "/srv/photos" },
        { "XDG_PICTURES_DIR=\"$HOME/Fotos\"", "cfg", null, "Fotos" },
        { "XDG_PICTURES_DIR=\"Bilder\"", null, "/elsewhere/pics", "/elsewhere/pics" },
        { "# no pictures line\nXDG_MUSIC_DIR=\"$HOME/Music\"", null, "/elsewhere/pics", "/elsewhere/pics" },
        { null, null, "/elsewhere/pics", "/elsewhere/pics" },
        { null, null, "relative/pics", "Pictures" },
        { null, null, null, "Pictures" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pictures_folder_is_the_users_setting_then_the_variable_then_Pictures_in_the_home(
        string? userDirs, string? configHome, string? variable, string expected)
    {
        string home = Path.Combine(_dir.Path, "home");
        string config = configHome == null ? Path.Combine(home, ".config") : Path.Combine(_dir.Path, configHome);
        Directory.CreateDirectory(config);
        if (userDirs != null) File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs + "\n");
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = home,
            ["XDG_CONFIG_HOME"] = configHome == null ? null : config,
            ["XDG_PICTURES_DIR"] = variable,
        };
        var e = new Engine(new EngineOptions { DataDirectory = _dir.File("data"), Log = new Log { EchoToStderr = false }, EnvironmentVariables = k => env.GetValueOrDefault(k) });

        string want = Path.Combine(Path.IsPathFullyQualified(expected) ? expected : Path.Combine(home, expected), ShareService.SubFolder);
        Assert.Equal(want, e.Services.Share.PicturesFolder);
    }

    [Fact]
    public void A_share_without_a_folder_given_lands_in_the_users_pictures_folder_and_a_folder_given_wins()
    {
        string home = Path.Combine(_dir.Path, "home");
        Directory.CreateDirectory(Path.Combine(home, ".config"));
        File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        var e = new Engine(new EngineOptions { DataDirectory = _dir.File("data"), Log = new Log { EchoToStderr = false }, EnvironmentVariables = k => k == "HOME" ? home : null });
        var png = Png.Solid(2, 2, 0, 0, 255);

        var saved = e.Services.Share.Share("hi", png);
        Assert.Equal(Path.Combine(home, "Bilder", ShareService.SubFolder), Path.GetDirectoryName(saved));
        Assert.Equal(png, File.ReadAllBytes(saved!));

        e.Services.Share.PicturesRoot = _dir.File("given");
        Assert.Equal(Path.Combine(_dir.File("given"), ShareService.SubFolder), Path.GetDirectoryName(e.Services.Share.Share("hi", png)));
    }

    [Fact]
    public void Names_from_the_clock_are_zero_padded_sort_as_the_times_do_and_never_replace_a_file()
    {
        // 13:01:15 and 13:11:05 must not meet in one name; nor must a day of one digit and a month of two.
        var times = new[]
        {
            new DateTime(2027, 1, 3, 13, 1, 15), new DateTime(2027, 1, 3, 13, 11, 5), new DateTime(2027, 1, 31, 3, 5, 7),
            new DateTime(2027, 11, 3, 0, 0, 0), new DateTime(2027, 1, 13, 1, 1, 1), new DateTime(2028, 1, 1, 9, 59, 59),
        };
        var stamps = times.Select(t => TimeStampedFile.Stamp(t)).ToArray();
        Assert.Equal(times.Length, stamps.Distinct().Count());
        Assert.All(stamps, s => Assert.Equal("yyyyMMdd-HHmmss".Length, s.Length));
        Assert.Equal(times.OrderBy(t => t).Select(t => TimeStampedFile.Stamp(t)), stamps.OrderBy(s => s, StringComparer.Ordinal));

        var folder = _dir.File("same-second");
        Directory.CreateDirectory(folder);
        var paths = Enumerable.Range(0, 3).Select(i => TimeStampedFile.WriteNew(folder, "x-" + stamps[0], ".png", new[] { (byte)i })).ToArray();
        Assert.Equal(new[] { "x-20270103-130115.png", "x-20270103-130115-2.png", "x-20270103-130115-3.png" }, paths.Select(Path.GetFileName));
        Assert.Equal(new byte[] { 0, 1, 2 }, paths.Select(p => File.ReadAllBytes(p).Single()));
    }
}
