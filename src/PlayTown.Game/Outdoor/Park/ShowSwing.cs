using PlayTown.Game.Shell;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// The show's sky swing by day, run from its desk: it stands still until start, then its roof
/// sways and its cars swing out; each pull of the lever speeds it up and lights one more lamp on
/// the roof; stop halts it and it settles back to hang straight.
/// </summary>
public class ShowSwing : LeverRide
{
    public const string RideState = "ShowSwing";
    /// <summary>How long the swing takes to come to rest after a stop, in seconds.</summary>
    public const float SettleSeconds = 0.8f;

    public SceneObject? speedLever;
    /// <summary>The roof and the cars under it: what the clip turns and what settles after a stop.</summary>
    public SceneObject[] swinging = [];

    protected override SceneObject Lever => speedLever!;

    protected override string State => RideState;

    public override void OnStart() => myAnim = GetComponent<ClipAnimation>();

    public override void StartBtnClicked(int status)
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Telephone);
        bool stopping = status == 0 && isPlaying;
        // a start while it settles takes the swing over from the settling
        if (status != 0) foreach (var part in swinging) part.Transform.KillTweens();
        base.StartBtnClicked(status);
        if (!stopping) return;
        foreach (var part in swinging)
            part.Transform.TweenRotate(0f, SettleSeconds).SetEase(Ease.OutSine);
    }

    public void LeverClicked()
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Lamp);
        TapLever();
    }
}
