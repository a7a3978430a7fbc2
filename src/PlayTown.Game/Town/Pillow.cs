using System.Numerics;

namespace PlayTown.Game.Town;

/// <summary>
/// Where a paper doll asleep on a bed is drawn: the bed takes the sleeper where it first touched
/// it, but the lying picture goes with its head on the bed's pillow mark (the bed's first child
/// that is not a sleeper), and the sleeper's box follows so a finger finds it there.
/// </summary>
public static class Pillow
{
    /// <summary>Lays the lying picture's head on the pillow; false when the bed has no mark.</summary>
    public static bool LayHead(SceneObject sleeper, SceneObject bed, SceneObject lying, Vector2 lieHead, Vector4 lieBox, BoxCollider? box)
    {
        SceneObject? mark = null;
        // By index: this runs every frame for every sleeper, and a foreach over the children allocates.
        var t = bed.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i).Object;
            if (!IsSleeper(c)) { mark = c; break; }
        }
        if (mark == null) return false;
        var m = mark.Transform.Position;
        var local = sleeper.Transform.InverseTransformPoint(new Vector2(m.X, m.Y)) - lieHead;
        lying.Transform.LocalPosition = new Vector3(local, 0);
        if (box != null)
        {
            box.Offset = local + new Vector2(lieBox.X, lieBox.Y);
            box.Size = new Vector2(lieBox.Z, lieBox.W);
            // In bed nothing solid may push the sleeper, nor it the bed: a solid box inside the
            // bed's own was pushed out every step, and the sleeper sank through the bed.
            if (!box.IsTrigger) box.IsTrigger = true;
        }
        return true;
    }

    private static bool IsSleeper(SceneObject o) =>
        o.GetComponent<MiniTownCharacters>() != null || o.GetComponent<Home.PlayerSittingController>() != null;
}
