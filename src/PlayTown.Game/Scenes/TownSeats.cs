using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// What characters sit, lie and stand on in each place (chairs, the bed, the shower, the tub, the
/// boat, the swing, ride seats), the garments to dress them in, and the props around them.
/// Characters carry their origin at their seat point, so a seat is placed by its own seat point.
/// </summary>
public static class TownSeats
{
    /// <summary>A chair puts a character 0.5 world units (50 px) above its trigger; the trigger sits that far below the seat.</summary>
    public const float SeatLift = 50f;

    /// <summary>A picture's key point (sprite pixels, top-left origin) in its own space (y up).</summary>
    public static Vector2 Point(Image img, float px, float py) =>
        new(px - img.Size.X / 2, img.Size.Y / 2 - py);

    /// <summary>
    /// A plain chair: the picture, and under its seat a trigger tagged "Chair" that seats one
    /// character at a time. Facing left flips the picture.
    /// </summary>
    public static SceneObject Chair(Engine e, SceneObject parent, string name, string sprite, float x, float y,
        Vector2 seatPx, bool faceLeft = false, float scale = 1f)
    {
        var img = SceneKit.Deco(e, parent, name + "Picture", sprite, x, y);
        img.Object.Scaled(faceLeft ? -scale : scale, scale);
        var seat = Point(img, seatPx.X, seatPx.Y) * scale;
        if (faceLeft) seat.X = -seat.X;
        var spot = e.CreateObject(name, parent).At(x + seat.X, y + seat.Y - SeatLift).Tagged("Chair");
        spot.Add<BoxCollider>(c => { c.Size = new Vector2(150, 140) * scale; c.Offset = new Vector2(0, SeatLift); c.IsTrigger = true; });
        return spot;
    }

    /// <summary>
    /// A seat that holds the character as its child (horse, whale, beach chair, ride cabin): the
    /// picture itself is the trigger, and its seat data puts children and grown-ups on the seat.
    /// </summary>
    public static BoatController RideSeat(Engine e, SceneObject parent, string name, string sprite, float x, float y,
        Vector2 seatPx, float childScale = 1f, float parentScale = 1f, Vector2? box = null)
    {
        var img = e.Picture(parent, name, sprite, x, y);
        img.RaycastTarget = false;
        var o = img.Object.Tagged("Chair");
        var seat = Point(img, seatPx.X, seatPx.Y);
        o.Add<BoxCollider>(c =>
        {
            c.Size = box ?? new Vector2(img.Size.X * 0.6f, img.Size.Y * 0.6f);
            c.Offset = seat;
            c.IsTrigger = true;
        });
        var data = o.AddComponent<BoatController>();
        data.childPosition = new Vector3(seat, 0);
        data.parentPosition = new Vector3(seat, 0);
        data.childScale = new Vector3(childScale, childScale, 1);
        data.parentScale = new Vector3(parentScale, parentScale, 1);
        return data;
    }

    /// <summary>Every character of the place (in the panel or standing about).</summary>
    public static List<MiniTownCharacters> CharactersOf(PlaceKit k) =>
        k.Canvas.GetComponentsInChildren<MiniTownCharacters>(includeInactive: true);

    // ------------------------------------------------------------------ places

    public static void Kitchen(Engine e, PlaceKit k)
    {
        var seat = new Vector2(104, 150);
        Chair(e, k.Props, "KitchenChair1", "chair_blue", -20, -300, seat);
        Chair(e, k.Props, "KitchenChair2", "chair_blue", 330, -300, seat, faceLeft: true);
    }

    public static void Cafeteria(Engine e, PlaceKit k)
    {
        var seat = new Vector2(104, 150);
        Chair(e, k.Props, "CafeChair1", "chair", -170, -290, seat);
        Chair(e, k.Props, "CafeChair2", "chair_green", 370, -290, seat, faceLeft: true);
    }

