using System.Numerics;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// A ride gate's ticket slot: it swallows a ticket dropped into it and then opens or closes that
/// gate's lock. The slot's grandparent names the gate.
/// </summary>
public class TicketCollider : Behaviour
{
    public override void OnTriggerBegin(Collider other)
    {
        var ticket = other.Object;
        if (ticket.Name != "Ticket") return;
        var ctl = DragAndDropPelko.Instance;
        if (ctl != null && ctl.draggedObject == ticket) ctl.draggedObject = null;
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Token);

        var body = ticket.GetComponent<Body>();
        if (body != null) { body.GravityScale = 0; body.Velocity = Vector2.Zero; }
        var box = ticket.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        ticket.SetParent(Object, worldPositionStays: true);
        ticket.Transform.LocalPosition = Vector3.Zero;
        ticket.Transform.TweenLocalMoveY(38.5f, 1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            Engine.Destroy(ticket);
            var gate = Object.Parent?.Parent?.Name ?? "";
            var entrance = ParkMainEntrance.instance;
            if (entrance == null) return;
            if (gate.Contains("Horse")) entrance.HorseLockClicked();
            else if (gate.Contains("AsmaniJullah")) entrance.AsmaniJullahClicked();
        });
    }
}
