namespace PlayTown.Game.MiniGames.Score;

/// <summary>
/// What the popup's "more time for a video" button does with the answer of the rewarded video (the
/// reward button beside it asks for the video): <see cref="Granted"/> when the video was watched,
/// gives the round its extra time; <see cref="NotNow"/> when there was none, answers kindly with a
/// no-no shake and a soft sound, and the popup's other buttons go on working.
/// </summary>
public class ExtraTimeOffer : Behaviour
{
    /// <summary>What the reward does in this scene (the round's extra time).</summary>
    public Action? reward;
    public AudioSource? noVideoSound;
    public int refusals;

    /// <summary>The reward hook: the video was watched to its end.</summary>
    public void Granted() => reward?.Invoke();

    /// <summary>No video this time: the button heard the tap, there is just nothing to show.</summary>
    public void NotNow()
    {
        refusals++;
        Log.Debug("Extra time: no rewarded video");
        noVideoSound?.Play();
        var t = Transform;
        t.KillTweens(complete: true);
        t.LocalRotation = 0f;
        t.TweenRotate(new System.Numerics.Vector3(0, 0, 12f), 0.08f).SetLoops(4, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }
}
