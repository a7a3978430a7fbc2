using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>One shelf slot of the fridge: it keeps the first thing put in it, and only that.</summary>
public class FrigItemColliderController : Behaviour
{
    public override void OnCollisionBegin(Collision collision)
    {
        Log.Debug("Collision");
        Take(collision.Collider);
    }

    public override void OnTriggerBegin(Collider other)
    {
        Log.Debug("trigger");
        Take(other);
    }

    private void Take(Collider put)
    {
        var thing = put.Object;
        if (Transform.ChildCount > 0) return;
        // A thing of its own, with its own body, as a finger lifts it: never a part of something
        // else (a character's face brushing the shelf), which would be torn off its owner.
        if (thing.GetComponent<Body>() == null) return;
        // Only what is put onto the board, from above: something let go below the shelf that
        // reaches up to it (under the fridge, under the bottom edge) is not in the fridge.
        if (GetComponent<BoxCollider>() is { } board && put.Bounds.Center.Y <= board.Bounds.MaxY) return;
        thing.SetParent(Object, worldPositionStays: true);
        var body = thing.GetComponent<Body>();
        if (body != null)
        {
            body.GravityScale = 0;
            body.Velocity = Vector2.Zero;
        }
    }
}
