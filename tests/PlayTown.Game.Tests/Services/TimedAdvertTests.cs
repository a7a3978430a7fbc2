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

    public static TheoryData<string> Scenes() => new(PlayTown.Game.Scenes.SceneTable.All.Select(r => r.Name));

    // A round's end dims the game under its popup: the banner goes down with it, in every place with a round.
    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_banner_goes_down_when_a_round_ends(string scene)
    {
        using var run = TestGame.Enter(scene);
        var e = run.Engine;
        if (e.FindOfType<PlayTown.Game.MiniGames.Score.ArcadeRound>() is not { } round) return; // no round played here
        var banner = e.FindOfType<AdOverlay>(includeInactive: true)!.banner!;
        AssignAdIds_QX.instance!.ShowBanner(); // up, as the child brings it from a place that shows it
        if (!run.Host.RunUntil(() => banner.ActiveInHierarchy, 10f)) return; // this game keeps the banner down all along
        Assert.True(run.Host.RunUntil(() => round.IsOver, 120f), $"the round in {scene} did not end");
        run.Host.RunFrames(2);
        Assert.False(banner.ActiveInHierarchy, $"the banner stayed up over the end of the round in {scene}");
    }
}
