using PlayTown.Game.Services;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Services;

public class AdSequenceTests
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 3)]
    [InlineData(7, 3)]
    public void Every_second_counted_scene_change_requests_an_interstitial(int changes, int requests)
    {
        // Online, a request is seen where it starts: it asks the network first, one ping each.
        using var run = TestGame.Enter("1.MainMenu", beforeStart: e => e.Services.Network.IsReachable = true);
        run.Host.RunSeconds(1f); // the networks fill their first adverts
        var seq = run.Find("ad_sequence").GetComponent<ads_sequence>()!;
        int pings = 0;
        run.Engine.Services.Network.Pinged += _ => pings++;
        for (int i = 0; i < changes; i++)
        {
            seq.checking_counter();
            run.Host.RunSeconds(0.5f); // the ping answers before the next change
        }
        Assert.Equal(requests, pings);
        Assert.Equal(changes % 6, seq.ads_counter);
    }

    [Fact]
    public void A_place_button_counts_the_change_and_online_the_second_one_shows_a_card_that_closes()
    {
        using var run = TestGame.Enter("1.MainMenu", beforeStart: e => e.Services.Network.IsReachable = true);
        run.Host.RunSeconds(1f); // the networks fill their first adverts
        run.Enter("2.Selection");
        run.Host.TapObject(run.Find("Go3.Kitchen"));
        run.RunUntilScene("3.Kitchen", 5f);
        // The first counted change must stay without a card; the Washroom tap below is the second.
        Assert.Null(run.Engine.Services.Ads.CurrentCard);
        run.Enter("2.Selection");
        run.Host.TapObject(run.Find("Go4.Washroom"));
        run.Host.RunSeconds(0.5f); // the ping answers, the static card goes up
        var card = run.Engine.Services.Ads.CurrentCard;
        Assert.NotNull(card);
        Assert.Equal("Direct", card!.Network);
        Assert.Contains(run.Engine.Services.Analytics.Recent, ev => ev.Name == "ad_event");
        run.Host.TapObject(run.Find("CloseAd"));
        Assert.Null(run.Engine.Services.Ads.CurrentCard);
    }

    [Fact]
    public void Offline_no_interstitial_is_requested()
    {
        using var run = TestGame.Enter("1.MainMenu");
        var seq = run.Find("ad_sequence").GetComponent<ads_sequence>()!;
        seq.checking_counter();
        seq.checking_counter();
        run.Host.RunSeconds(2f);
        Assert.Null(run.Engine.Services.Ads.CurrentCard);
        Assert.True(run.Engine.Services.Ads.BannerVisible); // our own banner needs no network
    }

    [Fact]
    public void A_second_request_while_the_ping_runs_is_dropped()
    {
        using var run = TestGame.Enter("1.MainMenu", beforeStart: e => e.Services.Network.IsReachable = true);
        var check = CheckInternetConnectivity_QX._instance!;
        int answers = 0;
        check.CheckInternetConnection((_, _) => answers++);
        check.CheckInternetConnection((_, _) => answers++);
        // The second call comes before any frame has run, so the first check is still open. One
        // answer in total means the second callback was discarded and not queued.
        run.Host.RunSeconds(1f);
        Assert.Equal(1, answers);
    }

    /// <summary>The internet check pings the run's host first, then the stored setting, then the game's own address.</summary>
    [Theory]
    [InlineData("127.0.0.1", "", "127.0.0.1")]
    [InlineData("127.0.0.1", "localhost", "127.0.0.1")]
    [InlineData(null, "localhost", "localhost")]
    [InlineData(null, "", "8.8.8.8")]
    public void The_internet_check_pings_the_host_it_is_given(string? runHost, string stored, string pinged)
    {
        using var run = TestGame.Enter("1.MainMenu", beforeStart: e =>
        {
            e.Services.Network.IsReachable = true; // the stand-in network: nothing leaves the machine
            e.Services.Network.PingHost = runHost;
            if (stored.Length > 0) e.Settings.SetString(CheckInternetConnectivity_QX.PingHostKey, stored);
        });
        var hosts = new List<string>();
        run.Engine.Services.Network.Pinged += hosts.Add;
        CheckInternetConnectivity_QX._instance!.CheckInternetConnection((_, _) => { });
        run.Host.RunSeconds(1f);
        Assert.Equal(new[] { pinged }, hosts);
    }
}
