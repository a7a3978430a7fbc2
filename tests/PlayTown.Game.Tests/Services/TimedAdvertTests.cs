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

    // The countdown's shade dims the whole place before the advert: the house banner goes down
    // under it rather than staying bright on top, and comes back once the advert is over.
    [Fact]
    public void The_banner_goes_down_under_the_countdown_and_comes_back_after_the_advert()
    {
        using var run = TestGame.Enter("3.Kitchen", beforeStart: e =>
        {
            e.Services.Network.IsReachable = true;
            e.Services.Ads.FillDelay = 0.5f;
        });
        var e = run.Engine;
        var timed = e.FindOfType<ADGame>()!;
        var panel = run.Find("TimedAdvert").Transform.Find("AdPanel")!.Object;
        var banner = e.Roots.SelectMany(r => r.GetComponentsInChildren<Image>(includeInactive: true)).First(i => i.Object.Name == "Banner").Object;
        Assert.True(run.Host.RunUntil(() => banner.ActiveInHierarchy, 3f), "no banner in the kitchen");
        timed.duration = 3; // the minutes of play, shortened
        bool countdown = false, bannerOverShade = false;
        for (double end = run.Host.Seconds + 12; run.Host.Seconds < end && e.Services.Ads.CurrentCard == null;)
        {
            run.Host.Frame();
            if (!panel.ActiveInHierarchy) continue;
            countdown = true;
            bannerOverShade |= banner.ActiveInHierarchy;
        }
        Assert.True(countdown);
        Assert.False(bannerOverShade, "the banner stayed up over the countdown's shade");
        e.Services.Ads.Close();
        Assert.True(run.Host.RunUntil(() => banner.ActiveInHierarchy, 3f), "the banner did not come back after the advert");
    }
}
