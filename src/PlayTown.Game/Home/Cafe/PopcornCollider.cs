using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>A seat by the popcorn cart: it takes one character and holds it.</summary>
public class PopcornCollider : Behaviour
{
    public Vector3 seatPlace = new(0, 38, 0);
    /// <summary>Who may sit here: the player character; a scene may let the town people sit too.</summary>
    public List<string> seatTags = new() { Tags.Player };

    public override void OnTriggerBegin(Collider other)
    {
        if (!seatTags.Contains(other.Object.Tag) || Object.Children.Count > 0) return;
        var drag = DragAndDropPelko.Instance;
        if (drag != null) drag.draggedObject = null;
        if (other.Object.GetComponent<Body>() is { } body)
        {
            body.GravityScale = 0;
            body.Velocity = Vector2.Zero;
        }
        other.Object.SetParent(Object, worldPositionStays: false);
        other.Object.Transform.LocalPosition = seatPlace;
    }
}
