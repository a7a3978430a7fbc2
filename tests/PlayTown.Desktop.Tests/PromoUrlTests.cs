/*
 * Runs the desktop game as a process of its own against a web server on this machine, then checks
 * what it asked for, what it left in its data folder and what it wrote to its error stream. Menu
 * does the shared work: it serves the list and the icon, writes a script that waits and quits, and
 * returns once the game has ended. The tests read request counts and files only after that.
 */
using PlayTown.Game.Tests.Services;

namespace PlayTown.Desktop.Tests;

/// <summary>
/// <c>--online --promo-url URL</c> fetches the list of our other apps from URL, with no other
/// file or switch, headless and in the window (against a web server on this machine).
/// </summary>
[Collection(OneProcessCollection.Name)]
public sealed class PromoUrlTests : IDisposable
{
    private readonly LocalWebServer _server = new();
    private readonly string _dir = Directory.CreateTempSubdirectory("playtown-promo-url-").FullName;
    private static readonly byte[] Icon = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "sprites", "ui", "btn_play.png"));

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private GameProcess.Result Menu(bool window, string descriptor)
    {
        _server.Serve("promo.json", descriptor);
        _server.Serve("icon.png", Icon);
        string script = Path.Combine(_dir, "menu.script");
        // The four seconds are all the time the game has to fetch the list and then the icon; quit
        // ends the process so that Run can return.
        File.WriteAllText(script, "wait 4\nquit\n");
        // The network on, and every address of this machine's: the list here, the internet check's ping too.
        var args = new List<string> { "--online", "--ping-host", "127.0.0.1", "--promo-url", _server.Url("promo.json"), "--scene", "1.MainMenu", "--mute",
                                      "--data-dir", Path.Combine(_dir, "data"), "--script", script };
        if (!window) args.Add("--headless");
        var run = GameProcess.Run(_dir, args);
        Assert.True(run.Exit == 0, run.Said);
        return run;
    }

    /// <summary>
    /// Built anew from the server's address, so the icon comes from this machine too; doubled
    /// braces stand for single ones in an interpolated string.
    /// </summary>
    private string Descriptor =>
        $"{{\"Version\": 1, \"AppsList-Android\": [{{\"AppTitle\": \"Other\", \"IconUrl\": \"{_server.Url("icon.png")}\", \"Id\": \"com.example.other\"}}]}}";

    private void FetchesTheListAndItsIcon(bool window)
    {
        Menu(window, Descriptor);
        // Exactly one request: a list fetched twice fails here just like one never fetched.
        Assert.Equal(1, _server.RequestCount("promo.json"));
        Assert.Equal(1, _server.RequestCount("icon.png"));
        Assert.Equal(Icon, File.ReadAllBytes(Path.Combine(_dir, "data", "SelfCrossPromo_0.png")));
        Assert.False(File.Exists(Path.Combine(_dir, "data", "remote-settings.json")));
    }

    [Fact]
    public void Headless_the_list_and_its_icon_are_fetched_from_the_address_given() => FetchesTheListAndItsIcon(window: false);

    [NeedsDisplayFact]
    public void In_the_window_the_list_and_its_icon_are_fetched_from_the_address_given() => FetchesTheListAndItsIcon(window: true);

    [Fact]
    public void A_list_that_is_not_json_is_one_readable_error_line()
    {
        var run = Menu(window: false, "{ not json");
        // Single fails on no match and on two, so the error must be said once.
        var line = Assert.Single(run.Err.Split('\n'), l => l.Contains("Json parse error", StringComparison.Ordinal));
        Assert.Matches(@"Json parse error: \S", line);
    }
}
