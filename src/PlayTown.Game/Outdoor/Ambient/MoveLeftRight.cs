namespace PlayTown.Game.Outdoor;

/// <summary>
/// A walker that paces between two x positions of its parent: cars, crabs, penguins and other
/// figures. It faces left with a positive x scale and right with a negative one.
/// </summary>
public class MoveLeftRight : Pacer
{
    public SceneObject? tyre1;
    public SceneObject? tyre2;
    public ParticleEffect? Smoke;
    public AudioSource? carHorn;
    public bool playhorn;

    public override void OnStart()
    {
        // Cars on the town map drive by themselves.
        if (Engine.Scenes.ActiveName == "2.Selection") StartCar();
        _clickedSpeed = MovingSpeed;
    }

    public override void OnUpdate()
    {
        if (!isStart) return;
        tyre1?.Transform.Rotate(5f);
        tyre2?.Transform.Rotate(5f);
        Pace();
    }

    public void StartCar()
    {
        isStart = !isStart;
        if (Smoke == null) return;
        if (isStart) Smoke.Play();
        else Smoke.Stop();
    }

    /// <summary>The horn sounds for 5 seconds, or until tapped again.</summary>
    public void PlayCarHorn()
    {
        bool wasOn = playhorn;
        playhorn = !playhorn;
        if (wasOn)
        {
            CancelInvoke(nameof(PlayCarHorn));
            carHorn?.Stop();
        }
        else
        {
            carHorn?.Play();
            Invoke(nameof(PlayCarHorn), 5f);
        }
    }

    public void PlayCrabSound()
    {
        bool wasOn = playhorn;
        playhorn = !playhorn;
        if (wasOn) carHorn?.Stop();
        else carHorn?.Play();
    }

    /// <summary>A quick burst of speed that lasts 5 seconds after the last tap.</summary>
    public void AquraimClicked()
    {
        MovingSpeed = _clickedSpeed + 200f;
        CancelInvoke(nameof(SetDefaultValue));
        Invoke(nameof(SetDefaultValue), 5f);
    }

    public void SetDefaultValue() => MovingSpeed = _clickedSpeed;
}
