using System.Collections;
using PlayTown.Game.Progress;
using PlayTown.Game.Services;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// The two-page sky swing show: controller lamps chasing back and forth, a fade between the
/// pages, balloons, fireworks and a rainbow.
/// </summary>
public class AsmaniJula : Behaviour
{
    public Image[] controllerGlow = [];
    public Image? fade1, fade2;
    public SceneObject? canvas1, canvas2;
    public ParticleEffect[] balloons = [];
    public ParticleEffect? fireWork;
    public Image? rainbow;

    public override void OnStart()
    {
        StartRoutine(GlowChase());
        Engine.Find("ad_sequence")?.GetComponent<ads_sequence>()?.checking_counter();
    }

    public override void OnUpdate() => AssignAdIds_QX.instance?.HideBanner();

    private IEnumerator<Wait?> GlowChase()
    {
        int n = controllerGlow.Length;
        if (n == 0) yield break;
        var step = Wait.Seconds(0.2f);
        while (true)
        {
            // Reduced motion (a grown-up's choice): the lights shine steadily instead of chasing.
            if (Shell.GrownUps.GrownUpSettings.ReducedMotion(Engine))
            {
                foreach (var light in controllerGlow) light.Enabled = true;
                yield return Wait.Seconds(1f);
                continue;
            }
            controllerGlow[0].Enabled = true;
            for (int i = 1; i < n; i++)
            {
                yield return step;
                controllerGlow[i].Enabled = true;
                controllerGlow[i - 1].Enabled = false;
            }
            yield return step;
            controllerGlow[n - 1].Enabled = false;
            for (int k = n - 2; k >= 0; k--)
            {
                yield return step;
                controllerGlow[k].Enabled = true;
                controllerGlow[k + 1].Enabled = false;
            }
            // The first light rests twice as long before the next chase, as the dark rests at the far end.
            if (n > 1) yield return step;
        }
    }

    public void NextBtnClicked() => Turn(fade1!, fade2!, canvas1!, canvas2!);

    public void BackBtnClicked() => Turn(fade2!, fade1!, canvas2!, canvas1!);

    /// <summary>The page goes dark, the other page comes up out of the dark.</summary>
    private static void Turn(Image outFade, Image inFade, SceneObject from, SceneObject to)
    {
        outFade.Enabled = true;
        inFade.Enabled = true;
        // The canvases change places only when outFade is opaque, which hides the switch. Nothing
        // here sets the starting alpha of inFade: going forward leaves fade1 at 1, and the way
        // back fades it from there to 0.
        outFade.TweenFade(1f, 1f).OnComplete(() =>
        {
            from.SetActive(false);
            to.SetActive(true);
            inFade.TweenFade(0f, 1f).OnComplete(() => inFade.Enabled = false);
        });
    }

    public void BalloonBtnClicked()
    {
        if (balloons.Length == 0) return;
        // The first effect decides for the whole array, so the balloons start and stop together.
        bool stop = balloons[0].IsPlaying;
        foreach (var b in balloons)
            if (stop) b.Stop(); else b.Play();
    }

    public void FireBtnClicked()
    {
        if (fireWork!.IsPlaying) { fireWork.Stop(); return; }
        AchievementUpdater.Instance?.Add("fireworks", 50);
        fireWork.Play();
    }

    public void RainbowClicked() => Rainbow.Toggle(rainbow!);
}
