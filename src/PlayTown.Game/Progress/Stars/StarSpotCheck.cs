using System.Numerics;

namespace PlayTown.Game.Progress.Stars;

/// <summary>
/// Keeps the hidden stars where a finger can reach them: once the place has settled (its things
/// in the physics world, its pictures drawn once), the hiding places that something a child can
/// touch already covers (a prop, an item, a button) are dropped and the stars drawn again among
/// the rest. A list that loses every place keeps them all.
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

    private bool IsFree(Transform spot)
    {
        var p = spot.Position;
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
