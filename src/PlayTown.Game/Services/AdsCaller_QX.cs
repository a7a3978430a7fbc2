using PlayTown.Platform;

namespace PlayTown.Game.Services;

/// <summary>Asks for an interstitial: when it is switched on, or when called, after an internet check.</summary>
public class AdsCaller_QX : Behaviour
{
    public Adspref AdsType = Adspref.Menu;
    public bool isSplash;

    public override void OnEnable()
    {
        try
        {
            if (isSplash || Shell.GrownUps.GrownUpSettings.AdsOff(Engine)) return;
            var ads = AssignAdIds_QX.instance;
            if ((ads != null && ads.wantToSkipFirstAd) || !Engine.Services.Network.IsReachable) return;
            CheckInternetConnectivity_QX._instance?.CheckInternetConnection(InternetResponce);
        }
        catch (Exception e) { Log.Debug("ad request skipped: " + e.Message); }
    }

    /// <summary>
    /// Whether asking now for an advert of this kind would show one: what the request itself checks
    /// (a network, adverts not switched off), and for our own static card that one is ready.
    /// Whatever waits for the advert (the timed countdown) asks this first, so it never waits for nothing.
    /// </summary>
    public bool WouldShow(Adspref adspref)
    {
        if (!MayAsk()) return false;
        var ads = Engine.Services.Ads;
        return adspref == Adspref.JustStatic ? ads.Direct.Interstitial.IsLoaded
            : ads.Direct.Interstitial.IsLoaded || ads.Mediation.Interstitial.IsLoaded;
    }

    private bool MayAsk() => Engine.Services.Network.IsReachable && !Shell.GrownUps.GrownUpSettings.AdsOff(Engine);

    public void CallingAdsThroughAssignIds(Adspref adspref, int tempOneToOne)
    {
        try
        {
            AdsType = adspref;
            if (!MayAsk()) return;
            CheckInternetConnectivity_QX._instance?.CheckInternetConnection(InternetResponce);
        }
        catch (Exception e) { Log.Debug("ad request skipped: " + e.Message); }
    }

    public void InternetResponce(bool ok, int ping)
    {
        try
        {
            // Asked again, as the setting may have changed during the check.
            if (Shell.GrownUps.GrownUpSettings.AdsOff(Engine)) return;
            var ads = AssignAdIds_QX.instance;
            var direct = Engine.Services.Ads.Direct.Interstitial;
            var mediation = Engine.Services.Ads.Mediation.Interstitial;
            bool familyWithoutAds = ads != null && ads.IsForFamily && !Engine.Services.Network.GetBool("showAds", false);
            // Any one of these means direct only, with no fallback: a ping of 120 goes direct, 119
            // tries mediation first.
            if (!ok || familyWithoutAds || AdsType == Adspref.JustStatic || ping >= 120)
            {
                if (direct.IsLoaded) direct.Show();
            }
            else if (mediation.IsLoaded) mediation.Show();
            else if (direct.IsLoaded) direct.Show();
            // Reported even when nothing was loaded to show.
            EventReporting.Instance?.ReportAdEvent("request", "interstitial", "null", "null");
            // Keep one of each ready for the next moment.
            direct.Load();
            mediation.Load();
        }
        catch (Exception e) { Log.Debug("ad request skipped: " + e.Message); }
    }
}