    /// <summary>
    /// The washroom: a shower that a character let go on stands under (the water runs while someone
    /// is there), and the tub as a boat to bathe in (in the washroom seats keep their tags).
    /// </summary>
    public static void Washroom(Engine e, PlaceKit k)
    {
        const float s = 0.7f, x = 832, y = -440 + 760 * s / 2;
        var shower = SceneKit.Deco(e, k.Props, "Shower", "shower", x, y, s);
        shower.Object.Transform.SetAsFirstSibling();
        var curtain = e.Picture(k.Props, "ShowerCurtain", "shower_curtain_open", x, y);
        curtain.Object.Scaled(s);
        var curtainButton = curtain.Object.AddComponent<Button>();
        var closed = e.Assets.Sprite("shower_curtain_closed");
        var open = e.Assets.Sprite("shower_curtain_open");
        curtainButton.AddTap(() =>
        {
            curtain.Sprite = ReferenceEquals(curtain.Sprite, open) ? closed : open;
            SoundManager.Instance?.PlayObjectsSounds(13);
        });
        // The curtain only takes taps on its own strip at the side, not over the whole shower.
        curtain.RaycastTarget = false;
        curtain.Object.Add<BoxCollider>(c => { c.Size = new Vector2(70, 600); c.Offset = new Vector2(140, 0); c.IsTrigger = true; });
        curtain.Object.Tag = "surface";

        var feet = new Vector2(x, y) + Point(shower, 180, 700) * s;
        // Tagged "surface" so a finger on the shower never lifts the spot itself.
        var zone = e.CreateObject("ShowerCollider", k.Props).At(feet.X, feet.Y + 200).Tagged("surface");
        zone.Add<BoxCollider>(c => { c.Size = new Vector2(200, 380); c.IsTrigger = true; });
        // A standing character's seat point is about 90 px above its feet.
        e.CreateObject("ShowerPos", zone).At(0, -110);
        var head = new Vector2(x, y) + Point(shower, 166, 130) * s;
        var water = e.CreateObject("ShowerWater", k.Props).At(head.X, head.Y);
        var fx = water.AddComponent<ParticleEffect>();
        fx.Sprite = e.Assets.Sprite("fx_water_drop");
        fx.Looping = true; fx.RatePerSecond = 30; fx.Lifetime = new FloatRange(0.5f, 0.8f);
        fx.StartSpeed = new FloatRange(300, 420); fx.Direction = 270; fx.Spread = 18; fx.StartSize = new FloatRange(14, 24);
        water.AddComponent<ShowerWater>().spot = zone.Child("ShowerPos");

        // The tub: a character let go on it sits in the foam, which is drawn over it.
        var tub = k.Props.Child("Tub")?.GetComponent<Image>();
        if (tub != null)
        {
            var bath = e.CreateObject("BathTub", tub.Object).Tagged("Boat");
            var sit = Point(tub, 330, 120);
            bath.Add<BoxCollider>(c => { c.Size = new Vector2(420, 200); c.Offset = new Vector2(0, 30); c.IsTrigger = true; });
            var data = bath.AddComponent<BoatController>();
            data.childPosition = new Vector3(sit.X, sit.Y - 30, 0);
            data.parentPosition = new Vector3(sit.X, sit.Y - 50, 0);
            var foam = SceneKit.Deco(e, tub.Object, "Foam", "bath_tub_foam", 0, 0);
            foam.FillMethod = FillMethod.Vertical;
            foam.FillOrigin = 0;
            foam.FillAmount = 0.78f;
        }
    }

