/*
 * Checks three services that leave something for people to read: the analytics file, the toast
 * strip and shared pictures. Each test takes its engine from a data folder of its own, which is
 * removed when the test ends. Clocks are replaced with fixed ones where a time ends up in a file
 * or a name, so the results can be compared exactly. Sharing also shows a toast, so the share test
 * reads the toast service too.
 */
using PlayTown.Platform;
using PlayTown.Platform.Services;
using PlayTown.Platform.Tests.Settings;

namespace PlayTown.Platform.Tests.Services;

public class AnalyticsToastShareTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance of the class for each test, so no two tests share a
    /// folder.
    /// </summary>
    private readonly DataDir _dir = new();
    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The 89 milliseconds show that the written time is padded to three digits, as ".089".
    /// </summary>
    private static readonly DateTime At = new(2025, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc);

    /// <summary>
    /// Shows that an enum value is written by its name and not its number.
    /// </summary>
    private enum Kind { Interstitial }

    [Fact]
    public void Each_event_is_one_json_line_with_time_name_and_parameters()
    {
        var e = _dir.NewEngine();
        var a = e.Services.Analytics;
        a.UtcNow = () => At;
        // The parameters come out sorted by name, so "note" moves ahead of "ok" and "ratio". The
        // line break inside the note is escaped, which keeps the event on one line, and a null is
        // written rather than left out.
        a.Event("ad", ("adAction", "request"), ("adType", Kind.Interstitial), ("count", 3), ("ratio", 0.5f), ("ok", true), ("sdk", null), ("note", "\"quoted\"\nline"));
        a.Event("tap");

        var lines = File.ReadAllLines(a.FilePath);
        Assert.Equal(new[]
        {
            "{\"time\":\"2025-03-04T05:06:07.089Z\",\"name\":\"ad\",\"parameters\":{\"adAction\":\"request\",\"adType\":\"Interstitial\",\"count\":3,\"note\":\"\\\"quoted\\\"\\nline\",\"ok\":true,\"ratio\":0.5,\"sdk\":null}}",
            "{\"time\":\"2025-03-04T05:06:07.089Z\",\"name\":\"tap\",\"parameters\":{}}",
        }, lines);
        Assert.Equal(new[] { "ad", "tap" }, a.Recent.Select(x => x.Name));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_logs_once_and_never_throws()
    {
        var e = _dir.NewEngine(_dir.Unusable());
        for (int i = 0; i < 5; i++) e.Services.Analytics.Event("tap", ("i", i));
        Assert.Contains("analytics", Assert.Single(e.Log.Errors).Text);
        // Recent is kept in memory and fills up even when nothing can be written.
        Assert.Equal(5, e.Services.Analytics.Recent.Count);
    }

    [Fact]
    public void Toasts_come_one_at_a_time_in_order_for_their_real_seconds_and_repeats_are_dropped()
    {
        var e = _dir.NewEngine();
        var t = e.Services.Toast;
        // With game time stopped, toasts can only move on by real time.
        e.Time.Speed = 0;
        t.Show("Sorry,No Internet Connection", ToastService.Long);
        t.Show("Sorry,No Internet Connection", ToastService.Long);
        t.Show("Sorry,No Video Available", 1f);
        Assert.Equal("Sorry,No Internet Connection", t.Current);
        // One toast is showing and one waits; without the dropping of repeats two would wait.
        Assert.Equal(1, t.WaitingCount);

        // The first toast is still up after 3.4 s and gone by 3.5 s, which brackets the length of
        // ToastService.Long.
        e.Run(3.4);
        Assert.Equal("Sorry,No Internet Connection", t.Current);
        e.Run(0.1);
        Assert.Equal("Sorry,No Video Available", t.Current);
        e.Run(1.0);
        Assert.Null(t.Current);
        Assert.Equal(new[] { "Sorry,No Internet Connection", "Sorry,No Video Available" }, t.History);
    }

    [Fact]
    public void A_shared_picture_is_saved_under_the_pictures_folder_with_a_timestamped_name_and_a_toast()
    {
        var e = _dir.NewEngine();
        var share = e.Services.Share;
        share.PicturesRoot = Path.Combine(_dir.Path, "pics");
        // A fixed clock puts both shares in the same second, so the second file needs the "-2"
        // ending to avoid the first.
        share.LocalNow = () => new DateTime(2025, 3, 4, 5, 6, 7);
        var png = Png.Solid(2, 2, 255, 0, 0);
        var source = _dir.File("TempImages1.png");
        File.WriteAllBytes(source, png);

        // One share starts from a file path and the next from bytes in memory; both must end as
        // files in the same folder.
        var first = share.Share("Look what I made!", source);
        var second = share.Share("Again", png);

        var folder = Path.Combine(_dir.Path, "pics", ShareService.SubFolder);
        Assert.Equal(Path.Combine(folder, "PlayTown-20250304-050607.png"), first);
        Assert.Equal(Path.Combine(folder, "PlayTown-20250304-050607-2.png"), second);
        Assert.Equal(png, File.ReadAllBytes(first!));
        // Last holds the newest share, while the toast strip still shows the first one, as no time
        // has passed.
        Assert.Equal(new ShareResult("Again", second!), share.Last);
        // The strip names the file; the whole path, for a grown-up looking for it, is in the log.
        Assert.Equal("Picture saved: PlayTown-20250304-050607.png", e.Services.Toast.Current);
        Assert.Contains(e.Log.Lines, l => l.Text == $"share: picture saved to {first}");
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[0])]
    public void Something_that_is_not_a_png_is_not_shared(byte[] bytes)
    {
        var e = _dir.NewEngine();
        e.Services.Share.PicturesRoot = Path.Combine(_dir.Path, "pics");
        Assert.Null(e.Services.Share.Share("text", bytes));
        Assert.Null(e.Services.Share.Share("text", _dir.File("missing.png")));
        // The picture is checked before anything is written, so not even the folder is made.
        Assert.False(Directory.Exists(Path.Combine(_dir.Path, "pics")));
        // One error for the bad bytes and one for the missing file.
        Assert.Equal(2, e.Log.Errors.Count());
    }
}
