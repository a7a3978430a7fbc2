/*
 * Runs the promotion window against real HTTP: a local server hands out a JSON app list and icons,
 * a game run downloads them into a temporary folder, and the tests then look at the files, the
 * handler, the picture and the log. A test first serves its answers and, where it needs an older
 * cache, writes it with Seed; only then does Start load the scene, since the handler goes to work
 * from there. Settle pumps frames until the download has come to rest, and only after it do the
 * checks on the result hold. The server and the folder belong to the test instance, and xUnit
 * builds a new one for each case, so no cache leaks from one case to the next.
 */
using System.Diagnostics;
using PlayTown.Game.Services;
using PlayTown.Game.Services.CrossPromo;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Services;

/// <summary>The promotion window against a real web server on this machine.</summary>
public sealed class CrossPromotionTests : IDisposable
{
    private const string Scene = "PromoTest";
    private readonly LocalWebServer _server = new();
    private readonly string _dataDir = Directory.CreateTempSubdirectory("playtown-promo-").FullName;
    /// <summary>
    /// Three different pictures from the game's own assets: comparing an icon file byte for byte
    /// tells which entry of the list landed in which slot.
    /// </summary>
    private static readonly byte[] IconA = File.ReadAllBytes(Path.Combine(GameSetup.AssetRoot, "sprites", "ui", "btn_play.png"));
    private static readonly byte[] IconB = File.ReadAllBytes(Path.Combine(GameSetup.AssetRoot, "sprites", "ui", "btn_home.png"));
    private static readonly byte[] IconC = File.ReadAllBytes(Path.Combine(GameSetup.AssetRoot, "sprites", "ui", "btn_gift.png"));

