namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// A ride driven by a clip, a start and a stop button and the speed lever: the roller coaster and the
/// horse carousel run it the same way, only their lever and clip state differ.
/// </summary>
public abstract class LeverRide : Behaviour
{
    public Image[] speedLights = [];
    public Button[] leverBtn = [];
    public ClipAnimation? myAnim;
    public int speedCount;
    public int speedCount2 = 2;
    public bool isPlaying;

    protected abstract SceneObject Lever { get; }

    protected abstract string State { get; }

    /// <summary>Status 0 stops the ride and winds the lever down; any other starts it, unless it runs.</summary>
    public virtual void StartBtnClicked(int status)
    {
        if (status == 0)
        {
            isPlaying = false;
            foreach (var b in leverBtn) b.Enabled = false;
            myAnim!.Stop();
            StartRoutine(SpeedLever.WindDown(() => speedCount, v => speedCount = v, Lever, speedLights,
                ChangeSpeedOfAnimation, () => isPlaying));
            return;
        }
        if (myAnim!.IsPlaying()) return;
        isPlaying = true;
        foreach (var b in leverBtn) b.Enabled = true;
        myAnim.Play();
    }

    protected void TapLever() =>
        SpeedLever.Tap(ref speedCount, ref speedCount2, Lever, speedLights, ChangeSpeedOfAnimation);

    public void ChangeSpeedOfAnimation(int increaseSpeed) => SpeedLever.Change(myAnim, State, increaseSpeed);
}
