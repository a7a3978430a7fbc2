namespace PlayTown.Game.Home;

/// <summary>Leaves that land here are gone (the ground takes fallen leaves).</summary>
public class LeaveController : Behaviour
{
    public const string LeaveTag = "Leave";

    public override void OnCollisionBegin(Collision collision)
    {
        if (collision.Object.Tag == LeaveTag) Engine.Destroy(collision.Object);
    }

    public override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag == LeaveTag) Engine.Destroy(other.Object);
    }
}
