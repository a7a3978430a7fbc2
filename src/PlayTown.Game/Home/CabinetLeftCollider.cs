using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>The cupboard: whatever falls into it stays inside, drawn behind its door.</summary>
public class CabinetLeftCollider : Behaviour
{
    public override void OnCollisionBegin(Collision collision)
    {
        var thing = collision.Object;
        if (thing.Tag == "Player") return;
        // Only what comes down into it from above: a thing let go under the cupboard that reaches
        // up to its floor is not inside, and held there it would be pushed out under the picture.
        if (!Above(collision.Collider)) return;
        thing.SetParent(Object.Parent, worldPositionStays: true);
        thing.SetSiblingIndex(4);
        var body = thing.GetComponent<Body>();
        if (body != null)
        {
            body.GravityScale = 0;
            body.Velocity = Vector2.Zero;
        }
        Log.Debug("Done");
    }

    private bool Above(Collider thing) =>
        GetComponent<BoxCollider>() is not { } floor || thing.Bounds.Center.Y > floor.Bounds.MaxY;
}
