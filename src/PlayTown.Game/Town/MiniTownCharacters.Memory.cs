using PlayTown.Game.Memory;

namespace PlayTown.Game.Town;

// A place's memory: back on its seat or boat, the drag controller knows to free it when it is
// lifted; and what it wears (clothes, and glasses, a hat or a mask on its face) and holds goes
// with it to the next place.
public partial class MiniTownCharacters : IRemembered, IWardrobe
{
    public void Restored()
    {
        var ctl = DragAndDropPelko.Instance;
        if (ctl == null || inPanel) return;
        if (TempChair != null) ctl.IsSitOnChair = true;
        if (tempBoat != null) ctl.IsSitOnBoat = true;
    }

    private static readonly string[] Garments = { "shirt", "pant", "frog" };

    public Dictionary<string, string> Wardrobe()
    {
        var w = new Dictionary<string, string>(StringComparer.Ordinal);
        void Layer(string key, Image? img) { if (img != null) w[key] = (img.Enabled ? "1" : "0"); }
        void Picture(string key, Sprite? s) { if (s != null) w[key] = s.Name; }
        Layer(Garments[0], shirt); Layer(Garments[1], pant); Layer(Garments[2], frog);
        Picture(nameof(normalShirts), normalShirts); Picture(nameof(holdingShirts), holdingShirts);
        Picture(nameof(normalPant), normalPant); Picture(nameof(sittingPant), sittingPant);
        Picture(nameof(normalFrog), normalFrog); Picture(nameof(normalFrogHolding), normalFrogHolding);
        Picture(nameof(sittingFrog), sittingFrog); Picture(nameof(sittingFrogHolding), sittingFrogHolding);
        Picture(nameof(myFoldingShirt), myFoldingShirt); Picture(nameof(myFoldingPant), myFoldingPant);
        Picture(nameof(myFoldingFrog), myFoldingFrog);
        // On the face and in the hand: the picture shown, or "" for nothing there.
        void Worn(string key, Image? img) { if (img != null) w[key] = img.Enabled ? img.Sprite?.Name ?? "" : ""; }
        if (Face is { } face)
        {
            Worn(Accessories[0], face.GlassesStand);
            Worn(Accessories[1], face.hatStand);
            Worn(Accessories[2], face.maskStand);
        }
        Worn(Held, itemPicker);
        return w;
    }

    private static readonly string[] Accessories = { "glasses", "hat", "mask" };
    private const string Held = "held";

    private MiniTownEating? Face => Object.GetComponentInChildren<MiniTownEating>(includeInactive: true);

    /// <summary>Shows what the wardrobe has for one picture of the face or the hand (nothing: hidden).</summary>
    private void PutOn(IReadOnlyDictionary<string, string> w, string key, Image? img)
    {
        if (img == null || !w.TryGetValue(key, out var name)) return;
        if (name == "" || !Engine.Assets.HasSprite(name)) { img.Enabled = false; return; }
        img.Sprite = Engine.Assets.Sprite(name);
        img.Enabled = true;
    }

    /// <summary>Dressed as elsewhere, standing (as it waits in the panel), with what it holds there.</summary>
    public void Wear(IReadOnlyDictionary<string, string> w)
    {
        Sprite? S(string key, Sprite? now) => w.TryGetValue(key, out var n) && Engine.Assets.HasSprite(n) ? Engine.Assets.Sprite(n) : now;
        normalShirts = S(nameof(normalShirts), normalShirts); holdingShirts = S(nameof(holdingShirts), holdingShirts);
        normalPant = S(nameof(normalPant), normalPant); sittingPant = S(nameof(sittingPant), sittingPant);
        normalFrog = S(nameof(normalFrog), normalFrog); normalFrogHolding = S(nameof(normalFrogHolding), normalFrogHolding);
        sittingFrog = S(nameof(sittingFrog), sittingFrog); sittingFrogHolding = S(nameof(sittingFrogHolding), sittingFrogHolding);
        myFoldingShirt = S(nameof(myFoldingShirt), myFoldingShirt); myFoldingPant = S(nameof(myFoldingPant), myFoldingPant);
        myFoldingFrog = S(nameof(myFoldingFrog), myFoldingFrog);
        if (Face is { } face)
        {
            PutOn(w, Accessories[0], face.GlassesStand);
            PutOn(w, Accessories[1], face.hatStand);
            PutOn(w, Accessories[2], face.maskStand);
        }
        PutOn(w, Held, itemPicker);
        bool holding = itemPicker is { Enabled: true };
        if (shirt != null) { shirt.Sprite = holding ? holdingShirts : normalShirts; if (w.TryGetValue(Garments[0], out var on)) shirt.Enabled = on == "1"; }
        if (pant != null) { pant.Sprite = normalPant; if (w.TryGetValue(Garments[1], out var on)) pant.Enabled = on == "1"; }
        if (frog != null) { frog.Sprite = holding ? normalFrogHolding : normalFrog; if (w.TryGetValue(Garments[2], out var on)) frog.Enabled = on == "1"; }
    }
}
