using PlayTown.Platform;
using PlayTown.Platform.Services;
using PlayTown.Platform.Tests.Settings;

namespace PlayTown.Platform.Tests.Services;

public class NetworkTests : IDisposable
{
    private readonly DataDir _dir = new();
    public void Dispose() => _dir.Dispose();

    [Theory]
    // reachable, stand-in ping ms, time-out ms, real seconds until done, expected time
    [InlineData(false, 40, 300, 0.3, -1)]  // offline: no answer, the time-out ends it
    [InlineData(true, 40, 300, 0.05, 40)]  // the stand-in network answers
    [InlineData(true, 150, 1000, 0.15, 150)] // slow but within the time-out
    [InlineData(true, 500, 300, 0.3, -1)]  // slower than the time-out
    public void A_ping_answers_or_times_out_by_real_time(bool reachable, int simulatedMs, int timeoutMs, double doneAfter, int expectedMs)
    {
        var e = _dir.NewEngine();
        e.Services.Network.IsReachable = reachable;
        e.Services.Network.SimulatedPingMs = simulatedMs;
        e.Time.Speed = 0; // a paused game still gets its answer

        var ping = e.Services.Network.Ping("8.8.8.8", timeoutMs);
        e.Run(doneAfter - 0.05, dt: 0.05f);
        Assert.False(ping.IsDone);
        Assert.Equal(-1, ping.TimeMs);
        e.Frame(0.05f);
        Assert.True(ping.IsDone);
        Assert.Equal(expectedMs, ping.TimeMs);
    }

    [Fact]
    public void A_ping_to_something_that_is_not_a_host_fails_at_once_with_a_warning()
    {
        var e = _dir.NewEngine();
        e.Services.Network.IsReachable = true;
        var ping = e.Services.Network.Ping("8.8.8.8; rm -rf /");
        e.Frame(0.016f);
        Assert.True(ping.IsDone);
        Assert.Equal(-1, ping.TimeMs);
        Assert.Contains(e.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("ping:"));
    }

    private const string Feed = "https://feeds.example.com/promo.json?key=abc";

    [Theory]
    [InlineData(false, true, 1000, "offline")]
    [InlineData(true, false, 1000, "no answer for this address on the offline network")]
    [InlineData(true, true, 4, "too large (over 4 bytes)")]
    [InlineData(true, true, 1000, null)]
    public void A_web_request_is_answered_on_the_main_loop_within_its_size_cap(bool reachable, bool served, int maxBytes, string? error)
    {
        var e = _dir.NewEngine();
        var net = e.Services.Network;
        net.IsReachable = reachable;
        if (served) net.ServeLocally(Feed, "\uFEFF{\"Version\":2}");
        WebRequest? completed = null;

        var req = net.Request(Feed, maxBytes: maxBytes);
        req.Completed += r => completed = r;
        Assert.False(req.IsDone);
        Assert.Null(req.Text);
        e.Frame(0.016f);

        Assert.True(req.IsDone);
        Assert.Same(req, completed);
        Assert.Equal(error, req.Error);
        Assert.Equal(error == null ? "{\"Version\":2}" : null, req.Text);
        Assert.DoesNotContain(e.Log.Lines, l => l.Text.Contains("key=abc"));
    }

    [Theory]
    [InlineData("", "no address configured")]
    [InlineData("file:///etc/passwd", "bad address: scheme \"file\" is not http or https")]
    [InlineData("https://example.com/a b", "bad address: character U+0020 is not allowed")]
    public void A_request_for_a_missing_or_bad_address_fails_without_touching_the_network(string url, string error)
    {
        var e = _dir.NewEngine();
        e.Services.Network.IsReachable = true;
        e.Services.Network.UseInternet = true;
        var req = e.Services.Network.Request(url);
        e.Frame(0.016f);
        Assert.True(req.IsDone);
        Assert.Equal(error, req.Error);
    }

    [Fact]
    public void A_served_error_status_is_an_error_with_its_code()
    {
        var e = _dir.NewEngine();
        e.Services.Network.IsReachable = true;
        e.Services.Network.ServeLocally("https://example.com/gone", "", status: 404);
        var req = e.Services.Network.Request("https://example.com/gone");
        e.Frame(0.016f);
        Assert.Equal("HTTP 404", req.Error);
        Assert.Equal(404, req.StatusCode);
        Assert.Null(req.Bytes);
    }

    [Fact]
    public void Remote_flags_come_from_the_local_file_with_overrides_on_top()
    {
        File.WriteAllText(_dir.File(NetworkService.RemoteSettingsFileName), "{ \"showAds\": true, \"count\": 3, \"crossPromo\": false }");
        var e = _dir.NewEngine();
        var net = e.Services.Network;
        Assert.True(net.GetBool("showAds"));
        Assert.False(net.GetBool("crossPromo", true));
        Assert.True(net.GetBool("count", true)); // not a flag: ignored, so the default
        Assert.False(net.GetBool("absent"));
        Assert.Contains(e.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"count\""));

        net.SetRemoteBool("showAds", false);
        Assert.False(net.GetBool("showAds"));
    }

    [Fact]
    public void A_broken_remote_settings_file_is_ignored_with_a_warning()
    {
        File.WriteAllText(_dir.File(NetworkService.RemoteSettingsFileName), "{ showAds: yes");
        var e = _dir.NewEngine();
        Assert.False(e.Services.Network.GetBool("showAds"));
        Assert.Single(e.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Empty(e.Log.Errors);
    }
}
