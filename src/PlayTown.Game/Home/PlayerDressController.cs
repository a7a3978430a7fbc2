/*
 * Swaps the outfit on a boy or girl and leaves the old one behind as a folded garment. A released
 * garment passes its object to ChangeDress, where tag and name select the picture indices; the int
 * overload then clones the old outfit's folded prefab and sets the new pictures. The old outfit is
 * known only by the sprite name of the standing picture, so wearingDressName must be read before
 * that picture changes.
 */
using PlayTown.Game.Town;

namespace PlayTown.Game.Home;

/// <summary>
/// The outfit of a dress-up kid: one-piece outfits "Dress1".."Dress11" picked by the garment's
/// name. The outfit worn before falls out folded, so it can be put on again.
/// </summary>
public class PlayerDressController : Behaviour
{
    public Image? standDress;
    public Image? SitDress;
    public List<Sprite> dressCollection = new();
    public List<Sprite> sitDressCollection = new();
    public List<SceneObject> foldingDressPrefabs = new();
    public string wearingDressName = "";
    public bool changeMyDress;
    public int dressNumber;
    public SceneObject? _tempDress;

    private static readonly Dictionary<string, int> BoyOutfits = new()
    {
        ["Dress1"] = 0, ["BoyDress"] = 0, ["Dress2"] = 2, ["Dress3"] = 3, ["Dress4"] = 4,
    };

    /// <summary>
    /// Standing and seated pictures are ordered differently here, so both indices are stored:
    /// "Dress8" takes dressCollection[7] and sitDressCollection[4].
    /// </summary>
    private static readonly Dictionary<string, (int Stand, int Sit)> GirlOutfits = new()
    {
        ["Dress8"] = (7, 4), ["Dress9"] = (6, 5), ["Dress10"] = (13, 2), ["Dress11"] = (12, 3),
        ["Dress5"] = (10, 8), ["Dress7"] = (8, 7), ["Dress6"] = (9, 6),
    };

    public void ChangeDress(SceneObject other)
    {
        wearingDressName = standDress!.Sprite?.Name ?? "";
        if (Object.Tag == Tags.Boy && other.Tag == Tags.BoyDress && BoyOutfits.TryGetValue(other.Name, out int boy))
            ChangeDress(boy);
        else if (Object.Tag == Tags.Girl && other.Tag == Tags.GirlDress && GirlOutfits.TryGetValue(other.Name, out var girl))
        {
            ChangeDress(girl.Stand);
            SitDress!.Sprite = sitDressCollection[girl.Sit];
        }
        other.SetActive(false);
        changeMyDress = false;
    }

    public void ChangeDress(int _dressIndex)
    {
        GenerateFoldingDress();
        standDress!.Sprite = dressCollection[_dressIndex];
        if (Object.Tag != Tags.Girl)
        {
            // Seated indices run one behind the standing ones, except that 0 stays 0: "Dress2"
            // stands as 2 and sits as 1.
            int sit = _dressIndex == 0 ? 0 : _dressIndex - 1;
            Log.Debug("Sit Dress Index : " + sit);
            SitDress!.Sprite = sitDressCollection[sit];
        }
        SitDress!.SetNativeSize();
    }

    public void GenerateFoldingDress()
    {
        int n = OutfitNumber(wearingDressName);
        if (n < 0) Log.Debug("DressNotMatched");
        else dressNumber = n;
        // Created under the standing picture at zero offset, the copy starts on the kid, and the
        // later move to the item layer keeps that place.
        var copy = Engine.Instantiate(foldingDressPrefabs[dressNumber], standDress!.Object);
        // The outfit tables look garments up by name, so the copy needs this name to be worn
        // again.
        copy.Name = wearingDressName;
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        _tempDress = copy;
        var layer = DragAndDropPelko.Instance?.ItemParent;
        if (layer != null)
        {
            copy.SetParent(layer, worldPositionStays: true);
            // Off the kid it is no longer drawn at the kid's size: as big as any outfit lying folded.
            copy.Transform.LocalScale = foldingDressPrefabs[dressNumber].Transform.LocalScale;
        }
    }

    /// <summary>"Dress1".."Dress11" give 0..10; anything else is not an outfit.</summary>
    private static int OutfitNumber(string name)
    {
        // The last comparison rejects spellings that TryParse accepts: "Dress07" parses as 7 but
        // is not "Dress7".
        if (name.StartsWith("Dress", StringComparison.Ordinal) && int.TryParse(name.AsSpan(5), out int n)
            && n >= 1 && n <= 11 && name == "Dress" + n)
            return n - 1;
        return -1;
    }
}
