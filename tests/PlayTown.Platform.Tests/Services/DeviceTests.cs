using System.Diagnostics;
using PlayTown.Platform;
using PlayTown.Platform.Services;
using PlayTown.Platform.Tests.Settings;

namespace PlayTown.Platform.Tests.Services;

public class DeviceTests : IDisposable
{
    private readonly DataDir _dir = new();
    private readonly Engine _e;
    private readonly List<ProcessStartInfo> _started = new();

    public DeviceTests()
    {
        _e = _dir.NewEngine();
        _e.Services.Device.UrlLauncher = s => { _started.Add(s); return true; };
    }

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("https://store.example.com/apps/details?id=com.playtown.other&hl=en")]
    [InlineData("http://example.com/")]
    [InlineData("https://example.com/privacy#top")]
    [InlineData("https://example.com/a%20b")]
    public void A_web_page_opens_through_the_system_opener_with_the_address_as_its_only_argument(string url)
    {
        Assert.True(_e.Services.Device.OpenUrl(url));
        var start = Assert.Single(_started);
        Assert.False(start.UseShellExecute);
        Assert.Contains(start.FileName, new[] { "xdg-open", "open", "explorer" });
        Assert.Equal(new[] { new Uri(url).AbsoluteUri }, start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.Single(_e.Services.Device.OpenedUrls);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript://example.com/%0Aalert")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("example.com/page")]
    [InlineData("//example.com/page")]
    [InlineData("")]
    [InlineData("https://")]
    [InlineData("https://example.com/a b")]
    [InlineData(" https://example.com/")]
    [InlineData("https://example.com/\tx")]
    [InlineData("https://example.com/\nx")]
    [InlineData("https://example.com/;rm -rf ~")]
    [InlineData("https://example.com/;id")]
    [InlineData("https://example.com/$(id)")]
    [InlineData("https://example.com/`id`")]
    [InlineData("https://example.com/a|b")]
    [InlineData("https://example.com/'x'")]
    [InlineData("https://example.com/\"x\"")]
    [InlineData("https://example.com/<x>")]
    [InlineData("https://example.com/a\\b")]
    [InlineData("https://exämple.com/")]
    [InlineData("https://user:secret@example.com/")]
    public void Anything_but_a_plain_http_or_https_address_is_refused_with_a_warning(string url)
    {
        Assert.False(_e.Services.Device.OpenUrl(url));
        Assert.Empty(_started);
        Assert.Empty(_e.Services.Device.OpenedUrls);
        var warning = Assert.Single(_e.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.DoesNotContain("secret", warning.Text);
        Assert.DoesNotContain("\n", warning.Text);
    }

    [Fact]
    public void A_launcher_that_fails_is_reported_as_false_not_thrown()
    {
        _e.Services.Device.UrlLauncher = _ => throw new System.ComponentModel.Win32Exception("no xdg-open");
        Assert.False(_e.Services.Device.OpenUrl("https://example.com/"));
        Assert.Contains("no xdg-open", _e.Log.Lines.Last().Text);
    }

    [Fact]
    public void Without_a_drawing_host_a_capture_gets_a_small_real_png_at_the_end_of_the_frame()
    {
        byte[]? got = null;
        _e.Services.Device.RequestScreenCapture(png => got = png);
        Assert.Null(got);
        _e.Frame(0.016f);
        Assert.NotNull(got);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, got![..8]);
        Assert.Equal(0, _e.Services.Device.PendingCaptureCount);
    }

    [Fact]
    public void A_drawing_host_answers_captures_itself_after_drawing()
    {
        var d = _e.Services.Device;
        d.HasCaptureHost = true;
        var answers = new List<byte[]?>();
        d.RequestScreenCapture(answers.Add);
        d.RequestScreenCapture(_ => throw new InvalidOperationException("game bug"));
        d.RequestScreenCapture(answers.Add);
        _e.Frame(0.016f);
        Assert.Empty(answers);

        var png = new byte[] { 1, 2, 3 };
        d.FulfilCaptures(png);
        Assert.Equal(new[] { png, png }, answers);
        Assert.Contains("game bug", Assert.Single(_e.Log.Errors).Text);
    }

    [Fact]
    public void Vibration_raises_an_event_for_the_host()
    {
        int shakes = 0;
        _e.Services.Device.Vibrated += () => shakes++;
        _e.Services.Device.Vibrate();
        _e.Services.Device.Vibrate();
        Assert.Equal(2, shakes);
        Assert.Equal(2, _e.Services.Device.VibrationCount);
        Assert.Equal("com.playtown.game", _e.Services.Device.AppId);
        Assert.Equal(_dir.Path, _e.Services.Device.DataFolder);
    }
}
