using System.Numerics;

namespace PlayTown.Game.MiniGames.Hammer;

/// <summary>
/// The toy hammer beside the mouse: it follows the finger that holds it, and when let go it hops
/// back to its place and how it lay there, ready for the next bonk.
/// </summary>
public class CarriedHammer : Behaviour, Town.IFollowsFinger
{
    public Vector3 home;
    public float homeRotation;
    private Vector2 _offset;

    public override void OnStart()
    {
        home = Transform.LocalPosition;
        homeRotation = Transform.LocalRotation;
    }

    public override void OnPointerPress()
    {
        Transform.KillTweens();
        var p = Transform.Position;
        _offset = new Vector2(p.X, p.Y) - Engine.Pointer.WorldPosition;
        Transform.LocalRotation = 20f;
    }

    public override void OnPointerDrag()
    {
        var to = Engine.Pointer.WorldPosition + _offset;
        Transform.Position = new Vector3(to.X, to.Y, Transform.Position.Z);
    }

    public override void OnPointerRelease()
    {
        Transform.TweenLocalMove(home, 0.4f).SetEase(Ease.OutBack);
        Transform.TweenRotate(homeRotation, 0.4f).SetEase(Ease.OutBack);
    }
}
