using System.Numerics;
using PlayTown.Game.MiniGames.Score;

namespace PlayTown.Game.MiniGames.Basketball;

/// <summary>
/// A ball of the basketball game. Press it and let go where it should fly: it is pushed toward that
/// point and falls. Through the hoop it scores; on the floor it is gone.
/// </summary>
public class BaskitBall : Behaviour
{
    public const string ScoreParentName = "Bg_FindBall", FloorName = "EarthBase";

    public float ypos, xpos;
    /// <summary>Force per world unit between the ball and the release point.</summary>
    public int forceIndex = 150;
    public Body? rb;
    public SceneObject? score;
    public Transform? scoreParent;
    public ScoreTimerController? sc;
    public bool thrown;

    public override void OnStart()
    {
        var parent = Engine.Find(ScoreParentName);
        if (parent != null) scoreParent = parent.Transform;
        rb = GetComponent<Body>();
        sc = Engine.FindOfType<ScoreTimerController>();
    }

    public override void OnPointerRelease()
    {
        if (rb == null) return;
        var at = Engine.Pointer.WorldPosition;
        xpos = at.X;
        ypos = at.Y;
        var p = Transform.Position;
        // A ball waiting in the rack sleeps out of the physics; the throw wakes it.
        rb.Simulated = true;
        rb.AddForce(new Vector2((xpos - p.X) * forceIndex, (ypos - p.Y) * forceIndex));
        rb.GravityScale = 1f;
        Transform.LocalScale = new Vector3(0.7f, 0.7f, 0f);
        thrown = true;
    }

    /// <summary>How far past an edge of the picture a thrown ball may go before it is gone (world units).</summary>
    private const float Slack = 0.35f;

    public override void OnFixedStep()
    {
        // A ball flung past a side or under the floor is gone, as one on the floor is; one flung
        // high comes down again by itself. A new ball waits at the throwing spot anyway.
        if (!thrown) return;
        var p = Transform.Position;
        var c = Engine.ViewCenter;
        var h = Engine.ViewSize / 2;
        if (MathF.Abs(p.X - c.X) > h.X + Slack || p.Y < c.Y - h.Y - Slack) Engine.Destroy(Object);
    }

    public override void OnCollisionBegin(Collision collision)
    {
        var other = collision.Collider.Object; // the thing the ball ran into
        if (other.CompareTag(Tags.Goal) && Object.CompareTag(Tags.Ball))
        {
            collision.Collider.IsTrigger = true;
            Scored(other);
        }
        else if (other.Name == FloorName) Engine.Destroy(Object);
    }

    public override void OnTriggerBegin(Collider other)
    {
        if (other.Object.CompareTag(Tags.Goal) && Object.CompareTag(Tags.Ball)) Scored(other.Object);
    }

    private void Scored(SceneObject goal)
    {
        Tag = Tags.Untagged;
        // Behind the hoop now: it drops through the net, not across it.
        var behind = goal.Parent?.Parent;
        if (behind != null)
        {
            Object.SetParent(behind);
            Object.SetSiblingIndex(0);
        }
        if (sc != null && sc.isGameOver) return;
        if (score != null) Engine.Instantiate(score, scoreParent?.Object, goal.Transform.Position).SetActive(true);
        sc?.UpdateScore(1);
    }
}
