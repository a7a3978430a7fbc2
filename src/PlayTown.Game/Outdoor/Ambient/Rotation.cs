namespace PlayTown.Game.Outdoor;

/// <summary>A wheel that keeps turning at 200 degrees a second.</summary>
public class Rotation : Behaviour
{
    public override void OnStart()
    {
        Transform.Rotate(5f);
        Transform.TweenRotate(15000f, 200f, RotateMode.Beyond360).SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
