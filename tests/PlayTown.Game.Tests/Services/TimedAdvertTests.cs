using PlayTown.Game.Services;
using PlayTown.Game.Shell.GrownUps;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Services;

/// <summary>The advert that comes after minutes of play: a countdown only when an advert will follow it.</summary>
public class TimedAdvertTests
{
    public enum Net { Offline, Online, OnlineAdsOff }

    [Theory]
    [InlineData(Net.Offline, false)]
    [InlineData(Net.Online, true)]
    [InlineData(Net.OnlineAdsOff, false)]
    public void The_countdown_comes_only_when_an_advert_follows_it(Net net, bool advert)
    {
        using var run = TestGame.Enter("3.Kitchen", beforeStart: e =>
        {
            e.Services.Network.IsReachable = net != Net.Offline;
            e.Services.Ads.FillDelay = 0.5f;
            if (net == Net.OnlineAdsOff) e.Settings.SetBool(GrownUpSettings.AdsOffKey, true);
        });
        var e = run.Engine;
        var timed = e.FindOfType<ADGame>()!;
        var panel = run.Find("TimedAdvert").Transform.Find("AdPanel")!.Object;
        timed.duration = 3; // the minutes of play, shortened
        bool paused = false, shown = false, card = false;
        for (double end = run.Host.Seconds + 12; run.Host.Seconds < end;)
        {
            run.Host.Frame();
            paused |= e.Time.Speed == 0;
            shown |= panel.ActiveInHierarchy;
            card |= e.Services.Ads.CurrentCard is { Format: Platform.Services.AdFormat.Interstitial };
        }
        Assert.Equal(advert, card);
        // No advert: no freeze and no countdown either.
        Assert.Equal(advert, paused);
        Assert.Equal(advert, shown);
    }
}
