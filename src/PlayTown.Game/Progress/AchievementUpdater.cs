using System.Collections;
using System.Globalization;
using PlayTown.Game.Shell;

namespace PlayTown.Game.Progress;

/// <summary>
/// The one door through which play actions earn achievements. It lives for the whole run, keeps
/// the progress in the store, and shows a short progress notice per addition (one after another)
/// or the unlock notice when an achievement reaches its target.
/// </summary>
public class AchievementUpdater : Behaviour
{
    public static AchievementUpdater? Instance { get => GameContext.Current?.AchievementUpdater; set => GameContext.Now.AchievementUpdater = value; }

    public AchivementUnlockNotification? achivementUnlockNotification;
    public AchivementUnlockNotification? achivementUpdateNotification;
    /// <summary>Progress notices waiting their turn: sequence number → (key, amount added, progress before).</summary>
    public Dictionary<int, (string, float, float)> dictionaryToQue = new();
    public bool playing;
    public int count;
    public float data;

    public override void OnCreate()
    {
        var run = Engine.Game();
        if (!run.AchievementUpdater.Exists()) run.AchievementUpdater = this;
        Engine.KeepAcrossScenes(Object);
    }

    public void Add(string name, float progress)
    {
        var store = VKT_GameData.Instance!;
        float previous = store.GetAchievementProgressData(name);
        data = previous;
        float now = previous + progress;
        store.SetAchievementProgressData(name, now);

        // Until a panel has been built this run nobody knows the targets: the progress just waits in the store.
        int at = AchievementManager.achivementKeys.IndexOf(name);
        if (at < 0) return;

        if (now >= AchievementManager.achivementTargetPrograss[at])
        {
            if (!store.GetAchievemenIsUnlock(name))
            {
                store.SetAchievemenIsUnlock(name, true);
                achivementUnlockNotification!.Object.SetActive(true);
                VKT_GlobalConstant.notificationCount++;
                achivementUnlockNotification.descriptionText!.Value = name + " is Unlocked";
            }
            return;
        }

        count++;
        dictionaryToQue[count] = (name, progress, previous);
        Log.Debug("dictionaryToQue: " + dictionaryToQue.Count);
        StartShowNotification();
    }

    public void StartShowNotification()
    {
        if (dictionaryToQue.Count == 0 || playing) return;
        playing = true;
        StartRoutine(ShowNext());
    }

    private IEnumerator<Wait?> ShowNext()
    {
        yield return Wait.Seconds(0.1f);
        // The unlock notice releases the queue too, so a second runner can find it already emptied.
        if (dictionaryToQue.Count == 0) { playing = false; yield break; }
        int key = dictionaryToQue.Keys.Min();
        var (name, progress, preValue) = dictionaryToQue[key];
        CallToUpdateNotification(name, progress, preValue, key);
    }

    public void CallToUpdateNotification(string name, float progress, float preValue, int key)
    {
        dictionaryToQue.Remove(key);
        var box = achivementUpdateNotification!;
        box.Object.SetActive(true);
        box.descriptionText!.Value = name;
        box.alreadyPoints!.Value = Number(preValue);
        box.addingPoints!.Value = "+" + Number(progress);
    }

    /// <summary>Progress as people write it: 50, 12.5 (never "50.0" or "5E+01").</summary>
    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
