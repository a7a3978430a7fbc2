using PlayTown.Game.Shell;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>The roller coaster: start and stop, a speed lever with three lamps, and a turtle to tap.</summary>
public class RollarCoasterScene : Behaviour
{
    public const string RideState = "Turtle_RollarCoaster";

    public SceneObject? speedLever;
    public Image[] speedLights = [];
    public Button[] leverBtn = [];
    public ClipAnimation? myAnim;
    public int speedCount;
    public int speedCount2 = 2;
    public bool isPlaying;
    public ClipAnimation? turtle;

    public void StartBtnClicked(int status)
    {
        if (status == 0)
        {
            isPlaying = false;
            foreach (var b in leverBtn) b.Enabled = false;
            myAnim!.Stop();
            StartRoutine(SpeedLever.WindDown(() => speedCount, v => speedCount = v, speedLever!, speedLights,
                ChangeSpeedOfAnimation, () => isPlaying));
            return;
        }
        if (myAnim!.IsPlaying()) return;
        isPlaying = true;
        foreach (var b in leverBtn) b.Enabled = true;
        myAnim.Play();
    }

    public void LeverClicked() =>
        SpeedLever.Tap(ref speedCount, ref speedCount2, speedLever!, speedLights, ChangeSpeedOfAnimation);

    public void ChangeSpeedOfAnimation(int increaseSpeed) => SpeedLever.Change(myAnim, RideState, increaseSpeed);

    /// <summary>The turtle by the track waves (or stops waving) and giggles.</summary>
    public void TurtleClicked()
    {
        if (turtle!.IsPlaying()) { turtle.Stop(); return; }
        turtle.Play();
        SoundManager.Instance?.PlayLaughSounds();
    }
}
