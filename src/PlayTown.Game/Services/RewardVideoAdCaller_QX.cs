using PlayTown.Platform;
using PlayTown.Platform.Services;

namespace PlayTown.Game.Services;

/// <summary>
/// A reward button: asks for a rewarded video (through a confirmation popup when it has one) and
/// runs the actions the scene bound to it when the video was watched or failed.
/// </summary>
public class RewardVideoAdCaller_QX : Behaviour
{
    public const string NoNetworkToast = "No, Network Available";
    public const string FlyingStarName = "flying_star";

    public bool showPopup;
    public SceneObject? confirmationPopup;
    /// <summary>0 sends a reward star to the star bar after a watched video.</summary>
    public int RewardInteger = 1;
    public GameEvent OnWatchVideoSuccess = new();
    public GameEvent OnWatchVideoFailed = new();

    /// <summary>Tap handler of the reward button.</summary>
    public void CallRewardedVideo()
    {
        // With adverts switched off by a grown-up, the reward comes at once.
        if (Shell.GrownUps.GrownUpSettings.AdsOff(Engine)) { VideoWatches(); return; }
        if (!Engine.Services.Network.IsReachable && !(AssignAdIds_QX.instance?.TestingInEditor ?? false))
        {
            Engine.Services.Toast.Show(NoNetworkToast, ToastService.Long);
            OnWatchVideoFailed.Invoke(Log);
            return;
        }
        WatchRewardedVideoAd_QX.callBackObject = Object;
        if (showPopup && confirmationPopup != null) confirmationPopup.SetActive(true);
        else if (WatchRewardedVideoAd_QX.instance is { } watch && watch.Exists()) watch.CallRewardedAd();
        else
        {
            Log.Debug("rewarded video skipped: no requester");
            OnWatchVideoFailed.Invoke(Log);
        }
    }

    /// <summary>The confirmation popup's "no" button.</summary>
    public void ClosePopup() => confirmationPopup?.SetActive(false);

    public void VideoWatches()
    {
        OnWatchVideoSuccess.Invoke(Log);
        if (RewardInteger == 0)
            Engine.Find(FlyingStarName)?.SendMessage("flyingstar_press");
        if (showPopup) confirmationPopup?.SetActive(false);
    }

    public void RewardedVideoFailed()
    {
        OnWatchVideoFailed.Invoke(Log);
        if (showPopup) confirmationPopup?.SetActive(false);
    }
}
