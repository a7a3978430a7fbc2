using System.Collections;

namespace PlayTown.Game.Progress;

/// <summary>
/// A notice box (the progress notice or the unlock banner). Each time it appears it stays two
/// seconds, then lets the next queued progress notice have its turn and hides itself.
/// </summary>
public class AchivementUnlockNotification : Behaviour
{
    public Text? descriptionText;
    public Text? alreadyPoints;
    public Text? addingPoints;

    public override void OnEnable() => StartRoutine(ShowForAWhile());

    private IEnumerator<Wait?> ShowForAWhile()
    {
        yield return Wait.Seconds(2f);
        var updater = AchievementUpdater.Instance;
        if (updater != null)
        {
            updater.playing = false;
            updater.StartShowNotification();
        }
        Object.SetActive(false);
    }
}
