/*
 * Checks the simulated adverts: loading, full-screen cards and banners. A unit from the Direct or
 * Mediation network is loaded, the engine is run past FillDelay, and the unit is then shown
 * through AdsService, which holds the one current card and the banner state. Handlers write into
 * _events, so the tests can compare both what was raised and in which order. The test framework
 * builds a new instance for each test, so the engine, data folder and event list are not shared
 * between tests.
 */
using PlayTown.Platform;
using PlayTown.Platform.Services;
using PlayTown.Platform.Tests.Settings;

namespace PlayTown.Platform.Tests.Services;

public class AdsTests : IDisposable
{
    private readonly DataDir _dir = new();
    private readonly Engine _e;
    private readonly AdsService _ads;
    private readonly List<string> _events = new();

    public AdsTests()
    {
        _e = _dir.NewEngine();
        _ads = _e.Services.Ads;
    }

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void An_advert_loads_after_a_short_delay_only_when_the_network_is_up_or_fill_is_forced(bool reachable, bool alwaysFill, bool fills)
    {
        _e.Services.Network.IsReachable = reachable;
        _ads.AlwaysFill = alwaysFill;
        var unit = _ads.Mediation.Interstitial;
        // Subscribed before Load, so no outcome can slip by unheard.
        unit.Loaded += () => _events.Add("loaded");
        unit.LoadFailed += why => _events.Add("failed: " + why);

        unit.Load();
        Assert.True(unit.IsLoading);
        // Stops 0.1 s short of the delay to show that neither outcome comes early; the next run
        // completes it.
        _e.Run(_ads.FillDelay - 0.1);
        Assert.Empty(_events);
        _e.Run(0.1);

        Assert.False(unit.IsLoading);
        Assert.Equal(fills, unit.IsLoaded);
        Assert.Equal(new[] { fills ? "loaded" : "failed: no fill: offline" }, _events);
    }

    [Fact]
    public void An_interstitial_card_closes_by_its_button_and_is_used_up()
    {
        var ad = Loaded(_ads.Direct.Interstitial);
        ad.Closed += () => _events.Add("closed");
        ad.Failed += why => _events.Add("failed: " + why);

        Assert.True(ad.Show());
        // No time passes between Show and this check, so RealNow is also the card's start, and it
        // ends 5 seconds later unless CardSeconds is set.
        Assert.Equal(new AdCard("Direct", AdFormat.Interstitial, _e.Time.RealNow, _e.Time.RealNow + 5), _ads.CurrentCard);
        // Showing uses up the loaded advert at once, not when the card closes.
        Assert.False(ad.IsLoaded);
        Assert.False(_ads.Mediation.Interstitial.Show()); // nothing loaded there
        _ads.Close();

        Assert.Null(_ads.CurrentCard);
        Assert.Equal(new[] { "closed" }, _events);
        // Without a new Load the second Show returns false and raises Failed before it returns.
        Assert.False(ad.Show());
        Assert.Equal(new[] { "closed", "failed: nothing loaded" }, _events);
    }

    [Theory]
    [InlineData(false, new[] { "watched", "closed" })]
    [InlineData(true, new[] { "closed" })]
    public void A_rewarded_card_that_runs_its_time_is_watched_and_one_closed_early_is_not(bool closeEarly, string[] expected)
    {
        _ads.CardSeconds = 3;
        var ad = Loaded(_ads.Mediation.Rewarded);
        ad.Watched += () => _events.Add("watched");
        ad.Closed += () => _events.Add("closed");

        Assert.True(ad.Show());
        _e.Time.Speed = 0; // the card runs on real time
        _e.Run(2.9);
        Assert.NotNull(_ads.CurrentCard);
        // At 2.9 of 3 seconds the card is still up, so closing it here must not count as watched.
        // The last 0.1 s then ends the untouched card, and adds no event to the closed one.
        if (closeEarly) _ads.Close();
        _e.Run(0.1);

        Assert.Null(_ads.CurrentCard);
        Assert.Equal(expected, _events);
    }

    [Fact]
    public void A_second_card_cannot_cover_the_first()
    {
        var first = Loaded(_ads.Direct.Interstitial);
        var second = Loaded(_ads.Mediation.Rewarded);
        second.Failed += why => _events.Add(why);
        Assert.True(first.Show());
        Assert.False(second.Show());
        // A refused Show does not use up the advert, so it can be shown later.
        Assert.True(second.IsLoaded);
        Assert.Equal(new[] { "another advert is on screen" }, _events);
        Assert.Equal(AdFormat.Interstitial, _ads.CurrentCard!.Format);
    }

    [Fact]
    public void A_banner_asked_to_show_before_it_loaded_appears_once_loaded_and_hides_and_goes()
    {
        _e.Services.Network.IsReachable = true;
        var banner = _ads.Direct.Banner;
        // No Load is called here: Show starts the loading itself and the banner appears when it is
        // filled.
        banner.Show();
        Assert.False(_ads.BannerVisible);
        _e.Run(_ads.FillDelay);
        Assert.True(_ads.BannerVisible);
        Assert.Equal("Direct", _ads.BannerNetwork);

        // Hiding only takes the banner off the screen, whereas Destroy below also drops what was
        // loaded.
        banner.Hide();
        Assert.False(_ads.BannerVisible);
        banner.Show();
        Assert.True(banner.IsShowing); // still loaded: at once

        banner.Destroy();
        Assert.False(banner.IsLoaded);
        Assert.Null(_ads.BannerNetwork);
    }

    /// <summary>
    /// Forces a fill so that the result does not depend on the network, and lets the delay pass.
    /// The unit comes back in its own type, so callers can reach events such as Watched.
    /// </summary>
    private T Loaded<T>(T unit) where T : AdUnit
    {
        _ads.AlwaysFill = true;
        unit.Load();
        _e.Run(_ads.FillDelay);
        Assert.True(unit.IsLoaded);
        return unit;
    }
}