    /// <summary>
    /// The bedroom: the bed takes a character carried onto it and it sleeps with its head on the
    /// pillow; lifted off, it wakes up. Garments fold on a shelf and hang on two rails.
    /// </summary>
    public static void Bedroom(Engine e, PlaceKit k)
    {
        var bed = k.Props.Child("Bed")?.GetComponent<Image>();
        if (bed != null)
        {
            var spot = e.CreateObject("BedSpot", bed.Object).Tagged("Bed");
            spot.Add<BoxCollider>(c => { c.Size = new Vector2(520, 150); c.Offset = new Vector2(0, 20); c.IsTrigger = true; });
            var pillow = Point(bed, 160, 166);
            var mark = e.CreateObject("BedPosition", spot).At(pillow.X, pillow.Y);
            // A finger on the empty bed finds this cover first and lifts nothing; a sleeper is
            // drawn after it (it lies under the spot, after the mark) and is found before it.
            var cover = e.CreateObject("BedCover", mark).Tagged("surface");
            cover.Transform.Position = spot.Transform.Position;
            cover.Add<BoxCollider>(c => { c.Size = new Vector2(600, 300); c.IsTrigger = true; });
            foreach (var who in CharactersOf(k)) who.myBedPosition2 = mark.Transform;
            // The pillow and the teddy make room for sleepers: at the foot of the bed, and on the floor.
            k.Items.Child("Pillow")?.At(-190, -160);
            k.Items.Child("Teddy")?.At(255, -400);
        }

        // A little chair by the lamp, for a story before bed.
        Chair(e, k.Props, "BedroomChair", "chair_green", -10, -330, new Vector2(104, 150), scale: 0.9f);

        // Folded on a wall shelf over the bed: for the children.
        var shelf = SceneKit.Deco(e, k.Props, "ClothesShelf", "shelf_wall", -560, 240);
        float board = 240 + shelf.Size.Y / 2 - 60;
        SceneKit.Surface(e, k.Props, "ClothesShelfTop", -560, board - 15, shelf.Size.X * 0.95f, 30);
        string[] folded = { "char_kid_tee_orange_rocket", "char_kid_shorts_khaki", "char_kid_top_purple_dots" };
        for (int i = 0; i < folded.Length; i++)
            Characters.GarmentItem(e, k.Items, folded[i], -700 + i * 140, board + 50);

        // Hanging on two rails standing where the cot was, one hanger apart so that a garment
        // taken off the rail does not brush its neighbours: for everybody.
        Rail(e, k, "ClothesRail1", 425, -258, "char_kid_skirt_pink", "char_grown_trousers_grey", "char_grown_polo_navy");
        Rail(e, k, "ClothesRail2", 770, -258, "char_grown_dress_sunflower", "char_grown_hoodie_orange", "char_grown_skirt_floral");
    }

    /// <summary>A clothes rail with garments on its first, middle and last hangers.</summary>
    private static void Rail(Engine e, PlaceKit k, string name, float x, float y, params string[] garments)
    {
        const float s = 0.72f;
        var rail = SceneKit.Deco(e, k.Props, name, "clothes_rail", x, y, s);
        float[] hooks = { 110, 262, 414 };
        for (int i = 0; i < garments.Length && i < hooks.Length; i++)
        {
            var hook = new Vector2(x, y) + Point(rail, hooks[i], 58) * s;
            var g = Characters.GarmentItem(e, k.Items, garments[i], hook.X, hook.Y, hanging: true);
            var img = g.GetComponent<Image>()!;
            g.Object.Scaled(0.62f);
            g.Object.At(hook.X, hook.Y - img.Size.Y * 0.62f / 2);
        }
    }

