/*
 * Shows and hides the two splash images of a jumping fish, and its parent's image, through small
 * methods that each set one state. StartSplashAnimation runs Splash, which feeds every sprite
 * through Frame to both images at once, whether or not they are visible.
 */
using System.Collections;

namespace PlayTown.Game.Outdoor;

/// <summary>The splashes of a jumping fish, switched by the events of its jump clip.</summary>
public class SeaFishWaterSplashController : Behaviour
{
    public Image? waterSplashOut;
    public Image? waterSplashIn;
    public List<Sprite> waterSplash = new();

    public void FishOutSplashOn() => Show(waterSplashOut, true);
    public void FishOutSplashOff() => Show(waterSplashOut, false);

    public void FishInSplashOn()
    {
        Show(waterSplashIn, true);
        GetComponent<AudioSource>()?.Play();
    }

    public void FishInSplashOff() => Show(waterSplashIn, false);

    public void SwitchParentImageOff() => ParentImage(false);
    public void SwitchParentImageOn() => ParentImage(true);

    public void StartSplashAnimation() => StartRoutine(Splash());

    private void ParentImage(bool on)
    {
        var img = Object.Parent?.GetComponent<Image>();
        if (img != null) img.Enabled = on;
    }

    private static void Show(Image? img, bool on)
    {
        if (img != null) img.Enabled = on;
    }

    private void Frame(int i)
    {
        // Covers an empty list, since Splash asks for frame 0 without checking.
        if (i >= waterSplash.Count) return;
        if (waterSplashOut != null) waterSplashOut.Sprite = waterSplash[i];
        if (waterSplashIn != null) waterSplashIn.Sprite = waterSplash[i];
    }

    private IEnumerator<Wait?> Splash()
    {
        Frame(0);
        yield return Wait.Seconds(0.1f);
        // The first frame is held for two intervals: with three sprites, the second shows at 0.2 s
        // and the third at 0.3 s.
        Frame(0);
        for (int i = 1; i < waterSplash.Count; i++)
        {
            yield return Wait.Seconds(0.1f);
            Frame(i);
        }
    }
}
