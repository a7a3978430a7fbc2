using System.Numerics;
using PlayTown.Platform;
using PlayTown.Platform.Audio;

namespace PlayTown.Desktop.Tests.Demo;

/// <summary>
/// Picks a toy up where the finger presses it, carries it, and lets it fall (with the push of the
/// finger's last movement) when let go. It sparkles and bounces when it lands.
/// </summary>
public sealed class DemoDrag : Behaviour
{
    /// <summary>Fastest throw, in world units per second.</summary>
    public const float MaxThrow = 12f;

    public AudioClip? pickUpSound;
    public AudioClip? landSound;
    public ParticleEffect? landSparkles;

    private Vector2 _grab;
    private Vector2 _lastPoint;
    private Vector2 _throw;
    private bool _carried;
    private Vector3 _restScale = Vector3.One;

    public bool IsCarried => _carried;

    public override void OnPointerPress()
    {
        var body = GetComponent<Body>();
        if (body == null) return;
        var p = Engine.Pointer.WorldPosition;
        _grab = body.Position - p;
        _lastPoint = p;
        _throw = Vector2.Zero;
        _carried = true;
        body.BodyType = BodyType.Kinematic;
        body.Velocity = Vector2.Zero;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * new Vector3(1.1f, 1.1f, 1f); // lifted: a touch bigger
        if (pickUpSound != null) GetComponent<AudioSource>()?.PlayOneShot(pickUpSound);
        Log.Debug($"demo: picked up {Object.Name}");
    }

    public override void OnPointerDrag()
    {
        if (!_carried) return;
        var p = Engine.Pointer.WorldPosition;
        // Straight onto the finger, this frame; the body follows the transform before its next step.
        var at = p + _grab;
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
        float dt = Time.Delta;
        if (dt > 0) _throw = Vector2.Lerp(_throw, (p - _lastPoint) / dt, 0.5f);
        _lastPoint = p;
    }

    public override void OnPointerRelease()
    {
        if (!_carried) return;
        _carried = false;
        Transform.LocalScale = _restScale;
        var body = GetComponent<Body>();
        if (body == null) return;
        body.BodyType = BodyType.Dynamic;
        float speed = _throw.Length();
        body.Velocity = speed > MaxThrow ? _throw / speed * MaxThrow : _throw;
        Log.Debug($"demo: dropped {Object.Name}");
    }

    public override void OnCollisionBegin(Collision collision)
    {
        if (_carried || collision.RelativeVelocity.Length() < 1.5f) return;
        if (landSparkles != null)
        {
            landSparkles.Transform.Position = Transform.Position;
            landSparkles.Emit(12);
        }
        if (landSound != null) GetComponent<AudioSource>()?.PlayOneShot(landSound, 0.8f);
        Log.Debug($"demo: {Object.Name} landed");
    }
}
