using PlayTown.Game.Services;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// The hammer strength tester: the hammer let go on a strike pad swings, and the gauge shoots up
/// to a random height, holds, and runs back down.
/// </summary>
public class Scene2 : Behaviour
{
    public ClipAnimation? swingLock;
    public Image? lockBtn;
    public Sprite? red, green;
    public Image? hammerForceIndicator;
    public SceneObject? hammerIndicator;
    public bool readyToPlayAnimation;

    public override void OnStart()
    {
        Time.Speed = 1f;
        AssignAdIds_QX.instance?.ShowBanner();
    }

    public void LockClicked() => LockToggle.Toggle(Log, lockBtn!, swingLock!, red, green, ObjectSound.Printer);

    public void HammerHit()
    {
        Log.Debug("Working");
        var gauge = hammerForceIndicator!;
        gauge.KillTweens();
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.CoffeePour);
        var hum = gauge.Object.GetComponent<AudioSource>();
        hum?.Play();
        float top = Random.Range(0.2f, 0.9f);
        gauge.TweenFill(top, 1f).OnComplete(() =>
            gauge.TweenFill(gauge.FillAmount, 1f).OnComplete(() =>
                gauge.TweenFill(0f, 1f).OnComplete(() =>
                {
                    readyToPlayAnimation = false;
                    hum?.Stop();
                })));
    }
}

/// <summary>The lock bar of an attraction's gate and its red and green button.</summary>
internal static class LockToggle
{
    public static void Toggle(Log log, Image button, ClipAnimation bar, Sprite? red, Sprite? green, ObjectSound onSound)
    {
        if (button.Sprite == green)
        {
            log.Debug("Off");
            button.Sprite = red;
            bar.Play(ParkMainEntrance.LockOff);
        }
        else
        {
            log.Debug("ON");
            button.Sprite = green;
            bar.Play(ParkMainEntrance.LockOn);
            SoundManager.Instance?.PlayObjectsSounds(onSound);
        }
    }
}
