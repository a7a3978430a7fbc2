/*
 * Swaps a character's clothes by copying what is worn into one shared template, myFoldingDress,
 * dropping a copy of that template into the room, and then taking over the new garment's sprites.
 * ChangeDress picks the route from the garment's tag, and the shirt and pants routes both start
 * with FoldWornDress. The order matters: the template must be loaded before DropFolded copies it,
 * and the worn sprite fields may be overwritten only afterwards, or the dropped garment would
 * carry the new pictures.
 */
using PlayTown.Game.Home;

namespace PlayTown.Game.Town;

// Dressing: a garment released on the character is put on; the one worn before falls out folded.
public partial class MiniTownCharacters
{

    /// <summary>Puts on the garment <paramref name="other"/>; the garment worn before falls out folded.</summary>
    public void ChangeDress(SceneObject other)
    {
        // A throw anywhere in the swap is only logged; the garment is then not hidden and
        // changeMyDress keeps its value.
        try
        {
            var dress = other.GetComponent<PlayerDress>() ?? throw new InvalidOperationException($"\"{other.Name}\" is not a garment");
            if (other.Tag.Contains("Pant")) ChangePant(other);
            else if (other.Tag.Contains("Shirt")) ChangeShirt(other);
            else ChangeFrog(other);
            // Shirt and pants pushed out together by a dress are linked. Putting one back on over
            // a dress makes the other show on the body again, so its folded copy must leave the
            // room.
            if (dress.mySibling != null) dress.mySibling.SetActive(false);
            other.SetActive(false);
            changeMyDress = false;
        }
        catch (Exception e) { Log.Error(e.Message); }
    }

    private PlayerDress Folding => myFoldingDress!.GetComponent<PlayerDress>()
                                   ?? throw new InvalidOperationException("the folded garment template has no garment");

    /// <summary>Loads the folded garment template with the dress now worn.</summary>
    private void LoadWornFrog()
    {
        var f = Folding;
        f.newWearSimple = normalFrog;
        f.newWearHolding = normalFrogHolding;
        f.newFrogSit = sittingFrog;
        f.newFrogSitHolding = sittingFrogHolding;
        f.newDressFolding = myFoldingFrog;
        myFoldingDress!.GetComponent<Image>()!.Sprite = myFoldingFrog;
    }

    /// <summary>
    /// The start both halves share: a woman given a dress marks the folded garment for women, and
    /// a worn dress comes off into the folded garment (pants and shirt show again). True when the
    /// dress was what came off.
    /// </summary>
    private bool FoldWornDress(PlayerDress dress, string femaleTag)
    {
        var folding = myFoldingDress!;
        // tagchanged stops the caller from replacing this tag with the incoming garment's own; the
        // caller clears it after the drop.
        if (isFemale && dress.isFrog)
        {
            folding.Tag = femaleTag;
            tagchanged = true;
        }
        if (frog == null || !frog.Enabled) return false;
        folding.Tag = "Frog";
        Folding.isFrog = true;
        frog.Enabled = false;
        // The sprites under a dress were never overwritten, so the half that is not being replaced
        // reappears as it was.
        pant!.Enabled = true;
        shirt!.Enabled = true;
        LoadWornFrog();
        return true;
    }

    private void ChangePant(SceneObject other)
    {
        var dress = other.GetComponent<PlayerDress>()!;
        var folding = myFoldingDress!;
        var f = Folding;
        if (!FoldWornDress(dress, "FemalePant"))
        {
            if (!tagchanged) folding.Tag = other.Tag;
            f.isFrog = false;
            f.newWearSimple = normalPant;
            // Pants use the holding slot for their sitting picture, and it is read back the same
            // way below.
            f.newWearHolding = sittingPant;
            f.newDressFolding = myFoldingPant;
            folding.GetComponent<Image>()!.Sprite = myFoldingPant;
        }
        tempPent = DropFolded();
        tagchanged = false;
        // When called from ChangeFrog, only the drop is wanted; the pants fields stay for when the
        // dress comes off.
        if (dress.isFrog) return;
        myFoldingPant = dress.newDressFolding;
        normalPant = dress.newWearSimple;
        sittingPant = dress.newWearHolding;
        pant!.Sprite = isSitting ? sittingPant : normalPant;
    }

    private void ChangeShirt(SceneObject other)
    {
        var dress = other.GetComponent<PlayerDress>()!;
        var folding = myFoldingDress!;
        var f = Folding;
        if (!FoldWornDress(dress, "FemaleShirt"))
        {
            Log.Debug("Change");
            if (!tagchanged) folding.Tag = other.Tag;
            f.isFrog = false;
            f.newWearSimple = normalShirts;
            f.newWearHolding = holdingShirts;
            f.newDressFolding = myFoldingShirt;
            folding.GetComponent<Image>()!.Sprite = myFoldingShirt;
        }
        tempShirt = DropFolded();
        tagchanged = false;
        if (dress.isFrog) return;
        myFoldingShirt = dress.newDressFolding;
        normalShirts = dress.newWearSimple;
        holdingShirts = dress.newWearHolding;
        // Shirts vary with a held item, not with sitting; pants are the reverse.
        shirt!.Sprite = itemPicker!.Enabled ? holdingShirts : normalShirts;
    }

    private void ChangeFrog(SceneObject other)
    {
        var dress = other.GetComponent<PlayerDress>()!;
        var folding = myFoldingDress!;
        if (frog!.Enabled)
        {
            folding.Tag = other.Tag;
            Folding.isFrog = true;
            LoadWornFrog();
            DropFolded();
        }
        else
        {
            // No dress is worn here, so each call drops its own half and sets tempShirt or
            // tempPent, which the linking below needs.
            ChangeShirt(other);
            ChangePant(other);
            tempShirt!.GetComponent<PlayerDress>()!.mySibling = tempPent;
            tempPent!.GetComponent<PlayerDress>()!.mySibling = tempShirt;
        }
        myFoldingFrog = dress.newDressFolding;
        normalFrog = dress.newWearSimple;
        normalFrogHolding = dress.newWearHolding;
        sittingFrog = dress.newFrogSit;
        sittingFrogHolding = dress.newFrogSitHolding;
        bool holding = itemPicker!.Enabled;
        // A dress covers both halves, so both states count: seated with an item gives
        // sittingFrogHolding, seated with empty hands sittingFrog.
        if (isSitting && holding) { Log.Debug("Sitting & Holding"); frog.Sprite = sittingFrogHolding; }
        else if (isSitting) { Log.Debug("Sitting"); frog.Sprite = sittingFrog; }
        else if (holding) { Log.Debug("Holding"); frog.Sprite = normalFrogHolding; }
        else { Log.Debug("Standing"); frog.Sprite = normalFrog; }
        frog.Enabled = true;
        pant!.Enabled = false;
        shirt!.Enabled = false;
    }
}
