using System.Numerics;

namespace PlayTown.Game.Outdoor;

/// <summary>
/// Moves its object with the finger and leaves it where it is let go. For beach tools that the
/// place's drag controller does not carry (it refuses the spoon's tag), so that they can still be
/// dragged through the sand and over the bucket.
/// </summary>
public class DragAlong : Behaviour, Town.IFollowsFinger
{
    private Vector2 _offset;

    public override void OnPointerPress()
    {
        var p = Engine.Pointer.WorldPosition;
        var at = Transform.Position;
        _offset = new Vector2(at.X - p.X, at.Y - p.Y);
    }

    public override void OnPointerDrag()
    {
        var p = Engine.Pointer.WorldPosition;
        Transform.Position = new Vector3(p.X + _offset.X, p.Y + _offset.Y, Transform.Position.Z);
    }
}
