namespace PlayTown.Game.Town;

/// <summary>
/// A thing that follows the finger by itself, not carried by the drag controller (the sand spoon,
/// the toy hammer, the claw stick, the bite table's tools). Tap-to-carry lifts these as it lifts
/// what the controller carries.
/// </summary>
public interface IFollowsFinger
{
}
