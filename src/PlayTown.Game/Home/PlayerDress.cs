using System.Numerics;
using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>
/// A garment lying folded on a shelf or hanging on a rail. Carried, it shows itself unfolded;
/// let go over a character that may wear it, the character puts it on (and drops what it wore).
/// </summary>
public class PlayerDress : Behaviour
{
    /// <summary>Worn standing with empty hands; also shown while carried.</summary>
    public Sprite? newWearSimple;
    /// <summary>Shirt or dress: worn while holding something. Trousers: worn seated.</summary>
    public Sprite? newWearHolding;
    public Sprite? newDressFolding;
    /// <summary>A one-piece dress.</summary>
    public bool isFrog;
    public Sprite? newFrogSit;
    public Sprite? newFrogSitHolding;
    /// <summary>The other half of a shirt and trousers dropped together; wearing one removes both.</summary>
    public SceneObject? mySibling;
    public Image? myImage;
    public MiniTownCharacters? _tempPlayer;

    public override void OnStart() => myImage = GetComponent<Image>();

    // Looked up again whenever it is missing: a garment can be pressed before its first frame, or
    // come back from a remembered place without it.
    private Image Picture => myImage ??= GetComponent<Image>()!;

    private static bool MayWear(string character, string garment) => character switch
    {
        "Male" => garment is "MaleShirt" or "MalePant" or "Shirt" or "Pant",
        "Female" => garment is "FemaleShirt" or "FemalePant" or "Frog" or "Shirt" or "Pant",
        "Boy" => garment is "BoyShirt" or "BoyPant",
        "Girl" => garment is "GirlShirt" or "GirlPant",
        _ => false,
    };

    public override void OnTriggerBegin(Collider other)
    {
        var who = other.Object.GetComponent<MiniTownCharacters>();
        if (who == null || who.inPanel) return;
        if (!MayWear(who.Object.Tag, Object.Tag)) return;
        _tempPlayer = who;
        who.changeMyDress = true;
    }

    public override void OnTriggerEnd(Collider other)
    {
        Log.Debug("TriggerExit : " + other.Tag);
        if (_tempPlayer == null) return;
        // Letting go turns this garment solid before the release reaches it, which ends its
        // contacts without the child having moved it away: that is not leaving the character.
        if (BeingLetGo(this)) return;
        _tempPlayer.changeMyDress = false;
        _tempPlayer = null;
    }

    /// <summary>The finger has just lifted off this object and the release is not handled yet.</summary>
    internal static bool BeingLetGo(Behaviour self)
    {
        var drag = DragAndDropPelko.Instance;
        return drag != null && !drag.HasInput && drag.draggedObject == self.Object;
    }

    public override void OnPointerPress() => Picture.Sprite = newWearSimple;

    public override void OnPointerRelease()
    {
        if (_tempPlayer != null && _tempPlayer.changeMyDress) _tempPlayer.ChangeDress(Object);
        var picture = Picture;
        picture.Sprite = newDressFolding;
        Transform.LocalScale = new Vector3(0.5f, 0.5f, 0);
        picture.SetNativeSize();
        // A garment taken off a hanger lies folded now: a finger finds it by its folded picture.
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Size = picture.Size * 0.8f;
    }
}
