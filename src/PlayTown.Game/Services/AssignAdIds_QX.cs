using PlayTown.Platform;
using PlayTown.Platform.Services;

namespace PlayTown.Game.Services;

public enum ShowBannerEnum { hideBanner = 0, showBanner = 1 }

/// <summary>What kind of moment asks for an interstitial. The game itself always asks for a static one.</summary>
public enum Adspref { Menu = 0, Selection = 1, GameEnd = 2, GamePause = 3, JustStatic = 4, Ingame = 5 }

/// <summary>
/// The ad service: banner operations over the direct network and the settings the requesters read.
/// Its object, with everything under it, lives for the whole run.
/// </summary>
public class AssignAdIds_QX : Behaviour
{
    public static AssignAdIds_QX? instance { get => GameContext.Current?.AdIds; set => GameContext.Now.AdIds = value; }

    public AdsCaller_QX? adCaller;
    public ShowBannerEnum showBanner = ShowBannerEnum.showBanner;
    public bool wantToSkipFirstAd;
    public bool IsForFamily = true;
    public bool TestingInEditor;
    public string textToShare = "Look what I made in PlayTown!";

    // Configuration the networks and the cross-promotion panel consume.
    public string mediationAppId = "playtown-mediation-app";
    public string mediationInterstitialId = "playtown-mediation-interstitial";
    public string mediationRewardedId = "playtown-mediation-rewarded";
    public string directAppId = "playtown-direct-app";
    public string directBannerId = "playtown-direct-banner";
    public string directInterstitialId = "playtown-direct-interstitial";
    public string directRewardedId = "playtown-direct-rewarded";
    public string bannerPosition = "bottom";
    public string storeLink = "";
    public string privacyPolicyLink = "";
    /// <summary>The run's address of the cross-promotion list (the command line); empty: the stored setting.</summary>
    public string crossPromotionUrl = "";
    public const string DefaultStorePage = "https://apps.playtown.example/details?id=";
    /// <summary>The store's app page; an app's identifier is added at the end.</summary>
    public string storePageAddress = DefaultStorePage;
    /// <summary>Where the internet check pings (a well-known public resolver).</summary>
    public string pingAddress = "8.8.8.8";

    public override void OnCreate()
    {
        var run = Engine.Game();
        if (!run.AdIds.Exists()) run.AdIds = this;
        Engine.KeepAcrossScenes(Object);
    }

    private BannerAd Banner => Engine.Services.Ads.Direct.Banner;

    public void ShowBanner()
    {
        var banner = Banner;
        if (Shell.GrownUps.GrownUpSettings.AdsOff(Engine)) { banner.Hide(); return; }
        if (!banner.IsLoaded)
        {
            banner.Show(); // requests one; it goes up once loaded
            return;
        }
        if (showBanner == ShowBannerEnum.showBanner) banner.Show();
        else banner.Destroy();
    }

    public void HideBanner()
    {
        var banner = Banner;
        if (!banner.IsLoaded) { if (banner.IsLoading) banner.Hide(); return; }
        if (showBanner == ShowBannerEnum.showBanner) banner.Hide();
        else banner.Destroy();
    }
}
