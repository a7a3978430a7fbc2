using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>The oven's item slot: an item dropped into the open oven bakes for 5 s and comes out baked.</summary>
public class OvenItemController : Behaviour
{
    public const string OvenItemTag = "OvenItem";

    public Sprite? bakeItem;
    /// <summary>Where the item sits inside the oven (the slot's space) and where the baked item comes out (the item layer's space).</summary>
    public Vector3 bakePlace = new(-33, 728, 0);
    public Vector3 outPlace = new(-1096, 156, 0);
    public const float BakeSeconds = 5f;

    public override void OnTriggerBegin(Collider other) => TakeIn(other);

    /// <summary>Bread that was already lying over the closed oven goes in once it is carried there with the door open.</summary>
    public override void OnTriggerContinue(Collider other)
    {
        if (DragAndDropPelko.Instance?.draggedObject == other.Object) TakeIn(other);
    }

    private void TakeIn(Collider other)
    {
        var cafe = Cafeteria._instance;
        if (cafe != null && cafe.Engine != Engine) cafe = null;
        if (other.Object.Tag != OvenItemTag || cafe?.OvenDooropen == null || !cafe.OvenDooropen.Enabled) return;
        var item = other.Object;
        var drag = DragAndDropPelko.Instance;
        drag?.Took(item);
        if (item.GetComponent<Body>() is { } body) body.Simulated = false;
        if (item.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        item.SetParent(Object, worldPositionStays: false);
        item.Transform.LocalPosition = bakePlace;
        cafe.OvenIndicator?.Object.SetActive(false);
        cafe.OvenLight!.Enabled = true;
        cafe.OvenBtnController();
        StartRoutine(Baked(item));
    }

    public IEnumerator<Wait?> Baked(SceneObject item)
    {
        yield return Wait.Seconds(BakeSeconds);
        var cafe = Cafeteria._instance!;
        cafe.OvenLight!.Enabled = false;
        if (item.GetComponent<Image>() is { } img) img.Sprite = bakeItem;
        Log.Debug("Baked " + item.Name);
        cafe.OvenBtnController();
        if (item.GetComponent<Body>() is { } body)
        {
            body.GravityScale = 0;
            body.Simulated = true;
        }
        if (item.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = true;
            box.IsTrigger = false;
        }
        var layer = DragAndDropPelko.Instance?.ItemParent;
        item.SetParent(layer, worldPositionStays: false);
        item.Transform.LocalPosition = outPlace;
        if (GetComponent<BoxCollider>() is { } own) own.Enabled = true;
    }
}
