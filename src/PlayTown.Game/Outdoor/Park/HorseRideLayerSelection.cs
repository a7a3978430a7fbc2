using PlayTown.Game.Shell;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// The horse carousel: start and stop, the speed lever, and the horses' drawing order, which the
/// turning clip swaps so that a horse passes behind the middle and in front of it again.
/// </summary>
public class HorseRideLayerSelection : Behaviour
{
    public const string RideState = "HorseRide 1";

    public SceneObject[] _horses = [];
    public SceneObject? horseSpeedLever;
    public Image[] speedLights = [];
    public Button[] leverBtn = [];
    public ClipAnimation? myAnim;
    public int speedCount;
    public int speedCount2 = 2;
    public bool isPlaying;

    public override void OnStart() => myAnim = GetComponent<ClipAnimation>();

    public void StartBtnClicked(int status)
    {
        SoundManager.Instance?.PlayObjectsSounds((int)ObjectSound.Telephone);
        if (status == 0)
        {
            isPlaying = false;
            foreach (var b in leverBtn) b.Enabled = false;
            myAnim!.Stop();
            StartRoutine(SpeedLever.WindDown(() => speedCount, v => speedCount = v, horseSpeedLever!, speedLights,
                ChangeSpeedOfAnimation, () => isPlaying));
            return;
        }
        if (myAnim!.IsPlaying()) return;
        isPlaying = true;
        foreach (var b in leverBtn) b.Enabled = true;
        myAnim.Play();
    }

    public void HorseLeverClicked()
    {
        SoundManager.Instance?.PlayObjectsSounds((int)ObjectSound.Lamp);
        SpeedLever.Tap(ref speedCount, ref speedCount2, horseSpeedLever!, speedLights, ChangeSpeedOfAnimation);
    }

    public void ChangeSpeedOfAnimation(int increaseSpeed) => SpeedLever.Change(myAnim, RideState, increaseSpeed);

    public void UpChild(int horseIndex) => _horses[horseIndex].SetSiblingIndex(1);

    public void LowChild(int horseIndex) => _horses[horseIndex].SetSiblingIndex(4);
}
