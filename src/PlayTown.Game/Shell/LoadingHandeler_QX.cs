/*
 * Loads the next scene behind a progress bar and holds it back until the player continues. OnStart
 * launches Loading, which starts the load with activation forbidden, fills the bar, then enables
 * the button. The tap and the timeout both end in Proceed, whose Release routine allows
 * activation. With IsForCrossPromotion set, no load is started at all.
 */
using System.Collections;
using PlayTown.Game.Services;
using PlayTown.Platform;

namespace PlayTown.Game.Shell;

public enum SceneUnlocking { FromSceneString = 0, FromSceneIndex = 1 }

/// <summary>
/// The loading screen: the bar follows the real load, then a tap (or thirteen seconds) lets the
/// loaded place in.
/// </summary>
public class LoadingHandeler_QX : Behaviour
{
    public bool IsForCrossPromotion;
    public SceneUnlocking sceneUnloking = SceneUnlocking.FromSceneIndex;
    public int sceneIndex;
    public string sceneName = "";
    public Image? slider;
    public Text? sliderText;
    public Text? tapToContinue;
    public SceneObject? gifItem;
    public SceneObject? loadingGameObject;
    public SceneObject? TapToContinueGameObject;

    private Button? loadingButton;
    private SceneLoad? sceneToLoad;
    private float progress;

    public override void OnStart()
    {
        AssignAdIds_QX.instance?.HideBanner();
        if (!IsForCrossPromotion)
        {
            slider!.FillAmount = 0;
            progress = 0;
            loadingButton = GetComponent<Button>();
            // Stays off until the bar is full and three more seconds have passed, so an early tap
            // cannot let the scene in.
            if (loadingButton != null) loadingButton.Enabled = false;
        }
        StartRoutine(Loading());
    }

    private IEnumerator<Wait?> Loading()
    {
        if (IsForCrossPromotion) yield break;
        sceneToLoad = sceneUnloking == SceneUnlocking.FromSceneIndex
            ? Engine.Scenes.LoadInBackground(sceneIndex)
            : Engine.Scenes.LoadInBackground(sceneName);
        if (sceneToLoad == null) yield break; // refused and logged by the engine; the screen stays
        // Keeps the loaded scene from taking over by itself; Release sets this back to true.
        sceneToLoad.AllowActivation = false;
        while (slider!.FillAmount < 1f)
        {
            // The bar adds up a share of the progress on each pass instead of showing it directly.
            // At a Progress of 0.9 a pass adds 0.01, so an empty bar needs about 100 passes of
            // 0.022 seconds, at least 2.2 seconds. At 0 the bar stands still.
            progress = sceneToLoad.Progress / 90f;
            slider.FillAmount += progress;
            // A hair of slack so float error (0.1499999) does not show 14 and then jump to 16.
            if (sliderText != null) sliderText.Value = (int)(slider.FillAmount * 100f + 0.001f) + "%";
            yield return Wait.RealSeconds(0.022f);
        }
        yield return Wait.RealSeconds(3f);
        if (loadingButton != null) loadingButton.Enabled = true;
        loadingGameObject?.SetActive(false);
        TapToContinueGameObject?.SetActive(true);
        yield return Wait.RealSeconds(10f);
        CallToNextScene();
    }

    /// <summary>The continue button.</summary>
    public void LoadNextScene() => Proceed();

    public void CallToNextScene() => Proceed();

    private void Proceed()
    {
        var ads = AssignAdIds_QX.instance;
        // OnStart hid the banner; it comes back only if the advert settings ask for one.
        if (ads != null && ads.showBanner == ShowBannerEnum.showBanner) ads.ShowBanner();
        StartRoutine(Release());
    }

    private IEnumerator<Wait?> Release()
    {
        Engine.CollectGarbage();
        if (sceneToLoad != null) sceneToLoad.AllowActivation = true;
        Engine.UnloadUnusedAssets();
        yield break;
    }
}
