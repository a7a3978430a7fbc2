using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>The bin: rubbish and empty packets thrown in stay inside, and the gauge needle turns with each one.</summary>
public class BinController : Behaviour
{
    public Image? niddle;
    public const string ThrownName = "cokeBottle";

    public override void OnTriggerBegin(Collider other)
    {
        var item = other.Object;
        Log.Debug("COllide Tag : " + item.Tag);
        if (item.Tag != Tags.BinItem && item.Tag != "Eatable3Parts") return;
        SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Lamp);
        var drag = DragAndDropPelko.Instance;
        drag?.Took(item);
        if (item.GetComponent<Body>() is { } body) Engine.Destroy(body);
        if (item.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        item.Name = ThrownName;
        item.SetParent(Object, worldPositionStays: true);
        niddle?.Transform.Rotate(-25);
        Invoke(nameof(Dealy), 0.1f);
    }

    /// <summary>The bin's lid animation plays from the start.</summary>
    public void Dealy()
    {
        if (GetComponent<Animator>() is not { } anim) return;
        anim.Rebind();
        anim.Enabled = true;
    }

    public void BinItemsDestroy()
    {
        foreach (var child in Object.Children.ToList()) Engine.Destroy(child);
    }
}
