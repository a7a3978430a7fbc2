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

    /// <summary>The turtle by the track waves (or stops waving) and giggles.</summary>
    public void TurtleClicked()
    {
        if (turtle!.IsPlaying()) { turtle.Stop(); return; }
        turtle.Play();
        SoundManager.Instance?.PlayLaughSounds();
    }
}
