using System.Numerics;

namespace PlayTown.Game.Home;

/// <summary>The towel rack: a towel brought back to it hangs there again.</summary>
public class TowelCollider : Behaviour
{
    public override void OnTriggerBegin(Collider other)
    {
        var towel = other.Object;
        if (towel.Name != "Towel") return;
        var room = WashRoom._instance ?? throw new InvalidOperationException("no washroom in the scene");
        // Its own towel, brought by the finger: a towel just taken off lies over the rack and must
        // not hang itself straight back, nor may a towel of another stand vanish here.
        if (room.Towel != null && towel != room.Towel) return;
        if (Town.DragAndDropPelko.Instance?.draggedObject != towel) return;
        towel.SetActive(false);
        room.TowelStand!.Enabled = true;
        room.TowelStandEmpty!.Enabled = false;
        var body = towel.GetComponent<Body>();
        if (body != null)
        {
            body.Velocity = Vector2.Zero;
            body.GravityScale = 0;
        }
    }
}
