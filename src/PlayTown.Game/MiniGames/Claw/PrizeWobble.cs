namespace PlayTown.Game.MiniGames.Claw;

/// <summary>
/// A prize behind the glass wobbles when a finger presses it: it is the hand's to take, but a
/// child who presses one sees it answer.
/// </summary>
public class PrizeWobble : Behaviour
{
    private bool _wobbling;

    public override void OnPointerPress()
    {
        if (_wobbling) return;
        _wobbling = true;
        float rest = Transform.LocalRotation;
        Transform.TweenRotate(rest + 12f, 0.08f).SetLoops(2, LoopType.Yoyo).OnComplete(() =>
        {
            Transform.LocalRotation = rest;
            _wobbling = false;
        });
    }
}
