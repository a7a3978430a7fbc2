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

    public override void OnStart() => _drag = Engine.FindOfType<DragAndDropPelko>();

    public override void OnUpdate()
    {
        var carried = _drag?.draggedObject;
        bool home = carried != null && !carried.IsDestroyed && carried.GetComponent<PlayerController>() != null;
        if (groupCollider != null && groupCollider.Enabled != home) groupCollider.Enabled = home;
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
