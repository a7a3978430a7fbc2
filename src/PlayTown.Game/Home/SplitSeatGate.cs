using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>
/// A seat meant for the split kind of home character (<see cref="PlayerSittingController"/>) that
/// shares its place with a seat of the town characters (the tub, which is their boat). It is there
/// while one of the split kind is carried, for a moment after it is let go (it sits down on the next
/// physics steps) and at the start (one may begin on it); otherwise town characters would sit on it
/// instead of their own seat.
/// </summary>
public class SplitSeatGate : Behaviour
{
    public BoxCollider? seat;
    /// <summary>How long after a release the seat stays there.</summary>
    public float linger = 0.5f;

    private DragAndDropPelko? _drag;
    private double _openUntil = double.NaN;

    public override void OnStart() => _drag = Engine.FindOfType<DragAndDropPelko>();

    public override void OnUpdate()
    {
        if (seat == null) return;
        if (double.IsNaN(_openUntil)) _openUntil = Time.Now + 1.0;
        var carried = _drag?.draggedObject;
        if (carried != null && !carried.IsDestroyed && carried.GetComponent<PlayerSittingController>() != null)
            _openUntil = Time.Now + linger;
        // Taken: the sitter's own rules switch the seat off and on again.
        foreach (var c in Object.Children)
            if (c.GetComponent<PlayerSittingController>() != null) return;
        bool open = Time.Now < _openUntil;
        if (seat.Enabled != open) seat.Enabled = open;
    }
}
