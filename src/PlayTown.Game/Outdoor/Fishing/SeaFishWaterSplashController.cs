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

    // The splash steps through its pictures by delayed calls rather than a routine: the fish jumps
    // all day long, and a routine started for every splash would make garbage every time.
    private const float SplashStep = 0.1f;
    private int _splashStep;

    public void StartSplashAnimation()
    {
        CancelInvoke(nameof(NextSplashFrame));
        _splashStep = 0;
        Frame(0);
        Invoke(nameof(NextSplashFrame), SplashStep);
    }

    // The first picture shows for two steps, then one step each.
    public void NextSplashFrame()
    {
        if (!Object.ActiveInHierarchy) return;
        _splashStep++;
        Frame(Math.Max(0, _splashStep - 1));
        if (_splashStep < waterSplash.Count) Invoke(nameof(NextSplashFrame), SplashStep);
    }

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
}
