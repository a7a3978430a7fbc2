using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.Outdoor;

/// <summary>
/// The fish on the big rod's hook. Pressed, it comes off the hook (an invisible copy stays on
/// the hook for the next catch); dropped on a bucket, it lies in the bucket.
/// </summary>
public class Fish : Behaviour
{
    public bool _print;
    public FishingRodController? tempScript;
    public SceneObject? tempFish;

    public override void OnStart() => tempScript = Engine.FindOfType<FishingRodController>();

    public override void OnPointerPress()
    {
        var rod = tempScript;
        if (rod == null || rod.fish == null || rod.fish.Object != Object) return;
        rod.fish = null;
        var copy = Engine.Instantiate(Object, Object.Parent);
        copy.Name = Name;
        copy.Transform.LocalPosition = Transform.LocalPosition;
        copy.Transform.SiblingIndex = Transform.SiblingIndex;
        var box = copy.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        var img = copy.GetComponent<Image>();
        if (img != null) img.Enabled = false;
        tempFish = copy;
        // Off the hook it is a thing like any other: let go anywhere but the bucket, it falls,
        // even when the finger let go without moving (a tap).
        var body = GetComponent<Body>();
        if (body != null) body.GravityScale = 1;
    }

    public override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != "Bucket") return;
        var drag = DragAndDropPelko.Instance;
        if (drag != null && drag.draggedObject == Object) drag.draggedObject = null;
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        var body = GetComponent<Body>();
        // Without gravity or leftover speed the fish stays where it is put below.
        if (body != null) { body.GravityScale = 0; body.Velocity = Vector2.Zero; }
        var bucket = other.Object;
        Object.SetParent(bucket, worldPositionStays: false);
        Transform.SetAsFirstSibling();
        Transform.LocalPosition = new Vector3(Random.Range(-31f, -2.7f), 78f, 0);
        Transform.LocalEuler = new Vector3(0, 0, -90f);
        Transform.LocalScale = new Vector3(1, 1, 0);
    }

    public override void OnUpdate()
    {
        if (_print) Log.Debug("Pos : " + Transform.LocalPosition);
    }
}
