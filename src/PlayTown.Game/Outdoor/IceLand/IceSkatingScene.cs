using System.Collections;

namespace PlayTown.Game.Outdoor;

/// <summary>
/// The skating rink: a camp fire to put out and light again, a ski lift to switch on, cars and a
/// skateboard that go the way they face, a penguin that waddles, a turtle and trees.
/// </summary>
public class IceSkatingScene : Behaviour, Memory.IRemembered
{
    public Image? fire;
    public List<Sprite> fireAnim = new();
    public bool stopFire;
    public SceneObject? smokeParticle;
    public ClipAnimation? car1;
    public ClipAnimation? car2;
    public ClipAnimation? skateBoard;
    public ClipAnimation? peguin;
    public ClipAnimation? turtle;
    public List<ClipAnimation> trees = new();
    public List<SceneObject> liftCircle = new();
    public Image? liftOn;
    public Image? liftOff;
    public bool liftWorking;
    public ClipAnimation? liftAnim;

    public override void OnStart()
    {
        Engine.Pointer.MultiTouch = false;
        _flames = StartRoutine(FireAnimation());
    }

    public override void OnUpdate()
    {
        if (!liftWorking) return;
        foreach (var wheel in liftCircle) wheel.Transform.Rotate(-1f);
    }

    // Each picture a tenth of a second, round and round until the fire is put out: one routine,
    // not a new one every round.
    private IEnumerator<Wait?> FireAnimation()
    {
        if (fire == null || fireAnim.Count == 0) yield break;
        while (true)
        {
            fire.Sprite = fireAnim[0];
            for (int i = 1; i < fireAnim.Count; i++)
            {
                yield return Wait.Seconds(0.1f);
                fire.Sprite = fireAnim[i];
            }
            if (stopFire) yield break;
            yield return Wait.Seconds(0.1f);
        }
    }

    public void FireBtnClicked()
    {
        var audio = fire?.GetComponent<AudioSource>();
        if (stopFire)
        {
            stopFire = false;
            if (fire != null) fire.Enabled = true;
            audio?.Play();
            smokeParticle?.SetActive(false);
            _flames = StartRoutine(FireAnimation());
        }
        else
        {
            if (fire != null) fire.Enabled = false;
            audio?.Stop();
            smokeParticle?.SetActive(true);
            stopFire = true;
            CancelInvoke(nameof(StopSmoke));
            Invoke(nameof(StopSmoke), 2f);
        }
    }

    public void StopSmoke() => smokeParticle?.SetActive(false);

    /// <summary>Back from the place's memory: a fire the child put out is out (the next tap lights it), silent and still.</summary>
    public void Restored()
    {
        if (fire == null || fire.Enabled || stopFire) return;
        stopFire = true;
        StopRoutine(_flames);
        fire.GetComponent<PlayTown.Platform.Audio.AudioSource>()?.Stop();
    }

    private Routine? _flames;

    public void LiftBtnClicked()
    {
        var audio = liftAnim?.GetComponent<AudioSource>();
        // The visible "on" image decides which way the switch goes, not liftWorking, so the
        // image's state in the scene settles what the first tap does.
        if (liftOn != null && liftOn.Enabled)
        {
            if (liftOff != null) liftOff.Enabled = true;
            liftOn.Enabled = false;
            liftWorking = false;
            liftAnim?.Stop();
            audio?.Stop();
        }
        else
        {
            if (liftOff != null) liftOff.Enabled = false;
            if (liftOn != null) liftOn.Enabled = true;
            liftWorking = true;
            liftAnim?.Play();
            audio?.Play();
        }
    }

    public void Car1Clicked() => ByFacing(car1, "IceCar1", "IceCar1Up");
    public void Car2Clicked() => ByFacing(car2, "IceCar2", "IceCar2Up");
    public void SkateBoardClicked() => ByFacing(skateBoard, "SkateBoard1", "SkateBoardUp1");

    /// <summary>The clip for the way the vehicle faces now (read from the sign of its x scale).</summary>
    private static void ByFacing(ClipAnimation? vehicle, string facingLeft, string facingRight)
    {
        if (vehicle == null) return;
        // A scale of exactly 0 falls to the right-facing clip.
        vehicle.Play(vehicle.Transform.LocalScale.X > 0 ? facingLeft : facingRight);
    }

    public void PeguinClicked()
    {
        if (peguin == null) return;
        var walker = peguin.GetComponent<MoveLeftRight>();
        if (peguin.IsPlaying())
        {
            peguin.Stop();
            // Clip and walker switch together, so the penguin does not slide along without
            // waddling. Enabling the walker is not enough to move it: MoveLeftRight paces only
            // while its own isStart is set.
            if (walker != null) walker.Enabled = false;
        }
        else
        {
            peguin.Play();
            if (walker != null) walker.Enabled = true;
        }
    }

    public void TurtleClicked() => turtle?.Play();
    /// <summary>
    /// The index must lie within the list, or the lookup throws.
    /// </summary>
    public void TreeClicked(int index) => trees[index].Play();
}