    /// <summary>
    /// The beach: a rowing boat and a whale ride on the sea, a swing for the little ones, a deck
    /// chair, and a coconut palm that drops five coconuts when tapped.
    /// </summary>
    public static void Beach(Engine e, PlaceKit k)
    {
        // The boat bobs; the hull's front is drawn over whoever sits in it. Empty, its seat data
        // offers it as a chair, and as a beach chair it keeps the sitter aboard.
        var ride = e.CreateObject("BoatRide", k.Props).At(-80, -95);
        ride.Transform.TweenLocalMoveY(-80, 1.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        var boatImg = e.Picture(ride, "Beach_Chair2", "boat", 0, 0);
        boatImg.RaycastTarget = false;
        var boat = boatImg.Object.Tagged("Boat");
        boat.Add<BoxCollider>(c => { c.Size = new Vector2(420, 160); c.Offset = new Vector2(0, 20); c.IsTrigger = true; });
        var data = boat.AddComponent<BoatController>();
        var seat1 = Point(boatImg, 170, 108);
        var seat2 = Point(boatImg, 380, 108);
        data.childPosition = new Vector3(seat1.X, seat1.Y - 10, 0);
        data.parentPosition = new Vector3(seat2.X, seat2.Y - 20, 0);
        data.childScale = new Vector3(0.9f, 0.9f, 1);
        data.parentScale = new Vector3(0.75f, 0.75f, 1);
        var hull = SceneKit.Deco(e, ride, "HullFront", "boat", 0, 0);
        hull.FillMethod = FillMethod.Vertical;
        hull.FillOrigin = 0;
        hull.FillAmount = 0.64f;

        // The whale: a ride seat for children, bobbing too.
        var whale = RideSeat(e, k.Props, "HorseChair", "whale_ride", -660, 40, new Vector2(250, 88), childScale: 0.8f);
        whale.Transform.TweenLocalMoveY(60, 1.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        whale.Transform.SetAsFirstSibling(); // out at sea, behind the umbrella on the sand

        // The swing: children sit on its seat; the big kids and grown-ups are too big for it.
        var swing = SceneKit.Deco(e, k.Props, "SwingFrame", "Beach_Swing", 420, -160);
        var swingSeat = new Vector2(420, -160) + Point(swing, 230, 428);
        var swingSpot = e.CreateObject("Beach_Swing", k.Props).At(swingSeat.X + 40, swingSeat.Y + 110).Tagged("Chair");
        swingSpot.Add<BoxCollider>(c => { c.Size = new Vector2(200, 200); c.Offset = new Vector2(-40, -80); c.IsTrigger = true; });
        swingSpot.AddComponent<BoatController>();

        RideSeat(e, k.Props, "Beach_Chair1", "beach_chair", 20, -385, new Vector2(176, 176), childScale: 0.9f, parentScale: 0.8f,
            box: new Vector2(180, 160));

        // The palm: each tap shakes it and drops a coconut, five in all.
        var tree = SceneKit.Deco(e, k.Props, "CoconutTree", "coconut_tree", 760, -120);
        tree.RaycastTarget = true;
        var drop = Point(tree, 254, 230);
        var dropAt = e.CreateObject("CoconutDrop", tree.Object).At(drop.X, drop.Y);
        var templates = e.CreateObject("CoconutTemplates", k.Canvas).Inactive();
        var coconut = FoodKit.Food(e, templates, "Coconut", "fruit_coconut", 0, 0, 0.9f);
        coconut.GetComponent<Body>()!.GravityScale = 1;
        var gen = tree.Object.AddComponent<GeneratePrefab>();
        gen.prefabToGenerate = coconut;
        gen.posWhereToGenerate = dropAt.Transform;
        SceneKit.Voice(e, tree.Object, ObjectSound.CoconutFalling.Clip());
        tree.Object.AddComponent<Button>().AddTap(gen.CoconutGenerate).AddTap(() => Sway(tree.Object));
    }

    /// <summary>A palm's little shake when it is tapped.</summary>
    private static void Sway(SceneObject tree)
    {
        var t = tree.Transform;
        t.KillTweens(complete: true);
        t.LocalRotation = 4;
        t.TweenRotate(0, 0.5f).SetEase(Ease.OutElastic);
    }

    // ------------------------------------------------------------------ dress-up corner

    private static readonly string[] BoyStanding =
        { "Dress1", "Dress1", "Dress2", "Dress3", "Dress4", "Dress1", "Dress1", "Dress1", "Dress1", "Dress1", "Dress1", "Dress1", "Dress1", "Dress1" };
    private static readonly string[] BoySeated =
        { "dress1", "dress2", "dress3", "dress4", "dress1", "dress1", "dress1", "dress1", "dress1" };
    private static readonly string[] GirlStanding =
        { "Dress5", "Dress5", "Dress5", "Dress5", "Dress5", "Dress5", "Dress9", "Dress8", "Dress7", "Dress6", "Dress5", "Dress5", "Dress11", "Dress10" };
    private static readonly string[] GirlSeated =
        { "dress5", "dress5", "dress10", "dress11", "dress8", "dress9", "dress6", "dress7", "dress5" };

    /// <summary>
    /// The playroom's dress-up corner: a boy and a girl in one-piece outfits, and a rail of
    /// outfits to try on. The outfit taken off falls out folded.
    /// </summary>
    public static void DressUpCorner(Engine e, PlaceKit k, float x, float y)
    {
        var templates = e.CreateObject("OutfitTemplates", k.Canvas).Inactive();
        var folds = new List<SceneObject>();
        for (int n = 1; n <= 11; n++)
        {
            var fold = Outfit(e, templates, n, 0, 0, hanging: false);
            fold.GetComponent<Body>()!.GravityScale = 1;
            folds.Add(fold);
        }

        var rail = SceneKit.Deco(e, k.Props, "OutfitRail", "clothes_rail", x, y, 0.72f);
        int[] hanging = { 2, 3, 4, 7, 10 };
        float[] hooks = { 110, 186, 262, 338, 414 };  // outfits are narrow enough for every hanger
        for (int i = 0; i < hanging.Length; i++)
        {
            var hook = new Vector2(x, y) + Point(rail, hooks[i], 58) * 0.72f;
            var o = Outfit(e, k.Items, hanging[i], hook.X, hook.Y, hanging: true);
            var img = o.GetComponent<Image>()!;
            o.Scaled(0.62f);
            o.At(hook.X, hook.Y - img.Size.Y * 0.62f / 2);
        }

        DressUpKid(e, k.Items, "DressUpBoy", "Boy", "adultboy2", BoyStanding, BoySeated, "Dress1", x - 140, y - 150, folds);
        DressUpKid(e, k.Items, "DressUpGirl", "Girl", "adultgirl2", GirlStanding, GirlSeated, "Dress5", x + 140, y - 150, folds);
    }

    private static SceneObject Outfit(Engine e, SceneObject parent, int n, float x, float y, bool hanging)
    {
        string name = "Dress" + n;
        string tag = n <= 4 ? "BoyDress" : "GirlDress";
        string lower = "char_outfit_dress" + n;
        var img = e.Picture(parent, name, hanging ? lower + "_hanger" : lower + "_fold", x, y);
        img.PreserveAspect = true;
        var o = img.Object.Tagged(tag);
        if (!hanging) o.Scaled(0.5f);
        o.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0; b.LinearDamping = 1f; });
        o.Add<BoxCollider>(c => c.Size = img.Size * 0.8f);
        var g = o.AddComponent<OutfitGarment>();
        g.worn = e.Assets.Sprite(name);
        g.folded = e.Assets.Sprite(lower + "_fold");
        return o;
    }

