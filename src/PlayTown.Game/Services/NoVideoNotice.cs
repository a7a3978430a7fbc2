using System.Numerics;

namespace PlayTown.Game.Services;

/// <summary>
/// A video that cannot be shown says so in words for the grown-ups (the toast) and, for a child who
/// cannot read, with a sleepy TV beside the words and a soft "uh-oh": no video now.
/// </summary>
public class NoVideoNotice : Behaviour
{
    /// <summary>The sleepy TV, shown while a failed-video toast is on screen.</summary>
    public SceneObject? picture;
    public AudioSource? voice;

    private string? _last;

    /// <summary>The toasts that mean "no video now".</summary>
    public static bool MeansNoVideo(string? toast) =>
        toast is RewardVideoAdCaller_QX.NoNetworkToast or WatchRewardedVideoAd_QX.NoInternetToast or WatchRewardedVideoAd_QX.NoVideoToast;

    public override void OnLateUpdate()
    {
        var text = Engine.Services.Toast.Current;
        if (text == _last) return;
        _last = text;
        bool noVideo = MeansNoVideo(text);
        picture?.SetActive(noVideo);
        if (!noVideo) return;
        if (picture != null)
        {
            var t = picture.Transform;
            t.KillTweens();
            t.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            t.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetRealTime(); // the game may be paused behind a video
        }
        voice?.Play();
    }
}
