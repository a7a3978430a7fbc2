using System.Numerics;

namespace PlayTown.Game.Outdoor;

/// <summary>
/// A walker that paces between two x positions of its parent: cars, crabs, penguins and other
/// figures. It faces left with a positive x scale and right with a negative one.
/// </summary>
public class MoveLeftRight : Behaviour
{
    public float Left_X_Pos;
    public float Right_X_Pos;
    /// <summary>The x scale for the next turn; it must start as the object's own x scale.</summary>
    public float tempScale;
    public float MovingSpeed = 300f;
    public SceneObject? tyre1;
    public SceneObject? tyre2;
    public ParticleEffect? Smoke;
    public bool left = true;
    public bool right;
    public bool isStart;
    public float _clickedSpeed;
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
        var t = Transform;
        float step = MovingSpeed * Time.Delta;
        if (left)
        {
            if (t.LocalScale.X > 0 && t.LocalPosition.X > Left_X_Pos) t.LocalPosition -= new Vector3(step, 0, 0);
            else { left = false; right = true; Turn(); }
        }
        if (right)
        {
            if (t.LocalScale.X < 0 && t.LocalPosition.X < Right_X_Pos) t.LocalPosition += new Vector3(step, 0, 0);
            else { left = true; right = false; Turn(); }
        }
    }

    private void Turn()
    {
        tempScale = -tempScale;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(tempScale, s.Y, s.Z);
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

    /// <summary>Turns on the spot.</summary>
    public void ChangeDirection()
    {
        bool wasLeft = left;
        left = !left;
        tempScale = -tempScale;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(tempScale, s.Y, 0);
        right = wasLeft;
    }
}
