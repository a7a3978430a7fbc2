namespace PlayTown.Platform;

/// <summary>A shape that touches other shapes. The physics layer fills in the details.</summary>
public abstract partial class Collider : Component
{
}

/// <summary>What a solid contact reports: the other collider and its object.</summary>
public sealed partial class Collision
{
    public Collision(Collider collider, Collider otherCollider)
    {
        Collider = collider;
        OtherCollider = otherCollider;
    }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }
    /// <summary>The receiving side's own collider.</summary>
    public Collider OtherCollider { get; }
    public SceneObject Object => Collider.Object;
    public Transform Transform => Collider.Transform;
}
