using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.Outdoor.Park;

/// <summary>
/// A slot of the toy train (the engine's or a wagon's): the right part dropped on it shows on the
/// train, and the loose part goes back to its own place on the shelf.
/// </summary>
public class TrainColliderController : Behaviour
{
    public new Sprite[] Engine = [];
    public Sprite[] Boxes = [];
    public Vector2[] positions = [];

    private static readonly string[] Wagons = { "Boggi1", "Boggi2", "Boggi3" };

    /// <summary>Which picture the slot shows and where the part goes, or nothing when the part does not fit.</summary>
    public (Sprite Sprite, Vector2 Spot)? Match(string slot, string tag, string part)
    {
        if (slot == "Enginr" && tag == "Engine")
        {
            switch (part)
            {
                case "ToyTrain": return (Engine[2], positions[0]);
                case "ToyTrain2": return (Engine[1], positions[1]);
                case "ToyTrain3": return (Engine[0], positions[2]);
            }
        }
        else if (Array.IndexOf(Wagons, slot) >= 0 && tag == "TrainBox")
        {
            switch (part)
            {
                case "Center3" or "End3": return (Boxes[0], positions[5]);
                case "End2": return (Boxes[4], positions[8]);
                case "End1": return (Boxes[6], positions[7]);
                case "CenterYellow": return (Boxes[3], positions[4]);
                case "CenterRed": return (Boxes[5], positions[3]);
                case "Center1": return (Boxes[6], positions[6]);
            }
        }
        return null;
    }

    public override void OnTriggerBegin(Collider other)
    {
        var part = other.Object;
        var hit = Match(Name, part.Tag, part.Name);
        if (hit is not { } m) return;
        var img = Object.GetComponent<Image>();
        if (img != null) img.Sprite = m.Sprite;
        var ctl = DragAndDropPelko.Instance;
        ctl?.Took(part);
        var box = part.GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = false;
        part.Transform.LocalPosition = new Vector3(m.Spot, 0);
    }
}
