using System.Numerics;

namespace PlayTown.Game.Progress.Stars;

/// <summary>
/// Keeps the hidden stars where a finger can reach them and an eye can find them: once the place
/// has settled (its things in the physics world, its pictures drawn once), the hiding places that
/// something a child can touch already covers (a prop, an item, a button), or whose middle a
/// picture drawn in front hides (a cloud, a sign, the tray), are dropped and the stars drawn again
/// among the rest. A list that loses every place keeps them all.
/// </summary>
public class StarSpotCheck : Behaviour
{
    public star_random_spawn? spawn;

    public override void OnStart() => StartRoutine(AfterSettling());

    private IEnumerator<Wait?> AfterSettling()
    {
        yield return null;
        yield return null;
        if (spawn == null) yield break;
        _front = PicturesInFront(Engine, Object);
        var before1 = spawn.poses1.Length;
        var before2 = spawn.poses2.Length;
        spawn.poses1 = Free(spawn.poses1);
        spawn.poses2 = Free(spawn.poses2);
        if (spawn.poses1.Length != before1 || spawn.poses2.Length != before2) spawn.change_pos();
    }

    private Transform[] Free(Transform[] spots)
    {
        var free = spots.Where(IsFree).ToArray();
        return free.Length > 0 ? free : spots;
    }

    private List<(SceneObject? Source, WorldRect Box, WorldRect? Clip)> _front = new();

    /// <summary>
    /// The pictures drawn over <paramref name="under"/> (after every part of it in the frame's
    /// draw order), with the box each covers. Overlays as big as much of the screen (glints on the
    /// sea, a shade) are left out: they are mostly see-through.
    /// </summary>
    public static List<(SceneObject? Source, WorldRect Box, WorldRect? Clip)> PicturesInFront(Engine engine, SceneObject under)
    {
        bool Inside(SceneObject? o) { for (var x = o; x != null; x = x.Parent) if (x == under) return true; return false; }
        var list = engine.BuildDrawList(new DrawList());
        int last = list.Items.FindLastIndex(i => Inside(i.Source));
        var view = list.ViewSize.X * list.ViewSize.Y;
        var front = new List<(SceneObject?, WorldRect, WorldRect?)>();
        for (int k = last + 1; k < list.Items.Count; k++)
        {
            var item = list.Items[k];
            if (item.Kind != DrawKind.Sprite || item.Sprite == null || item.Color.A < 0.5f) continue;
            var box = WorldRect.FromPoints(item.TopLeft, item.TopRight, item.BottomRight, item.BottomLeft);
            if (box.Width * box.Height > view * 0.4f) continue;
            front.Add((item.Source, box, item.Clipped ? item.Clip : null));
        }
        return front;
    }

    /// <summary>A picture of <paramref name="front"/> covers this point (shown there: inside its mask, if it has one).</summary>
    public static bool Covers((SceneObject? Source, WorldRect Box, WorldRect? Clip) front, Vector2 world) =>
        front.Box.Contains(world) && (front.Clip is not { } c || c.Contains(world));

    private bool Covered(Vector2 world) => _front.Any(f => Covers(f, world));

    private bool IsFree(Transform spot)
    {
        var p = spot.Position;
        if (Covered(new Vector2(p.X, p.Y))) return false;
        // The star's middle and a little around it.
        foreach (var d in new[] { Vector2.Zero, new(0.35f, 0), new(-0.35f, 0), new(0, 0.35f), new(0, -0.35f) })
        {
            var hit = Engine.Pointer.HitTestWorld(new Vector2(p.X, p.Y) + d);
            if (hit != null && !IsStarPart(hit)) return false;
        }
        return true;
    }

    private bool IsStarPart(SceneObject o)
    {
        for (var x = o; x != null; x = x.Parent) if (x == Object) return true;
        return false;
    }
}
