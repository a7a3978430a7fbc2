/*
 * Runs the sky swing as a chain of timed calls: a start plays the first clip, the second follows
 * at 2.5 seconds, and the lever winds down at 12.5. The lever methods hand the shared tap counters
 * to SpeedLever, which calls back to change the clip's speed. Balloons, firework and rainbow are
 * independent toggles.
 */
using PlayTown.Game.Progress;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// The sky swing: one tap on start lifts the swing, spins it and brings it down about twelve
/// seconds later; its lever speeds the spin up; balloons, fireworks and a rainbow answer taps.
/// </summary>
public class SkySwing : Behaviour
{
    public const string RideState = "Turtle_RollarCoaster";

    public ClipAnimation? MainAnimation;
    public string anim1 = "";
    public string anim2 = "";
    public ClipAnimation[] others = [];
    public SceneObject? speedLever;
    public Image[] speedLights = [];
    public SceneObject? charactersPanel;
    public SceneObject? dolphinSwing;
    /// <summary>
    /// Taps into the lever cycle, 0 to 5: below 3 the next tap speeds up, from 3 on it slows down.
    /// </summary>
    public int speedCount;
    /// <summary>
    /// Index of the lamp the next slowing tap puts out; it runs 2, 1, 0 and returns to 2 when the
    /// cycle ends.
    /// </summary>
    public int speedCount2 = 2;
    public bool isPlaying;
    public ParticleEffect[] balloons = [];
    public ParticleEffect? fireWork;
    public Image? rainbow;

    public void StartBtnClicked(int status)
    {
        if (status == 0 || MainAnimation!.IsPlaying()) return;
        AchievementUpdater.Instance?.Add("sky_swing", 50);
        isPlaying = true;
        MianAniamtionPlay();
    }

    public void MianAniamtionPlay()
    {
        Log.Debug("Hello");
        charactersPanel?.SetActive(false);
        MainAnimation!.Clip = anim1;
        MainAnimation.Play();
        Invoke(nameof(DolphinSwingController), 1f);
        Invoke(nameof(SecondAnimPlay), 2.5f);
    }

    public void SecondAnimPlay()
    {
        MainAnimation!.Clip = anim2;
        MainAnimation.Play();
        // Counted from the second clip's start, so dolphinSwing flips back 9.5 seconds into the
        // ride, undoing the flip made at 1 second.
        Invoke(nameof(DolphinSwingController), 7f);
        Invoke(nameof(LeverOff), 10f);
    }

    public void DolphinSwingController() => dolphinSwing?.SetActive(!dolphinSwing.ActiveSelf);

    public void LeverOff() => StartRoutine(StopBtnLigthOff());

    private IEnumerator<Wait?> StopBtnLigthOff()
    {
        Log.Debug("Invoke");
        // Stepped by hand so the panel returns only after the last lamp. With speedCount 2, lamps
        // 1 and 0 go out half a second apart; at 4 the routine ends at once.
        var steps = SpeedLever.WindDown(() => speedCount, v => speedCount = v, speedLever!, speedLights,
            ChangeSpeedOfAnimation, () => false);
        while (steps.MoveNext()) yield return steps.Current;
        charactersPanel?.SetActive(true);
    }

    public void LeverClicked() =>
        SpeedLever.Tap(ref speedCount, ref speedCount2, speedLever!, speedLights, ChangeSpeedOfAnimation);

    public void ChangeSpeedOfAnimation(int increaseSpeed) => SpeedLever.Change(MainAnimation, RideState, increaseSpeed);

    public void OthersAniamtionPlay(int ind)
    {
        var a = others[ind];
        if (a.IsPlaying()) a.Stop();
        else a.Play();
    }

    public void PlayParticles()
    {
        if (balloons.Length == 0) return;
        // The first balloon answers for the whole set, so they start and stop together.
        if (balloons[0].IsPlaying)
        {
            foreach (var b in balloons) b.Stop();
            return;
        }
        balloons[0].Object.Parent?.SetActive(true);
        foreach (var b in balloons) b.Play();
    }

    public void FireworkParticles()
    {
        if (fireWork!.IsPlaying) { fireWork.Stop(); return; }
        fireWork.Object.Parent?.SetActive(true);
        fireWork.Play();
    }

    public void RainbowClicked()
    {
        Log.Debug(rainbow!.FillOrigin.ToString());
        Rainbow.Toggle(rainbow, () => AchievementUpdater.Instance?.Add("rainbow", 50));
    }
}

/// <summary>The rainbow is drawn out over a second and a half, and rubbed away the other way.</summary>
internal static class Rainbow
{
    public static void Toggle(Image rainbow, Action? onDraw = null)
    {
        // Only a fully empty rainbow is drawn and rewarded; a tap while it is partly filled rubs
        // it out and earns nothing.
        if (rainbow.FillAmount == 0f)
        {
            onDraw?.Invoke();
            rainbow.FillOrigin = 1;
            rainbow.TweenFill(1f, 1.5f);
        }
        else
        {
            rainbow.FillOrigin = 0;
            rainbow.TweenFill(0f, 1.5f);
        }
    }
}
