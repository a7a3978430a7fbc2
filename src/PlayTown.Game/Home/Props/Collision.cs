namespace PlayTown.Game.Home.Props;

/// <summary>What touches this stops falling here (a shelf that holds what is put on it).</summary>
public class Collision : Behaviour
{
    public override void OnTriggerBegin(Collider other) => Hold(other.Object);
    public override void OnCollisionBegin(PlayTown.Platform.Collision collision) => Hold(collision.Object);

    private static void Hold(SceneObject o)
    {
        if (o.GetComponent<Body>() is { } body) body.GravityScale = 0;
    }
}
