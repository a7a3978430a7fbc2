namespace PlayTown.Game.Outdoor;

/// <summary>A cloud that drifts slowly off to the right and back, for ever.</summary>
public class CloudMovement : Behaviour
{
    public override void OnStart() =>
        Transform.TweenMoveX(12.78f, 30f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
}
