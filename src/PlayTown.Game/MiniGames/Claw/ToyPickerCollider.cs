using System.Numerics;

namespace PlayTown.Game.MiniGames.Claw;

/// <summary>
/// The toy picker's hand. Touching a toy it hides that toy in the machine and holds a copy of it;
/// ten seconds later the toy is back in the machine, unless its copy is still in the hand.
/// </summary>
public class ToyPickerCollider : Behaviour
{
    public SceneObject? tempToy;
    public List<SceneObject> originalToy = new();
    public SceneObject? number;

    public override void OnTriggerBegin(Collider other)
    {
        var toyObj = other.Object;
        if (!toyObj.CompareTag(Tags.Toys) || Object.Children.Count > 0) return;
        originalToy.Add(toyObj);
        toyObj.SetActive(false);
        tempToy = Engine.Instantiate(toyObj, toyObj.Parent);
        if (number != null)
        {
            var fx = Engine.Instantiate(number, toyObj.Parent, toyObj.Transform.Position);
            fx.Transform.LocalRotation = toyObj.Transform.LocalRotation;
            fx.SetActive(true);
        }
        tempToy.SetActive(true);
        var box = tempToy.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        tempToy.SetParent(Object);
        tempToy.GetComponent<Image>()?.SetNativeSize();
        tempToy.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0f);
        tempToy.Transform.LocalPosition = Vector3.Zero;
        Invoke(nameof(EnableOldToy), 10f);
        Log.Debug("Time Start ");
    }

    public void EnableOldToy()
    {
        Log.Debug("Invoke : Toy Active True ");
        string? held = Object.Children.Count > 0 ? Object.Children[0].Name : null;
        foreach (var t in originalToy)
            if (t.Exists() && (held == null || !held.Contains(t.Name, StringComparison.Ordinal))) t.SetActive(true);
        if (originalToy.Distinct().Count() == originalToy.Count) return;
        var kept = new List<SceneObject>();
        foreach (var t in originalToy)
        {
            if (kept.Contains(t) || !t.Exists() || t.ActiveSelf) { Log.Debug("Null"); continue; }
            kept.Add(t);
        }
        originalToy = kept;
    }
}
