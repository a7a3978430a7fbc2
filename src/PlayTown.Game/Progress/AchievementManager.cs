using PlayTown.Game.Shell;

namespace PlayTown.Game.Progress;

/// <summary>
/// The achievements panel. Every time it is switched on it fills its rows from the store. The
/// first build of a run also tells the updater every key and target, and counts the rows that
/// are done but not yet claimed into the badge.
/// </summary>
public class AchievementManager : Behaviour
{
    public static AchievementManager? instance { get => GameContext.Current?.AchievementPanel; set => GameContext.Now.AchievementPanel = value; }
    public static List<float> achivementTargetPrograss { get => GameContext.Now.AchievementTargets; set => GameContext.Now.AchievementTargets = value; }
    public static List<string> achivementKeys { get => GameContext.Now.AchievementKeys; set => GameContext.Now.AchievementKeys = value; }
    /// <summary>
    /// Run-wide, not per panel: every scene has a panel of its own, and each of them counting the
    /// claimable rows again would grow the badge at every scene change.
    /// </summary>
    public static bool getAllTargetProcess { get => GameContext.Now.AchievementTargetsCounted; set => GameContext.Now.AchievementTargetsCounted = value; }

    public Achievement[] Achievements = [];
    public List<SceneObject> achievementsRows = new();
    public SceneObject? achivementContainer;
    public List<SceneObject> AchivementObjGenrated = new();
    public AchievementItem? itemInfo;

    public override void OnEnable()
    {
        var run = Engine.Game();
        if (!run.AchievementPanel.Exists()) run.AchievementPanel = this;
        InitaiteAchivement();
    }

    /// <summary>A panel of a left scene must not stay the class-wide one (it would keep that whole scene alive).</summary>
    public override void OnDestroy()
    {
        var run = Engine.Game();
        if (run.AchievementPanel == this) run.AchievementPanel = null;
    }

    public void InitaiteAchivement()
    {
        DestroyAll();
        var store = VKT_GameData.Instance!;
        for (int i = 0; i < Achievements.Length; i++)
        {
            var a = Achievements[i];
            if (!getAllTargetProcess)
            {
                achivementTargetPrograss.Add(a.TargetProgress);
                achivementKeys.Add(a.Key);
            }

            var row = achievementsRows[i];
            row.SetActive(true);
            AchivementObjGenrated.Add(row);
            var item = itemInfo = row.GetComponent<AchievementItem>()!;

            item.name!.Value = a.Name;
            item.key = a.Key;
            item.Description!.Value = a.Description;
            item.SetProgressBar();

            float progress = store.GetAchievementProgressData(a.Key);
            if (progress >= a.TargetProgress)
            {
                item.image!.Sprite = a.IconComplete;
                if (store.GetAchievemenClaim("is" + a.Name))
                {
                    Log.Debug("if chk");
                    item.claimedImage!.SetActive(true);
                }
                else
                {
                    Log.Debug("else chk");
                    if (!getAllTargetProcess) VKT_GlobalConstant.notificationCount++;
                    item.claimBtn!.SetActive(true);
                }
                item.rewardImage!.SetActive(false);
                item.curentProgress!.Value = AchievementUpdater.Number(a.TargetProgress);
            }
            else
            {
                item.rewardImage!.SetActive(true);
                item.image!.Sprite = a.IconIncomplete;
                item.curentProgress!.Value = AchievementUpdater.Number(progress);
            }
            Log.Debug(AchievementUpdater.Number(progress) + "Name:" + a.Name);

            item.target!.Value = AchievementUpdater.Number(a.TargetProgress);
            item.rewardText!.Value = a.RewardPoints.ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.currentp = progress;
            item.targetP = a.TargetProgress;

            if (achivementContainer != null) row.SetParent(achivementContainer, worldPositionStays: false);
        }
        getAllTargetProcess = true;
    }

    /// <summary>Hides the rows of the last build.</summary>
    public void DestroyAll()
    {
        for (int i = 0; i < AchivementObjGenrated.Count; i++)
        {
            Log.Debug(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            achievementsRows[i].SetActive(false);
        }
        AchivementObjGenrated.Clear();
    }

    public void Close() => Object.SetActive(false);
}
