using System.Numerics;

namespace PlayTown.Game.Outdoor;

/// <summary>
/// Seat data of something a character sits in (boat, horse, beach chair, swing): where and how big
/// a child or a grown-up sits, in the seat's own space. An emptied seat is offered again as a
/// chair on the next frame, except in the washroom, where seats keep the tags they have.
/// </summary>
public class BoatController : Behaviour
{
    public Vector3 parentPosition;
    public Vector3 childPosition;
    public Vector3 parentScale = Vector3.One;
    public Vector3 childScale = Vector3.One;

    public override void OnUpdate()
    {
        if (Engine.Scenes.ActivePosition == 4 || Transform.ChildCount >= 1) return;
        Object.Tag = "Chair";
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = true;
    }
}