    private static PlayerDressController DressUpKid(Engine e, SceneObject parent, string name, string tag, string art,
        string[] standing, string[] seated, string wearing, float x, float y, List<SceneObject> folds)
    {
        const float s = 0.8f;
        Sprite S(string n) => e.Assets.Sprite(n);
        var o = e.CreateObject(name, parent).At(x, y).Tagged(tag).Scaled(s);
        o.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0; b.LinearDamping = 1f; });
        o.Add<BoxCollider>(c => { c.Size = new Vector2(170, 330); c.Offset = new Vector2(0, -10); });
        var canvas = new Vector2(352, 384);
        Image Layer(SceneObject pose, string n, string sprite)
        {
            var img = e.CreateObject(n, pose).AddComponent<Image>();
            img.Sprite = S(sprite);
            img.Size = canvas;
            img.RaycastTarget = false;
            return img;
        }
        var stand = e.CreateObject("Standing", o);
        Layer(stand, "Body", $"char_{art}_body_stand");
        var outfit = Layer(stand, "Outfit", wearing);
        Layer(stand, "Head", $"char_{art}_head");
        Layer(stand, "Lips", $"char_{art}_mouth_normal");
        var sit = e.CreateObject("Seated", o).Inactive();
        Layer(sit, "Body", $"char_{art}_body_sit");
        var sitOutfit = Layer(sit, "Outfit", $"char_outfit_{wearing.ToLowerInvariant()}_sit");
        Layer(sit, "Head", $"char_{art}_head");

        var ctl = o.AddComponent<PlayerDressController>();
        ctl.standDress = outfit;
        ctl.SitDress = sitOutfit;
        ctl.dressCollection = standing.Select(S).ToList();
        ctl.sitDressCollection = seated.Select(n => S($"char_outfit_{n}_sit")).ToList();
        ctl.foldingDressPrefabs = folds;
        return ctl;
    }
}
