/*
 * Drives the bull ride and the photo booth, which share nothing but this class and the gate lock
 * handled by LockToggle. The bull's clip decides whether a tap starts or stops it, while
 * playSmokeParticles keeps a separate smoke routine alive. A tap that opens the curtain goes
 * through TakeScreenShot, which copies the figure on the stand, starts the flashes and hands the
 * copy to picDisplayPos. The same tap sets hipno, which OnUpdate reads to spin the glasses until
 * the curtain shuts.
 */
using System.Collections;
using PlayTown.Game.Progress;
using PlayTown.Game.Progress.Photo;
using PlayTown.Game.Services;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// The bull ride with its smoking nose, and the photo booth: open the curtain and whoever stands
/// on the booth's stand is photographed, with flash lights and spinning hypnosis glasses.
/// </summary>
public class Scene3 : Behaviour
{
    public ClipAnimation? swingLock;
    public Image? lockBtn;
    public Sprite? red, green;
    public ClipAnimation? bull;
    public ParticleEffect[] bullNoseSmoke = [];
    /// <summary>
    /// Read by the smoke loop before each puff; it starts true, so the nose smokes from scene
    /// start, before any tap on the bull.
    /// </summary>
    public bool playSmokeParticles = true;
    public SceneObject? picStandPos;
    public TakePic_pelko? picDisplayPos;
    public SceneObject? curtainOn, curtainOff;
    public Image? flashLight1, flashLight2;
    public SceneObject[] iconGlassesHopno = [];
    public bool hipno;

    public override void OnStart()
    {
        Time.Speed = 1f;
        AssignAdIds_QX.instance?.ShowBanner();
        StartRoutine(PlayBullSmoke());
    }

    public override void OnUpdate()
    {
        if (!hipno) return;
        // Turns by a fixed step per update, not scaled by elapsed time, so the spin rate follows
        // the update rate.
        foreach (var g in iconGlassesHopno) g.Transform.Rotate(-10);
    }

    public void LockClicked() => LockToggle.Toggle(Log, lockBtn!, swingLock!, red, green, ObjectSound.Telephone);

    private IEnumerator<Wait?> PlayBullSmoke()
    {
        while (playSmokeParticles)
        {
            foreach (var p in bullNoseSmoke) p.Play();
            yield return Wait.Seconds(3f);
        }
    }

    public void BullFightClicked()
    {
        var voice = bull!.Object.GetComponent<AudioSource>();
        if (bull.IsPlaying())
        {
            bull.Stop();
            // The loop sees this only when its wait ends, up to three seconds later.
            playSmokeParticles = false;
            voice?.Stop();
            return;
        }
        var saddle = Engine.Find("Beach_Chair2");
        // Counts only when a ride starts with exactly one child on the saddle; the stopping tap
        // has returned already.
        if (saddle != null && saddle.Transform.ChildCount == 1) AchievementUpdater.Instance?.Add("animal", 50);
        bull.Play();
        // Must be true before the routine starts, or its loop would end without a puff.
        playSmokeParticles = true;
        voice?.Play();
        StartRoutine(PlayBullSmoke());
    }

    public void CurtainClicked()
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Curtain);
        // An active curtainOff means the curtain is open, so this tap shuts it.
        if (curtainOff!.ActiveSelf)
        {
            curtainOff.SetActive(false);
            curtainOn!.SetActive(true);
            hipno = false;
        }
        else
        {
            curtainOff.SetActive(true);
            curtainOn!.SetActive(false);
            TakeScreenShot();
            hipno = true;
        }
    }

    public void TakeScreenShot()
    {
        // An empty stand, or one with more than one child, gives no photo and no flash.
        if (picStandPos == null || picStandPos.Transform.ChildCount != 1) return;
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.PhotoClick);
        var sitter = picStandPos.Transform.GetChild(0).Object;
        // The display gets a parentless copy, so the sitter stays on the stand; the name passed
        // along is the sitter's own.
        var copy = Engine.Instantiate(sitter, null);
        StartRoutine(ShowFlashLights());
        picDisplayPos!.TakeScreenShot(copy, sitter.Name);
    }

    private IEnumerator<Wait?> ShowFlashLights()
    {
        // Reduced motion (a grown-up's choice): no flashing.
        if (Shell.GrownUps.GrownUpSettings.ReducedMotion(Engine)) yield break;
        // Two flashes in half a second: on for 0.3, off for 0.1, on for 0.1, then off.
        Flash(true);
        yield return Wait.Seconds(0.3f);
        Flash(false);
        yield return Wait.Seconds(0.1f);
        Flash(true);
        yield return Wait.Seconds(0.1f);
        Flash(false);
    }

    private void Flash(bool on)
    {
        if (flashLight1 != null) flashLight1.Enabled = on;
        if (flashLight2 != null) flashLight2.Enabled = on;
    }
}
