using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>The juicer's jug: fruit put into it stays there until the juicer squeezes it.</summary>
public class JugColliderController : Behaviour
{
    /// <summary>Where fruit sits in the jug (the jug's space).</summary>
    public Vector3 fruitPlace = new(-7, -14, 0);

    public override void OnTriggerBegin(Collider other) => TakeIn(other);

    /// <summary>Fruit already lying over the jug goes in once it is carried there.</summary>
    public override void OnTriggerContinue(Collider other)
    {
        if (other.Enabled && DragAndDropPelko.Instance?.draggedObject == other.Object) TakeIn(other);
    }

    private void TakeIn(Collider other)
    {
        if (other.Object.Tag != Tags.Fruit) return;
        var drag = DragAndDropPelko.Instance;
        drag?.Took(other.Object);
        other.Enabled = false;
        if (other.Object.GetComponent<Body>() is { } body) body.Simulated = false;
        other.Object.SetParent(Object, worldPositionStays: false);
        other.Object.Transform.LocalPosition = fruitPlace;
    }
}
