namespace PlayTown.Game.Shell.GrownUps;

/// <summary>The gate's hold button: it tells the gate while a finger stays on it.</summary>
public class HoldToOpen : Behaviour
{
    public GrownUpGate? gate;

    public override void OnPointerPress() => gate?.HoldPressed();
    public override void OnPointerRelease() => gate?.HoldReleased();
}
