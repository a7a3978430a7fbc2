using PlayTown.Game.Shell;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// The horse carousel: start and stop, the speed lever, and the horses' drawing order, which the
/// turning clip swaps so that a horse passes behind the middle and in front of it again.
/// </summary>
public class HorseRideLayerSelection : LeverRide
{
    public const string RideState = "HorseRide 1";

    public SceneObject[] _horses = [];
    public SceneObject? horseSpeedLever;

    protected override SceneObject Lever => horseSpeedLever!;

    protected override string State => RideState;

    public override void OnStart() => myAnim = GetComponent<ClipAnimation>();

    public override void StartBtnClicked(int status)
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Telephone);
        base.StartBtnClicked(status);
    }

    public void HorseLeverClicked()
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Lamp);
        TapLever();
    }

    public void UpChild(int horseIndex) => _horses[horseIndex].SetSiblingIndex(1);

    /// <summary>In front of the middle column: after the platform, every horse and the column, before the roof.</summary>
    public void LowChild(int horseIndex) => _horses[horseIndex].SetSiblingIndex(_horses.Length + 1);
}
