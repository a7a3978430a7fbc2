using System.Numerics;

namespace PlayTown.Game.Town;

// Holding: an item brought to the hand is taken; the one held before falls out as a copy.
public partial class MiniTownCharacters
{
    /// <summary>
    /// Items this character has just let fall from its hand. They are born at the hand, so a
    /// character whose collider is a trigger (seated) would take each straight back and push the
    /// other one out, every physics step. A dropped item counts again once it is carried.
    /// </summary>
    private readonly HashSet<SceneObject> _dropped = new();

    /// <summary>An item brought to the character goes into its hand.</summary>
    private void HandContact(Collider other)
    {
        var o = other.Object;
        if (o.Tag == Tags.PickAbleItems && TmpDrag!.draggedObject != Object && o.ActiveInHierarchy && Brought(o) && !JustDropped(o))
            TakeIntoHand(other);
    }

    /// <summary>
    /// A standing character is solid, so an item let go above it lands on it as a collision, not as
    /// a trigger contact; it is taken all the same, as it is when the character sits. Only the
    /// thing the finger let go last counts: a character let go onto things lying about takes none.
    /// </summary>
    private void HandCollision(Collision collision)
    {
        var o = collision.Object;
        var ctl = TmpDrag!;
        if (o.Tag != Tags.PickAbleItems || inPanel || !ReferenceEquals(ctl.LastLetGo, o)) return;
        if (ctl.draggedObject == Object || !o.ActiveInHierarchy || JustDropped(o)) return;
        TakeIntoHand(collision.Collider);
    }

    private void TakeIntoHand(Collider other)
    {
        var o = other.Object;
        // The hand is a receiver like the bed and the panel: the finger lets go of what it gave.
        if (ReferenceEquals(TmpDrag!.draggedObject, o)) TmpDrag.draggedObject = null;
        other.Tag = Tags.Untagged;
        o.SetActive(false);
        PickAbleItemsActivated(o);
    }

    /// <summary>
    /// Carried to the character, or let go over it and falling. Things resting beside a seat are
    /// not brought: a character sat down at a laid table would otherwise grab what is on it.
    /// </summary>
    private bool Brought(SceneObject o)
    {
        if (ReferenceEquals(TmpDrag!.draggedObject, o)) return true;
        var body = o.GetComponent<Body>();
        return body != null && body.Simulated && body.Velocity.LengthSquared() > 0.01f;
    }

    private bool JustDropped(SceneObject o)
    {
        if (!_dropped.Contains(o)) return false;
        if (!ReferenceEquals(TmpDrag!.draggedObject, o)) return true;
        _dropped.Remove(o);
        return false;
    }

    private void PickAbleItemsActivated(SceneObject O)
    {
        var picture = O.GetComponent<Image>()!;
        Log.Debug("Item Picker : " + (itemPicker!.Enabled ? "True" : "False"));
        oldSprite = picture.Sprite;
        O.Tag = Tags.PickAbleItems;
        if (itemPicker.Enabled)
        {
            Log.Debug("Enabled");
            oldItem = O;
            picture.Sprite = itemPicker.Sprite;
            var copy = generatePrefabs(O, itemPicker.Transform);
            _dropped.RemoveWhere(d => d.IsDestroyed);
            _dropped.Add(copy);
        }
        itemPicker.Sprite = oldSprite;
        itemPicker.Enabled = true;
        if (shirt!.Enabled) shirt.Sprite = holdingShirts;
        else if (frog != null && frog.Enabled) frog.Sprite = isSitting ? sittingFrogHolding : normalFrogHolding;
        pickItemScale = O.Transform.LocalScale;
    }

    private SceneObject generatePrefabs(SceneObject obj, Transform pos) => generatePrefabs(obj, pos, pickItemScale);

    private SceneObject generatePrefabs(SceneObject obj, Transform pos, Vector3 scale)
    {
        prefabScript!.prefabToGenerate = obj;
        prefabScript.posWhereToGenerate = pos;
        return prefabScript.GenerateItems(scale);
    }

    /// <summary>
    /// A folded garment falls out at the folded garment's own size. (The size of the last item
    /// held says nothing about clothes, and before anything was held it is nothing at all.)
    /// </summary>
    private SceneObject DropFolded() => generatePrefabs(myFoldingDress!, Transform, myFoldingDress!.Transform.LocalScale);
}
