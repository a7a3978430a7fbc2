using PlayTown.Game.Shell;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>The roller coaster: start and stop, a speed lever with three lamps, and a turtle to tap.</summary>
public class RollarCoasterScene : LeverRide
{
    public const string RideState = "Turtle_RollarCoaster";

    public SceneObject? speedLever;
    public ClipAnimation? turtle;

    protected override SceneObject Lever => speedLever!;

    protected override string State => RideState;

    public void LeverClicked() => TapLever();

    /// <summary>Start and stop; a press that finds the coaster already so still clicks, so the child hears the button.</summary>
    public override void StartBtnClicked(int status)
    {
        bool already = status == 0 ? !isPlaying && !myAnim!.IsPlaying() : myAnim!.IsPlaying();
        if (already) SoundManager.Instance?.playClick();
        base.StartBtnClicked(status);
    }

    /// <summary>The turtle by the track waves (or stops waving) and giggles.</summary>
    public void TurtleClicked()
    {
        if (turtle!.IsPlaying()) { turtle.Stop(); return; }
        turtle.Play();
        SoundManager.Instance?.PlayLaughSounds();
    }
}
