namespace PlayTown.Game.MiniGames.Score;

/// <summary>
/// The popup's "more time for a video" button. It asks the rewarded-video service, when the game has
/// one, to play a video and calls <see cref="Granted"/> when the reward arrives. Without a service
/// (or when no video can be had) the button answers kindly: a shake, a soft sound and a short note,
/// and the popup's other buttons go on working.
/// </summary>
public class ExtraTimeOffer : Behaviour
{
    /// <summary>
    /// The rewarded-video service's entry: given the reward action, it starts a video and returns
    /// true, or returns false when it has none to show. Unset until that service exists.
    /// </summary>
    public static Func<ExtraTimeOffer, Action, bool>? RewardedVideo;

    public const string NoVideoNote = "No video just now. Try again later!";

    /// <summary>What the reward does in this scene (the round's extra time).</summary>
    public Action? reward;
    public AudioSource? noVideoSound;
    public int refusals;

    public void Ask()
    {
        var service = RewardedVideo;
        if (service != null && service(this, Granted)) return;
        refusals++;
        Log.Debug("Extra time: no rewarded video");
        Engine.Services.Toast.Show(NoVideoNote);
        noVideoSound?.Play();
        // A no-no shake: the button heard the tap, there is just nothing to show.
        var t = Transform;
        t.KillTweens(complete: true);
        t.LocalRotation = 0f;
        t.TweenRotate(new System.Numerics.Vector3(0, 0, 12f), 0.08f).SetLoops(4, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    /// <summary>The reward hook: the video was watched to its end.</summary>
    public void Granted() => reward?.Invoke();
}
