/*
 * Checks the adverts the game shows for its own places: the banner, and the full card that the
 * Direct network puts up. Each promotes one place, which AdOverlay names, so the tests compare the
 * words on screen with that place and then follow the tap to its scene. The tests drive a
 * simulated run and wait in game seconds for adverts to fill and scenes to change.
 */
using PlayTown.Game.Services;
using PlayTown.Platform;

namespace PlayTown.Game.Tests.Services;

public class HouseAdvertTests
{
    [Fact]
    public void The_banner_invites_to_one_of_our_own_places_and_a_tap_takes_the_child_there()
    {
        using var run = TestGame.Enter("1.MainMenu");
        run.Host.RunSeconds(1f);
        var overlay = run.Engine.FindOfType<AdOverlay>()!;
        // Kept before the tap, because the banner may promote something else once the scene has
        // changed.
        var place = overlay.BannerPromotes;
        Assert.NotNull(place);
        Assert.Contains(place, PlaceNames.All);
        Assert.Equal(place!.Advert, run.Find("BannerText").GetComponent<Text>()!.Value);
        Assert.Equal("Ad", run.Find("AdLabelText").GetComponent<Text>()!.Value);
        var counter = run.Find("ad_sequence").GetComponent<ads_sequence>()!;
        int counted = counter.ads_counter;
        run.Host.TapObject(run.Find("Banner"));
        Assert.True(run.Host.RunUntil(() => run.Engine.Scenes.ActiveName == place.Scene, 5f));
        // The banner's way into a place counts towards the interstitials as one scene change.
        Assert.Equal(counted + 1, counter.ads_counter);
    }

    // The trophy room's shade covers the whole place: the banner goes down while it is open
    // (it lay bright over the list's last row) and comes back once the child closes it.
    [Theory]
    [InlineData("1.MainMenu")]
    [InlineData("3.Kitchen")]
    public void The_banner_goes_down_while_the_trophy_room_is_open(string scene)
    {
        using var run = TestGame.Enter(scene);
        // Searched with inactive objects included and held by reference, so that it can still be
        // asked about while it is hidden.
        var banner = run.Engine.Roots.SelectMany(r => r.GetComponentsInChildren<Image>(includeInactive: true)).First(i => i.Object.Name == "Banner").Object;
        // Without first seeing it up, the checks that it is hidden would prove nothing.
        Assert.True(run.Host.RunUntil(() => banner.ActiveInHierarchy, 3f), "no banner");
        run.Host.TapObject(run.Find("AchievementButton"));
        run.Host.RunSeconds(0.1f);
        Assert.False(banner.ActiveInHierarchy, "the banner lies over the trophy room as it slides in");
        run.Host.RunSeconds(3.5f);
        Assert.False(banner.ActiveInHierarchy, "the banner lies over the open trophy room");
        run.Host.TapObject(run.Find("CloseAchievements"));
        Assert.True(run.Host.RunUntil(() => banner.ActiveInHierarchy, 1f), "the banner did not come back");
    }

    [Fact]
    public void The_card_shows_another_place_closes_with_its_big_button_and_lets_go_there()
    {
        using var run = TestGame.Enter("3.Kitchen", beforeStart: e => e.Services.Network.IsReachable = true);
        var ads = run.Engine.Services.Ads;
        // Loads and shows the card directly, past the scene-change counter. The second between the
        // two calls gives the network time to fill it.
        ads.Direct.Interstitial.Load();
        run.Host.RunSeconds(1f);
        Assert.True(ads.Direct.Interstitial.Show());
        run.Host.RunFrames(1);
        var overlay = run.Engine.FindOfType<AdOverlay>()!;
        var place = overlay.CardPromotes!;
        Assert.NotEqual("3.Kitchen", place.Scene); // never the place the child is in
        Assert.Equal(place.Advert, run.Find("CardText").GetComponent<Text>()!.Value);
        run.Host.TapObject(run.Find("CloseAd"));
        Assert.Null(ads.CurrentCard);
        Assert.Equal("3.Kitchen", run.Engine.Scenes.ActiveName);

        // A second card, for the other way out: the first was closed and left the child in the
        // kitchen, this one is followed.
        ads.Direct.Interstitial.Load();
        run.Host.RunSeconds(1f);
        Assert.True(ads.Direct.Interstitial.Show());
        run.Host.RunFrames(1);
        var next = overlay.CardPromotes!;
        run.Host.TapObject(run.Find("AdGo"));
        Assert.Null(ads.CurrentCard);
        Assert.True(run.Host.RunUntil(() => run.Engine.Scenes.ActiveName == next.Scene, 5f));
    }

    [Fact]
    public void No_interstitial_appears_on_the_way_in()
    {
        // Boots through the start scenes instead of entering the menu directly. The network is
        // reachable, so a missing card cannot be put down to being offline.
        using var run = TestGame.Boot(beforeStart: e => e.Services.Network.IsReachable = true);
        Assert.True(run.Host.RunUntil(() => run.Engine.Scenes.ActiveName == "1.MainMenu", 10f));
        run.Host.RunSeconds(3f);
        Assert.Null(run.Engine.Services.Ads.CurrentCard);
    }
}
