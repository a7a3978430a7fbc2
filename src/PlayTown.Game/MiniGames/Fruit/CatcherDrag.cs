namespace PlayTown.Game.MiniGames.Fruit;

/// <summary>
/// Moves the catcher along the bottom: while a finger is down anywhere on the play field the basket
/// slides under it, so even a small hand that misses the basket steers it.
/// </summary>
public class CatcherDrag : Behaviour
{
    /// <summary>How far the basket may go from the middle, in its parent's units.</summary>
    public float range = 820f;
    /// <summary>Local units per second at most, so a jump of the finger is a quick glide, not a teleport.</summary>
    public float speed = 2600f;
    /// <summary>Taps above this world y (the buttons along the top) leave the basket alone.</summary>
    public float topWorldY = 3.6f;

    public override void OnUpdate()
    {
        var p = Engine.Pointer;
        if (!p.Held || p.WorldPosition.Y > topWorldY) return;
        var parent = Transform.Parent;
        float targetX = parent != null ? parent.InverseTransformPoint(p.WorldPosition).X : p.WorldPosition.X;
        targetX = Math.Clamp(targetX, -range, range);
        var lp = Transform.LocalPosition;
        float step = speed * Time.Delta;
        lp.X += Math.Clamp(targetX - lp.X, -step, step);
        Transform.LocalPosition = lp;
    }
}
