using System.Numerics;

namespace PlayTown.Game.Town;

/// <summary>
/// On glasses, hats and masks: let go above a character, one lands on the top of its body, which
/// is solid, and never reaches the face below. Landing there counts as reaching the face; one that
/// this character does not put on slides off the head and falls beside it.
/// </summary>
public class AccessoryLanding : Behaviour
{
    /// <summary>How fast one not put on is sent off the head, sideways (units per second).</summary>
    public const float SlideOff = 3f;

    public override void OnCollisionBegin(Collision collision)
    {
        if (collision.Normal.Y < 0.5f) return; // only landing on top of something
        // Still held by the finger (the finger lifted in this very step lets go of it).
        if (Engine.Pointer.Held && DragAndDropPelko.Instance?.draggedObject == Object) return;
        var character = CharacterOf(collision.Collider.Object);
        if (character == null) return;
        var wearer = character.GetComponent<IWearsAccessories>() ?? character.GetComponentInChildren<IWearsAccessories>();
        var own = GetComponent<BoxCollider>();
        if (wearer == null || own == null) return;
        wearer.PutOn(own);
        if (Object.IsDestroyed || !Object.ActiveInHierarchy) return;
        // Not for this kind (or just dropped by this face): off the head, away from its middle.
        if (GetComponent<Body>() is { } body)
        {
            float side = Transform.Position.X >= character.Transform.Position.X ? 1f : -1f;
            body.GravityScale = 1;
            body.Velocity = new Vector2(side * SlideOff, 1f);
        }
    }

    private static SceneObject? CharacterOf(SceneObject o)
    {
        for (var at = o; at != null; at = at.Parent)
            if (at.GetComponent<MiniTownCharacters>() != null || at.GetComponent<Home.PlayerSittingController>() != null
                || at.GetComponent<Home.PlayerController>() != null)
                return at;
        return null;
    }
}
