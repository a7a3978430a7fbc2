using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>One shelf slot of the fridge: it keeps the first thing put in it, and only that.</summary>
public class FrigItemColliderController : Behaviour
{
    public override void OnCollisionBegin(Collision collision)
    {
        Log.Debug("Collision");
        Take(collision.Object);
    }

    public override void OnTriggerBegin(Collider other)
    {
        Log.Debug("trigger");
        Take(other.Object);
    }

    private void Take(SceneObject thing)
    {
        if (Transform.ChildCount > 0) return;
        thing.SetParent(Object, worldPositionStays: true);
        var body = thing.GetComponent<Body>();
        if (body != null)
        {
            body.GravityScale = 0;
            body.Velocity = Vector2.Zero;
        }
    }
}
