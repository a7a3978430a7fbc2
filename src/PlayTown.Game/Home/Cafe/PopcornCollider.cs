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
        drag?.Took(other.Object);
        if (other.Object.GetComponent<Body>() is { } body)
        {
            body.GravityScale = 0;
            body.Velocity = Vector2.Zero;
        }
        other.Object.SetParent(Object, worldPositionStays: false);
        other.Object.Transform.LocalPosition = seatPlace;
    }

    /// <summary>
    /// Whoever sits here stays sitting: nothing that turns their weight back on (a place put back
    /// as it was remembered mid-carry) lets them fall off the stool and out of the picture.
    /// </summary>
    public override void OnFixedStep()
    {
        if (Object.Children.Count == 0) return;
        var sitter = Object.Children[0];
        if (sitter.GetComponent<Body>() is not { } body || body.GravityScale == 0) return;
        body.GravityScale = 0;
        body.Velocity = Vector2.Zero;
        sitter.Transform.LocalPosition = seatPlace;
    }
}
