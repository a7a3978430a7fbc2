using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.MiniGames.Claw;

/// <summary>
/// A catch point of a toy machine: it takes a toy (tagged "surface") into itself. The one named
/// "Mask" slides the toy into place and hands it over, so the child can drag the prize out.
/// </summary>
public class JarMachineColliderHandler : Behaviour
{
    public const string MaskName = "Mask";

    public override void OnTriggerBegin(Collider other)
    {
        var toy = other.Object;
        if (!toy.CompareTag(Tags.Surface)) return;
        var box = GetComponent<BoxCollider>();
        if (Name != MaskName)
        {
            if (Object.Children.Count > 0) return;
            if (box != null) box.Enabled = false;
            toy.SetParent(Object);
            toy.Transform.LocalPosition = Vector3.Zero;
            return;
        }
        if (box != null) box.Enabled = false;
        // The prize stops wherever it was going: from here on it is the child's.
        toy.Transform.KillTweens();
        toy.SetParent(Object);
        toy.Transform.TweenLocalMove(new Vector3(-5f, -4f, toy.Transform.LocalPosition.Z), 0.5f).SetEase(Ease.Linear)
            .OnComplete(EnableBoxColliderOfMask);
    }

    public void EnableBoxColliderOfMask()
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = true;
        if (Object.Children.Count == 0) return;
        var toy = Object.Children[0];
        toy.Tag = Tags.PickAbleItems;
        var parent = DragAndDropPelko.Instance?.ItemParent;
        if (parent != null) toy.SetParent(parent);
    }
}
