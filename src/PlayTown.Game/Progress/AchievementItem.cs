using System.Numerics;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Progress;

/// <summary>One row of the achievements panel: icon, name, progress bar, and the claim button once it is done.</summary>
public class AchievementItem : Behaviour
{
    public Image? image;
    public Text? name;
    public string key = "";
    public Text? Description;
    public Text? rewardText;
    public Text? target;
    public Text? curentProgress;
    public SceneObject? claimedImage;
    public Image? progressSlider;
    public SceneObject? rewardImage;
    public SceneObject? claimBtn;
    public float currentp;
    public float targetP;
    public bool chk;
    public SceneObject? achevmenticon;
    public SceneObject? fill;
    public SceneObject? background;

    // The panel fills the bar before it has told the row its target; the first frame puts that right.
    public override void OnStart() => SetProgressBar();

    public override void OnUpdate()
    {
        if (chk) claimBtn?.SetActive(false);
    }

    public void SetProgressBar()
    {
        currentp = VKT_GameData.Instance!.GetAchievementProgressData(key);
        progressSlider!.FillAmount = currentp / targetP;
    }

    public void ClaimBtn()
    {
        Engine.Find("click_s")!.GetComponent<AudioSource>()!.Play();
        claimBtn!.SetActive(false);
        claimedImage!.SetActive(true);
        background!.SetActive(false);
        fill!.SetActive(false);
        var t = achevmenticon!.Transform;
        t.TweenLocalMove(new Vector3(341, -30, 0), 0.2f).SetEase(Ease.Linear);
        t.TweenScale(new Vector3(1.4f, 1.4f, 0), 0.4f);
        VKT_GlobalConstant.notificationCount--;
        VKT_GameData.Instance!.SetAchievemenClaim("is" + name!.Value, true);
        chk = true;
    }
}
