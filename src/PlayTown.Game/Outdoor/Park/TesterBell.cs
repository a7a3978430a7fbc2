using PlayTown.Game.Shell;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// The bell on top of the strength tester: it rings and shakes when the gauge shoots up to it,
/// once per hit (again only after the gauge has run down), and when a child taps it.
/// </summary>
public class TesterBell : Behaviour
{
    /// <summary>The tester's gauge, filled from the bottom.</summary>
    public Image? gauge;
    /// <summary>How full the gauge must get to reach the bell.</summary>
    public float reach = 0.8f;

    private bool _rung;

    public override void OnUpdate()
    {
        if (gauge == null) return;
        if (!_rung && gauge.FillAmount >= reach)
        {
            _rung = true;
            Ring();
        }
        else if (_rung && gauge.FillAmount < 0.05f) _rung = false;
    }

    /// <summary>Rings the bell: its sound, and a shake a child sees.</summary>
    public void Ring()
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.WallBell);
        var t = Object.Transform;
        t.KillTweens(complete: true);
        t.LocalRotation = 0;
        t.TweenRotate(18f, 0.08f).SetLoops(6, LoopType.Yoyo).SetEase(Ease.InOutSine).OnComplete(() => t.LocalRotation = 0);
    }
}
