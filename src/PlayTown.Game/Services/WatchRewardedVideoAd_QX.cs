using PlayTown.Platform;
using PlayTown.Platform.Services;

namespace PlayTown.Game.Services;

/// <summary>
/// Asks the networks for a rewarded video and tells the reward button that asked how it went:
/// "VideoWatches" when the video ran to its end, "RewardedVideoFailed" when there was none or it
/// was closed early. Lives under the run-wide ad service.
/// </summary>
public class WatchRewardedVideoAd_QX : Behaviour
{
    public const string WatchedMessage = "VideoWatches";
    public const string FailedMessage = "RewardedVideoFailed";
    public const string NoInternetToast = "Sorry,No Internet Connection";
    public const string NoVideoToast = "Sorry,No Video Available";

    public static WatchRewardedVideoAd_QX? instance { get => GameContext.Current?.RewardedVideo; set => GameContext.Now.RewardedVideo = value; }
    /// <summary>Who hears how the video went: the reward button that asked last.</summary>
    public static SceneObject? callBackObject { get => GameContext.Current?.RewardCallBack; set => GameContext.Now.RewardCallBack = value; }

    private bool _listening;
    // The video on screen was ours: only then does its end or close count as an answer.
    private bool _waitingForVideo;

    public override void OnCreate()
    {
        var run = Engine.Game();
        if (!run.RewardedVideo.Exists()) run.RewardedVideo = this;
        Listen();
    }

    public override void OnStart() => Engine.Game().RewardedVideo = this;

    public override void OnDestroy()
    {
        if (!_listening) return;
        foreach (var net in Networks)
        {
            net.Rewarded.Watched -= OnWatched;
            net.Rewarded.Closed -= OnClosed;
        }
        _listening = false;
        var run = Engine.Game();
        if (run.RewardedVideo == this) run.RewardedVideo = null;
    }

    private AdNetwork[] Networks => [Engine.Services.Ads.Mediation, Engine.Services.Ads.Direct];

    private void Listen()
    {
        if (_listening) return;
        foreach (var net in Networks)
        {
            net.Rewarded.Watched += OnWatched;
            net.Rewarded.Closed += OnClosed;
            net.Rewarded.Load(); // one ready for the first ask
        }
        _listening = true;
    }

    /// <summary>The reward button's (or its confirmation popup's) request.</summary>
    public void CallRewardedAd()
    {
        try
        {
            var ads = AssignAdIds_QX.instance;
            if (ads != null && ads.TestingInEditor) { RequestRewardedVideo(); return; }
            if (Engine.Services.Network.IsReachable)
            {
                var check = CheckInternetConnectivity_QX._instance;
                if (check != null) check.CheckInternetConnection(InternetResponce);
                else Fail(NoInternetToast);
                return;
            }
            Fail(NoInternetToast);
        }
        catch (Exception e) { Log.Debug("rewarded video skipped: " + e.Message); }
    }

    /// <summary>Straight to the networks, without the internet check.</summary>
    public void CallToRewardedAd() => RequestRewardedVideo();

    public void InternetResponce(bool ok, int ping)
    {
        try
        {
            var ads = AssignAdIds_QX.instance;
            bool familyWithoutAds = ads != null && ads.IsForFamily && !Engine.Services.Network.GetBool("showAds", false);
            if (!ok || familyWithoutAds || ping >= 120)
            {
                if (!TryShow(Engine.Services.Ads.Direct.Rewarded)) Fail(NoVideoToast);
            }
            else RequestRewardedVideo();
            EventReporting.Instance?.ReportAdEvent("request", "rewarded video", "null", "null");
        }
        catch (Exception e) { Log.Debug("rewarded video skipped: " + e.Message); }
    }

    public void RequestRewardedVideo()
    {
        try
        {
            if (!Engine.Services.Network.IsReachable && !(AssignAdIds_QX.instance?.TestingInEditor ?? false))
            {
                Fail(NoInternetToast);
                return;
            }
            if (TryShow(Engine.Services.Ads.Mediation.Rewarded)) return;
            if (TryShow(Engine.Services.Ads.Direct.Rewarded)) return;
            Fail(NoVideoToast);
        }
        catch (Exception e) { Log.Debug("rewarded video skipped: " + e.Message); }
    }

    private bool TryShow(RewardedAd video)
    {
        if (!video.IsLoaded) return false;
        _waitingForVideo = true;
        if (video.Show()) return true;
        _waitingForVideo = false;
        return false;
    }

    private bool _watched;

    private void OnWatched()
    {
        if (!_waitingForVideo) return;
        _watched = true;
    }

    private void OnClosed()
    {
        if (!_waitingForVideo) return;
        _waitingForVideo = false;
        bool watched = _watched;
        _watched = false;
        Tell(watched ? WatchedMessage : FailedMessage);
        // Keep one of each ready for the next ask.
        foreach (var net in Networks) net.Rewarded.Load();
    }

    private void Fail(string toast)
    {
        Tell(FailedMessage);
        Engine.Services.Toast.Show(toast, ToastService.Long);
    }

    private void Tell(string message)
    {
        var target = callBackObject;
        if (target != null && target.Exists()) target.SendMessage(message);
    }
}
