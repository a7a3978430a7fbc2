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
        // Letting go turns this garment solid just before the release reaches it, which ends its
        // contacts without it having moved: that is not leaving the character.
        if (StillOver(this, other)) return;
        _tempPlayer.changeMyDress = false;
        _tempPlayer = null;
    }

    /// <summary>Whether the behaviour's own box still lies over the other collider.</summary>
    internal static bool StillOver(Behaviour self, Collider other)
    {
        var mine = self.GetComponent<BoxCollider>();
        if (mine == null || other.IsDestroyed || other.Object.IsDestroyed) return false;
        var a = mine.Bounds;
        var b = other.Bounds;
        return a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinY < b.MaxY && b.MinY < a.MaxY;
    }

    public override void OnPointerPress() => myImage!.Sprite = newWearSimple;

    public override void OnPointerRelease()
    {
        if (_tempPlayer != null && _tempPlayer.changeMyDress) _tempPlayer.ChangeDress(Object);
        myImage!.Sprite = newDressFolding;
        Transform.LocalScale = new Vector3(0.5f, 0.5f, 0);
        myImage.SetNativeSize();
        // A garment taken off a hanger lies folded now: a finger finds it by its folded picture.
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Size = myImage.Size * 0.8f;
    }
}
