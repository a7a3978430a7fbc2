using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>
/// A group of the character panel for the home's own characters (<see cref="PlayerController"/>):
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
    private readonly Dictionary<PlayerController, Vector3> _waiting = new();
    private SceneObject? _carried;
    /// <summary>The carried one may be put into the group: it came from the room, or it has left the strip since it was lifted out of it.</summary>
    private bool _armed;

    public override void OnStart() => _drag = Engine.FindOfType<DragAndDropPelko>();

    private bool Overlapping(SceneObject who)
    {
        var box = who.GetComponent<BoxCollider>();
        if (box == null || groupCollider == null) return false;
        WorldRect a = box.Bounds, b = groupCollider.Bounds;
        return a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinY < b.MaxY && b.MinY < a.MaxY;
    }

    public override void OnUpdate()
    {
        var carried = _drag?.draggedObject;
        bool home = carried != null && !carried.IsDestroyed && carried.GetComponent<PlayerController>() != null;
        if (!ReferenceEquals(carried, _carried))
        {
            _carried = carried;
            // Lifted out of this group it must leave the strip first; brought from the room it may come at once.
            var who = carried?.GetComponent<PlayerController>();
            _armed = who == null || !_waiting.ContainsKey(who);
        }
        if (home && !_armed && !Overlapping(carried!)) _armed = true;
        bool open = home && _armed;
        if (groupCollider != null && groupCollider.Enabled != open) groupCollider.Enabled = open;
        if (stripCollider != null && stripCollider.Enabled == home) stripCollider.Enabled = !home;
        foreach (var c in Object.Children)
            if (c.GetComponent<PlayerController>() is { } who && !_waiting.ContainsKey(who))
            {
                _waiting[who] = c.Transform.LocalScale;
                c.Transform.LocalScale = c.Transform.LocalScale * waitScale;
            }
        foreach (var (who, scale) in _waiting.ToArray())
        {
            if (!who.Exists()) { _waiting.Remove(who); continue; }
            if (who.Object.Parent == Object) continue;
            who.Transform.LocalScale = scale;
            _waiting.Remove(who);
        }
    }
}
