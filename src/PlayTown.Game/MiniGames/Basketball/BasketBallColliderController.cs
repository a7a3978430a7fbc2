using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.MiniGames.Basketball;

/// <summary>
/// A hoop that takes a ball carried into it: the ball sits in the net, the hoop cheers, and a fresh
/// ball comes back to its place to be carried again.
/// </summary>
public class BasketBallColliderController : Behaviour
{
    /// <summary>Where a fresh ball comes back to: on the ball cart's top tray, down on the court.</summary>
    public static readonly Vector3 ReturnSpot = new(-300f, -100f, 0f);

    public SceneObject? TempBall;
    public string Name_ = "";
    public SceneObject? Generated;
    public int baskets;
    /// <summary>The fans in the stands, who cheer each ball in (none in a hall without stands).</summary>
    public Crowd? crowd;
    private Vector3 _ballScale = Vector3.One;

    public override void OnTriggerBegin(Collider other)
    {
        var ball = other.Object;
        if (!ball.CompareTag(Tags.Ball) || TempBall.Exists()) return;
        var drag = DragAndDropPelko.Instance;
        if (drag != null && drag.draggedObject == ball) drag.draggedObject = null;
        var body = ball.GetComponent<Body>();
        if (body != null)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
        TempBall = ball;
        Name_ = ball.Name;
        _ballScale = ball.Transform.LossyScale;
        var box = ball.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        ball.Name = "BasketBall";
        ball.SetParent(Object);
        ball.SetSiblingIndex(1);
        baskets++;
        Invoke(nameof(Dealy), 0.1f);
    }

    public void Dealy()
    {
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Celebration);
        GetComponent<ClipAnimation>()?.Play();
        crowd?.Cheer();
    }

    public void EnableBallCollider()
    {
        var ball = TempBall;
        TempBall = null;
        if (!ball.Exists()) return;
        Engine.Destroy(ball);
        ball!.Name = Name_;
        var parent = DragAndDropPelko.Instance?.ItemParent;
        var copy = Engine.Instantiate(ball, parent);
        copy.SetActive(true);
        var img = copy.GetComponent<Image>();
        if (img != null) img.Enabled = true;
        var box = copy.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = true;
        copy.Transform.LocalPosition = ReturnSpot;
        copy.Transform.SetWorldScale(_ballScale);
        var body = copy.GetComponent<Body>();
        if (body != null) body.GravityScale = 0f;
    }
}
