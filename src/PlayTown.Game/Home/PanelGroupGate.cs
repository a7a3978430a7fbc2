using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>
/// A group of the character panel for the home's own characters (<see cref="PlayerController"/> and
/// the split kind, <see cref="PlayerSittingController"/>):
/// its collider is there only while one of them is carried, and the page's own strip steps aside
/// meanwhile, so each kind of character goes back to its own place in the strip. Characters waiting
/// in the group are drawn small, and grow back when they are carried out.
/// </summary>
public class PanelGroupGate : Behaviour
{
    /// <summary>The collider of this group, tagged "CharacterPanel".</summary>
    public BoxCollider? groupCollider;
    /// <summary>The page's strip collider that the town characters use.</summary>
    public BoxCollider? stripCollider;
    public float waitScale = 0.5f;

    private DragAndDropPelko? _drag;
    private readonly Dictionary<SceneObject, Vector3> _waiting = new();
    private SceneObject? _carried;
    /// <summary>The carried one may be put into the group: it came from the room, or it has left the strip since it was lifted out of it.</summary>
    private bool _armed;

    public override void OnStart() => _drag = Engine.FindOfType<DragAndDropPelko>();

    /// <summary>One of the home's own characters, of either kind.</summary>
    public static bool IsHome(SceneObject? o) =>
        o != null && !o.IsDestroyed && (o.GetComponent<PlayerController>() != null || o.GetComponent<PlayerSittingController>() != null);

    /// <summary>Where a character put into this group waits: a place along its row (none for a group without one).</summary>
    public static Vector3? WaitingSpot(SceneObject group, Func<int, int, int> pick)
    {
        (int Min, int Max, float Y)? row = group.Name switch
        {
            "Baby" => (-350, 329, -26f),
            "Adults" => (-386, 321, 0f),
            "Parents" => (-396, 410, 36f),
            _ => null,
        };
        return row is { } r ? new Vector3(pick(r.Min, r.Max), r.Y, 0) : null;
    }

    private bool Overlapping(SceneObject who)
    {
        var box = who.GetComponent<BoxCollider>();
        if (box == null || groupCollider == null) return false;
        WorldRect a = box.Bounds, b = groupCollider.Bounds;
        return a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinY < b.MaxY && b.MinY < a.MaxY;
    }

    private bool FingerOver()
    {
        if (groupCollider == null) return false;
        var p = Engine.Pointer.WorldPosition;
        var r = groupCollider.Bounds;
        return p.X >= r.MinX && p.X <= r.MaxX && p.Y >= r.MinY && p.Y <= r.MaxY;
    }

    public override void OnUpdate()
    {
        var carried = _drag?.draggedObject;
        bool home = IsHome(carried);
        if (!ReferenceEquals(carried, _carried))
        {
            _carried = carried;
            // Lifted out of this group it must leave the strip first; brought from the room it may come at once.
            _armed = carried == null || !_waiting.ContainsKey(carried);
        }
        if (home && !_armed && !Overlapping(carried!)) _armed = true;
        // Only where the finger brings it: a tall character lifted off a seat low in the picture
        // reaches the strip with its feet, and is not put away for that.
        bool open = home && _armed && FingerOver();
        if (groupCollider != null && groupCollider.Enabled != open) groupCollider.Enabled = open;
        if (stripCollider != null && stripCollider.Enabled == home) stripCollider.Enabled = !home;
        foreach (var c in Object.Children)
            if (IsHome(c) && !_waiting.ContainsKey(c))
            {
                _waiting[c] = c.Transform.LocalScale;
                c.Transform.LocalScale = c.Transform.LocalScale * waitScale;
            }
        foreach (var (who, scale) in _waiting.ToArray())
        {
            if (who.IsDestroyed) { _waiting.Remove(who); continue; }
            if (who.Parent == Object) continue;
            who.Transform.LocalScale = scale;
            _waiting.Remove(who);
        }
    }
}
