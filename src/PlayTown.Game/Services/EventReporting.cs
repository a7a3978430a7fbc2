/*
 * Connects scene behaviours to the engine's analytics and ad services. One behaviour starts
 * analytics and registers itself in the run's context, so that WatchRewardedVideoAd_QX can report
 * ad requests through the static Instance. The two ad behaviours load an interstitial and a
 * rewarded video on start, then pass availability checks and show calls straight to their network,
 * keeping no state of their own.
 */
using PlayTown.Platform;

namespace PlayTown.Game.Services;

/// <summary>Starts the analytics service and forwards ad events to it.</summary>
public class EventReporting : Behaviour
{
    /// <summary>
    /// Reading gives null when there is no current context, so callers use "?."; writing goes
    /// through GameContext.Now instead.
    /// </summary>
    public static EventReporting? Instance { get => GameContext.Current?.EventReporting; set => GameContext.Now.EventReporting = value; }

    public override void OnCreate()
    {
        var run = Engine.Game();
        // The first instance keeps the slot for as long as it exists; a later duplicate leaves it
        // alone.
        if (!run.EventReporting.Exists()) run.EventReporting = this;
    }

    public override void OnStart() => Engine.Services.Analytics.Start();

    public void ReportAdEvent(string adAction, string adType, string sdkName, string placement) =>
        Engine.Services.Analytics.Event("ad_event",
            ("ad_action", adAction), ("ad_type", adType), ("sdk_name", sdkName), ("placement", placement));
}

/// <summary>The direct network's face to the game.</summary>
public class InitializeDirectAds_QX : Behaviour
{
    public override void OnStart()
    {
        var n = Engine.Services.Ads.Direct;
        // Loading starts here because the Has... methods below only read IsLoaded and never
        // request an ad themselves.
        n.Interstitial.Load();
        n.Rewarded.Load();
    }

    public bool HasDirectInterstialAvaible() => Engine.Services.Ads.Direct.Interstitial.IsLoaded;
    public void ShowDirectInterstialAd() => Engine.Services.Ads.Direct.Interstitial.Show();
    public bool HasRewardedAvaiable() => Engine.Services.Ads.Direct.Rewarded.IsLoaded;
    public void ShowRewardedAd() => Engine.Services.Ads.Direct.Rewarded.Show();
}

/// <summary>The mediation network's face to the game.</summary>
public class InitializeMediationAds_QX : Behaviour
{
    public override void OnStart()
    {
        var n = Engine.Services.Ads.Mediation;
        n.Interstitial.Load();
        n.Rewarded.Load();
    }

    public bool HasMediationInter() => Engine.Services.Ads.Mediation.Interstitial.IsLoaded;
    public void ShowMediationInter() => Engine.Services.Ads.Mediation.Interstitial.Show();
    public bool HasMediationRewarded() => Engine.Services.Ads.Mediation.Rewarded.IsLoaded;
    public void ShowMediationRewarded() => Engine.Services.Ads.Mediation.Rewarded.Show();
}

/// <summary>A native-ad loading panel this desktop build does not use: it hides itself.</summary>
public class LoadScreenWithNativeAd_QX : Behaviour
{
    public override void OnStart() => Object.SetActive(false);
}