    public void Dispose()
    {
        _server.Dispose();
        // A file still held open may keep the folder from going; that leaves a temporary folder
        // behind but does not fail the test.
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Builds the app list by hand, without escaping, so ids and icon names must hold no quotes or
    /// backslashes. The icon name becomes a full address on the test server: ("com.other.one",
    /// "a.png") gives the title "App com.other.one" and the server's address for a.png.
    /// </summary>
    private string Descriptor(int version, params (string Id, string Icon)[] apps) =>
        "{\"Version\": " + version + ", \"AppsList-Android\": [" +
        string.Join(",", apps.Select(a => $"{{\"AppTitle\": \"App {a.Id}\", \"IconUrl\": \"{_server.Url(a.Icon)}\", \"Id\": \"{a.Id}\"}}")) + "]}";

    private sealed class PromoRun : IDisposable
    {
        public required GameRun Run;
        /// <summary>
        /// Looked up anew at each call, so it needs the promotion scene to be loaded.
        /// </summary>
        public SelfCrossPromotionHandler Handler => Run.Engine.FindOfType<SelfCrossPromotionHandler>()!;
        public Image Picture => Handler.PromoImage!;
        public void Dispose() => Run.Dispose();
    }

    /// <summary>A run standing in a small scene with the window, the network on and real HTTP.</summary>
    private PromoRun Start(bool showAds = true, int timeoutMs = 10_000)
    {
        // Settings, network switches and the scene itself are put in place before the scene loads.
        // Each run uses the test's one folder, so a second Start in the same test finds what the
        // first left in the cache.
        var run = new GameRun(_dataDir, start: false, beforeStart: e =>
        {
            e.Services.Network.IsReachable = true;
            e.Services.Network.UseInternet = true;
            e.Services.Network.SetRemoteBool("showAds", showAds);
            e.Settings.SetString(SelfCrossPromotionHandler.UrlSettingKey, _server.Url("promo.json"));
            e.Scenes.Add(Scene, en =>
            {
                PlayTown.Game.Scenes.RunWide.Create(en);
                var cam = Camera.Create(en, "Main Camera");
                var canvasC = Canvas.Create(en, "Canvas", 0);
                canvasC.Camera = cam;
                var canvas = canvasC.Object;
                var window = en.CreateObject("PromoWindow", canvas);
                var picture = en.Picture(window, "PromoImage", "btn_play", 0, 0);
                var play = en.Button(window, "PlayBtn", "btn_play", -200, -300, () => { });
                var ok = en.Button(window, "OkBtn", "btn_next", 200, -300, () => { });
                var h = window.AddComponent<SelfCrossPromotionHandler>();
                // The window is wired by hand, just after the component is added. The timeout is a
                // parameter so that a test of a silent server need not wait the full ten seconds.
                h.PromoImage = picture; h.PlayBtn = play; h.OkBtn = ok; h.PromoWindow = window; h.timeoutMs = timeoutMs;
            });
        });
        run.Engine.Scenes.LoadImmediately(Scene);
        return new PromoRun { Run = run };
    }

    /// <summary>Frames with real time between them, so the server's answers arrive.</summary>
    private static void Pump(PromoRun p, Func<bool> done, double seconds = 10)
    {
        // The limit counts real seconds, because the server answers in real time whatever the
        // game's clock says. Two frames run before the first question, since a handler that has
        // not begun yet could pass for one that has finished.
        var watch = Stopwatch.StartNew();
        p.Run.Host.RunFrames(2);
        while (!done() && watch.Elapsed.TotalSeconds < seconds)
        {
            Thread.Sleep(5);
            p.Run.Host.RunFrames(1);
        }
        // Asked once more, because the loop also ends when the time is up.
        Assert.True(done(), "the download did not finish in time");
        p.Run.Host.RunFrames(3);
    }

    /// <summary>
    /// An idle handler is not enough: a routine still running in the engine could yet change the
    /// files or the picture.
    /// </summary>
    private static void Settle(PromoRun p) => Pump(p, () => !p.Handler.IsBusy && p.Run.Engine.Routines.Count == 0);

    /// <summary>
    /// The path comes from the game's own helper, so test and game agree on the name; the index
    /// counts from zero.
    /// </summary>
    private string IconFile(int i) => SelfCrossPromoUtils.GetImagePath(_dataDir, i);
    private string DescriptorFile => SelfCrossPromoUtils.GetSettingsFilePath(_dataDir);

    private void ServeIcons()
    {
        _server.Serve("a.png", IconA);
        _server.Serve("b.png", IconB);
        _server.Serve("c.png", IconC);
    }

    [Fact]
    public void The_first_download_fills_the_cache_without_our_own_app_and_the_buttons_open_the_promoted_store_page()
    {
        ServeIcons();
        // Our own app stands in the middle on purpose: of slots 0, 1 and 2 it would take slot 1.
        // Left out, it lets the third entry move up, so slot 1 holds c.png's bytes and slot 2 has
        // no file.
        _server.Serve("promo.json", Descriptor(1, ("com.other.one", "a.png"), ("com.playtown.game", "b.png"), ("com.other.two", "c.png")));
        using var p = Start();
        Settle(p);

        Assert.True(File.Exists(DescriptorFile));
        Assert.Equal(IconA, File.ReadAllBytes(IconFile(0)));
        Assert.Equal(IconC, File.ReadAllBytes(IconFile(1))); // numbered over the kept entries
        Assert.False(File.Exists(IconFile(2)));
        Assert.Equal(0, _server.RequestCount("b.png")); // our own app is never fetched nor promoted
        Assert.Equal(2, p.Handler.CurrentDescriptor!.AppsCount);
        // Either of the two kept apps may be the one on show, so later checks read PromotedId
        // instead of naming one.
        Assert.Contains(p.Handler.PromotedId, new[] { "com.other.one", "com.other.two" });
        Assert.True(p.Picture.Object.ActiveInHierarchy);
        Assert.NotNull(p.Picture.Sprite);

        // The store page is a way out of the game: only a grown-up gets through.
        var opened = p.Run.Engine.Services.Device.OpenedUrls;
        // The list of opened pages was taken once and is read again after each step, so an address
        // that slips out at any stage shows up in it.
        p.Run.Host.TapObject(p.Run.Find("PlayBtn"));
        Assert.Empty(opened);
        Shell.GrownUpGateDriver.Hold(p.Run, 1f); // let go too soon: still the hold
        Assert.False(Shell.GrownUpGateDriver.Gate.IsAsking);
        // Held long enough, the gate goes on to its question; the wrong answer closes it and still
        // opens nothing.
        Shell.GrownUpGateDriver.Hold(p.Run, 2.1f);
        Shell.GrownUpGateDriver.Answer(p.Run, right: false);
        Assert.False(Shell.GrownUpGateDriver.Gate.IsOpen);
        Assert.Empty(opened);
        p.Run.Host.TapObject(p.Run.Find("OkBtn"));
        Shell.GrownUpGateDriver.Pass(p.Run);
        // Exactly one address: the OK button leads to the same store page as the play button, and
        // the earlier refused try has left nothing waiting.
        Assert.Equal(new[] { AssignAdIds_QX.DefaultStorePage + p.Handler.PromotedId }, opened);
        Assert.DoesNotContain(p.Run.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Writes the cache as an earlier run would have left it. The first icon file gets IconA and
    /// the others IconB, whatever icon name the entry gives. Call it before Start, or the window
    /// has nothing to show at first.
    /// </summary>
    private void Seed(int version, params (string Id, string Icon)[] apps)
    {
        File.WriteAllText(DescriptorFile, Descriptor(version, apps));
        for (int i = 0; i < apps.Length; i++) File.WriteAllBytes(IconFile(i), i == 0 ? IconA : IconB);
    }

    [Fact]
    public void The_same_version_again_changes_nothing_and_the_kept_window_shows_first()
    {
        Seed(3, ("com.other.one", "a.png"), ("com.other.two", "b.png"));
        var before = File.ReadAllText(DescriptorFile);
        ServeIcons();
        // Same version, different list: if the version were not compared, c.png would be fetched
        // and the stored text would change.
        _server.Serve("promo.json", Descriptor(3, ("com.other.three", "c.png")));
        using var p = Start();
        Assert.True(p.Picture.Object.ActiveInHierarchy); // from the cache, before anything arrives
        Settle(p);
        // The list was asked for once, so the cache was kept because of its version and not
        // because no answer came.
        Assert.Equal(1, _server.RequestCount("promo.json"));
        Assert.Equal(before, File.ReadAllText(DescriptorFile));
        Assert.Equal(IconA, File.ReadAllBytes(IconFile(0)));
        Assert.Equal(IconB, File.ReadAllBytes(IconFile(1)));
        Assert.Equal(0, _server.RequestCount("c.png"));
        Assert.Equal(3, p.Handler.CurrentDescriptor!.Version);
        Assert.Equal(2, p.Handler.CurrentDescriptor.AppsCount);
    }

    [Fact]
    public void A_newer_version_with_fewer_apps_replaces_the_icons_and_deletes_the_surplus()
    {
        Seed(1, ("com.other.one", "a.png"), ("com.other.two", "b.png"));
        File.WriteAllBytes(IconFile(2), IconB); // a third from an even older list
        // Replaces the two-app list that Seed wrote with one of three, still version 1, so that
        // list and icon files agree. The new list has one app: slot 0 is overwritten, slots 1 and
        // 2 must go.
        File.WriteAllText(DescriptorFile, Descriptor(1, ("com.other.one", "a.png"), ("com.other.two", "b.png"), ("com.other.x", "b.png")));
        ServeIcons();
        _server.Serve("promo.json", Descriptor(2, ("com.other.three", "c.png")));
        using var p = Start();
        Settle(p);
        Assert.Equal(2, p.Handler.CurrentDescriptor!.Version);
        Assert.Equal(IconC, File.ReadAllBytes(IconFile(0)));
        Assert.False(File.Exists(IconFile(1)));
        Assert.False(File.Exists(IconFile(2)));
        Assert.Contains("com.other.three", File.ReadAllText(DescriptorFile));
    }

    [Fact]
    public void With_adverts_off_nothing_is_downloaded_and_the_picture_stays_hidden()
    {
        ServeIcons();
        _server.Serve("promo.json", Descriptor(1, ("com.other.one", "a.png")));
        using var p = Start(showAds: false);
        // There is no download whose end could be waited for, so fixed frames and a real pause
        // give a stray request the time to reach the server.
        p.Run.Host.RunFrames(30);
        Thread.Sleep(100);
        p.Run.Host.RunFrames(5);
        Assert.Empty(_server.Requests);
        Assert.False(File.Exists(DescriptorFile));
        Assert.False(p.Picture.Object.ActiveInHierarchy);
    }

    /// <summary>
    /// The lists that carry a version say 9, above the cached 1, so a refusal cannot be put down to
    /// an old version. The last two kinds are made by the server's behaviour, and their body is not
    /// used.
    /// </summary>
    public static TheoryData<string, string> BadDescriptors => new()
    {
        { "truncated", "{\"Version\": 9, \"AppsList-Android\": [{\"AppTitle\": \"x\", \"Ico" },
        { "not JSON", "<html>sorry</html>" },
        { "wrong type", "{\"Version\": \"9\", \"AppsList-Android\": []}" },
        { "list is not a list", "{\"Version\": 9, \"AppsList-Android\": {\"a\": 1}}" },
        { "hostile id", "{\"Version\": 9, \"AppsList-Android\": [{\"AppTitle\": \"x\", \"IconUrl\": \"\", \"Id\": \"../../settings\"}]}" },
        { "huge", "{\"Version\": 9, \"pad\": \"" + new string('x', 100_000) + "\", \"AppsList-Android\": []}" },
        { "http 404", "" },
        { "server hangs", "" },
    };

    [Theory]
    [MemberData(nameof(BadDescriptors))]
    public void A_bad_download_gives_one_clear_line_and_keeps_the_cache_and_the_window(string kind, string body)
    {
        Seed(1, ("com.other.one", "a.png"));
        var before = File.ReadAllBytes(DescriptorFile);
        // A name the server was never given is the 404 case. The hanging server answers after 5000
        // ms, well past the 700 ms the handler is allowed.
        if (kind == "http 404") { /* nothing served */ }
        else if (kind == "server hangs") _server.Serve("promo.json", "{}", delayMs: 5000);
        else _server.Serve("promo.json", body);
        using var p = Start(timeoutMs: 700);
        Settle(p);
        var problems = p.Run.Log.Lines.Where(l => l.Level >= LogLevel.Warning).ToList();
        Assert.Single(problems);
        Assert.Equal(before, File.ReadAllBytes(DescriptorFile));
        Assert.Equal(IconA, File.ReadAllBytes(IconFile(0)));
        Assert.Equal(1, p.Handler.CurrentDescriptor!.Version);
        Assert.True(p.Picture.Object.ActiveInHierarchy);
        Assert.Equal("com.other.one", p.Handler.PromotedId);
        // A second match would be something the failed download left behind.
        Assert.Single(Directory.GetFiles(_dataDir, "SelfCrossPromo_*"));
    }

    [Fact]
    public void An_icon_that_is_not_a_png_is_refused_and_tried_again_next_run()
    {
        _server.Serve("a.png", "GIF89a not really a picture");
        // The list itself is good and only the icon is bad, so the second run meets the same
        // version 1 again and must still fetch the missing icon.
        _server.Serve("promo.json", Descriptor(1, ("com.other.one", "a.png")));
        // The first run is closed before the second starts, as both work in the same folder.
        using (var p = Start())
        {
            Settle(p);
            Assert.False(File.Exists(IconFile(0)));
            Assert.Contains(p.Run.Log.Lines, l => l.Level == LogLevel.Error && l.Text == "SelfCrossPromo: Failded to load image");
            Assert.False(p.Picture.Object.ActiveInHierarchy);
        }
        _server.Serve("a.png", IconA);
        using (var p = Start())
        {
            Settle(p);
            Assert.Equal(IconA, File.ReadAllBytes(IconFile(0)));
            Assert.True(p.Picture.Object.ActiveInHierarchy);
        }
    }
}
