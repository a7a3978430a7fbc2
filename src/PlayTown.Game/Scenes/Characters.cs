using System.Numerics;
using PlayTown.Game.Art;
using PlayTown.Game.Home;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// Town characters built from the paper-doll art: every layer of one character shares one canvas,
/// so the layers sit at one offset and line up in every pose. The character's origin is its seat
/// point, so chairs, horses and boats seat children and grown-ups alike on their own seat.
/// </summary>
public static class Characters
{
    /// <summary>The four pages of the character panel, in the order of their tabs.</summary>
    public static readonly string[] Categories = { "babies", "adults", "parents", "grandparents" };

    /// <summary>How small characters wait on each panel page.</summary>
    public static readonly Dictionary<string, float> PanelScale = new()
    {
        ["babies"] = 0.72f, ["adults"] = 0.54f, ["parents"] = 0.46f, ["grandparents"] = 0.46f,
    };

    /// <summary>Garments for girls and women who start in a dress: worn once the dress comes off.</summary>
    private const string KidShirtUnderDress = "char_kid_tee_pink_heart", KidPantsUnderDress = "char_kid_leggings_purple";
    private const string GrownShirtUnderDress = "char_grown_blouse_coral", GrownPantsUnderDress = "char_grown_leggings_plum";

    /// <summary>One character of the art's layout: its canvas, layers, points and boxes (canvas pixels, top-left origin).</summary>
    public sealed class Art
    {
        public required string Id, Category, Tag, Rig;
        public bool Baby, CanWearDress;
        public Vector2 Canvas;
        public required string BodyStand, BodySit, BodyHold, BodySitHold, Head, EyesClosed, MouthNormal, MouthOpen, Lie, LieEyesClosed, Icon;
        public string? Shirt, Pants, Dress;
        public bool WearsDress;
        public Vector2 HandHold, Mouth, Seat, LieHead;
        public Vector4 FaceBox, BodyBox, GlassesRect, MaskRect, HatRect;

        /// <summary>A canvas point in the character's own space (origin at the seat, y up).</summary>
        public Vector2 Local(Vector2 canvasPoint) => new(canvasPoint.X - Seat.X, Seat.Y - canvasPoint.Y);

        /// <summary>The centre of a canvas rectangle (x, y, w, h) in the character's own space.</summary>
        public Vector2 Centre(Vector4 r) => Local(new Vector2(r.X + r.Z / 2, r.Y + r.W / 2));

        /// <summary>Where the canvas centre sits in the character's own space.</summary>
        public Vector2 CanvasCentre => Local(Canvas / 2);
    }

    private static readonly object s_lock = new();
    private static (string Root, Dictionary<string, Art> Art)? s_cache;

    /// <summary>Every character of the art, by id.</summary>
    public static IReadOnlyDictionary<string, Art> All(Engine e)
    {
        var root = e.Assets.AssetRoot ?? GameSetup.AssetRoot;
        lock (s_lock)
        {
            if (s_cache is { } c && c.Root == root) return c.Art;
            var art = Load(root);
            s_cache = (root, art);
            return art;
        }
    }

    /// <summary>The ids of one panel page, in the art's order.</summary>
    public static List<string> InCategory(Engine e, string category) =>
        All(e).Values.Where(a => a.Category == category).Select(a => a.Id).ToList();

    private static Dictionary<string, Art> Load(string root)
    {
        var result = new Dictionary<string, Art>();
        foreach (var c in CharacterLayout.For(root).Characters)
        {
            var body = c.Layers.Body;
            var art = new Art
            {
                Id = c.Id, Category = c.Category, Tag = c.Tag, Rig = c.Rig,
                Baby = c.Baby, CanWearDress = c.CanWearDress, Canvas = c.Canvas,
                BodyStand = body.Stand, BodySit = body.Sit, BodyHold = body.Hold, BodySitHold = body.Sithold,
                Head = c.Layers.Head, EyesClosed = c.Layers.EyesClosed,
                MouthNormal = c.Layers.Mouth.Normal, MouthOpen = c.Layers.Mouth.Open,
                Lie = c.Layers.Lie, LieEyesClosed = c.Layers.LieEyesClosed, Icon = c.Layers.Icon,
                Shirt = c.StartsIn.Shirt, Pants = c.StartsIn.Pants, Dress = c.StartsIn.Dress,
                WearsDress = c.StartsIn.Wearing == "dress",
                HandHold = c.Points.HandHold, Mouth = c.Points.Mouth, Seat = c.Points.Seat,
                LieHead = c.LiePoints.HeadCentre,
                FaceBox = c.Boxes.FaceBox, BodyBox = c.Boxes.BodyBoxStand,
                GlassesRect = c.Accessories.GlassesRect, MaskRect = c.Accessories.MaskRect, HatRect = c.Accessories.HatRect,
            };
            result[art.Id] = art;
        }
        return result;
    }

    /// <summary>The size a held item is shown at in the hand, by rig.</summary>
    private static float HandSize(Art a) => a.Baby ? 66f : a.Rig == "kid" ? 84f : 100f;

    /// <summary>
    /// Builds the character <paramref name="id"/> under <paramref name="parent"/> at (x, y). It
    /// starts as if in the panel (colliders become triggers on its first frame); a place may set
    /// <see cref="MiniTownCharacters.inPanel"/> false before the scene starts to stand it in the room.
    /// </summary>
    public static MiniTownCharacters Build(Engine e, SceneObject parent, string id, float x = 0, float y = 0)
    {
        var a = All(e)[id];
        Sprite S(string name) => e.Assets.Sprite(name);
        var canvas = a.Canvas;

        var o = e.CreateObject(a.Id, parent).At(x, y).Tagged(a.Tag);
        o.Add<Body>(bd => { bd.BodyType = BodyType.Dynamic; bd.GravityScale = 0; bd.LinearDamping = 1f; });
        // A finger-sized box around the figure; the face keeps its own small box for the mouth.
        var box = o.Add<BoxCollider>();
        var bodyBox = a.BodyBox;
        float touchWidth = Math.Max(bodyBox.Z * 1.2f, a.Baby ? 120f : 150f);
        box.Size = new Vector2(touchWidth, bodyBox.W);
        box.Offset = a.Centre(bodyBox);

        // Child 0: the face, with the mouth's own trigger.
        var face = e.CreateObject("Face", o).Tagged("Face");
        var mouthAt = a.Local(a.Mouth);
        face.At(mouthAt.X, mouthAt.Y);
        var faceBox = face.Add<BoxCollider>();
        faceBox.IsTrigger = true;
        faceBox.Size = new Vector2(a.FaceBox.Z, a.FaceBox.W) * 0.7f;
        faceBox.Offset = a.Centre(a.FaceBox) - mouthAt;

        // Child 1: the upright figure, every layer on the one canvas.
        var figure = e.CreateObject("Figure", o);
        var centre = a.CanvasCentre;
        figure.At(centre.X, centre.Y);
        Image Layer(string name, string? sprite, bool shown = true)
        {
            var img = e.CreateObject(name, figure).AddComponent<Image>();
            img.Size = canvas;
            img.RaycastTarget = false;
            if (sprite != null) img.Sprite = S(sprite);
            img.Enabled = shown;
            return img;
        }
        Image Rect(string name, Vector4 r)
        {
            var at = a.Centre(r) - centre;
            var img = e.CreateObject(name, figure).At(at.X, at.Y).AddComponent<Image>();
            img.Size = new Vector2(r.Z, r.W);
            img.RaycastTarget = false;
            img.Enabled = false;
            return img;
        }

        bool female = a.CanWearDress;
        string shirtBase = a.Shirt ?? (a.Rig == "kid" ? KidShirtUnderDress : GrownShirtUnderDress);
        string pantsBase = a.Pants ?? (a.Rig == "kid" ? KidPantsUnderDress : GrownPantsUnderDress);

        var bodyImg = Layer("Body", a.BodyStand);
        var pant = Layer("Pant", pantsBase + "_stand", !a.WearsDress);
        var shirt = Layer("Shirt", shirtBase + "_wear", !a.WearsDress);
        Image? frog = female ? Layer("Frog", a.Dress + "_stand", a.WearsDress) : null;
        Layer("Head", a.Head);
        var eyes = Layer("Eyes", a.EyesClosed, false);
        var lips = Layer("Lips", a.MouthNormal);
        var mask = Rect("Mask", a.MaskRect);
        var glasses = Rect("Glasses", a.GlassesRect);
        var hat = Rect("Hat", a.HatRect);
        var handAt = a.Local(a.HandHold) - centre;
        var item = e.CreateObject("ItemPicker", figure).At(handAt.X, handAt.Y).AddComponent<Image>();
        float hand = HandSize(a);
        item.Size = new Vector2(hand, hand);
        item.PreserveAspect = true;
        item.RaycastTarget = false;
        item.Enabled = false;

        // Child 2: lying asleep, shown instead of the figure while on a bed.
        var lying = e.CreateObject("Lying", o).At(centre.X, centre.Y).Inactive();
        foreach (var (n, s) in new[] { ("LieBody", a.Lie), ("LieEyes", a.LieEyesClosed) })
        {
            var img = e.CreateObject(n, lying).AddComponent<Image>();
            img.Sprite = S(s);
            img.Size = canvas;
            img.RaycastTarget = false;
        }

        // Child 3: the template of the folded garment that falls out when clothes change.
        var folding = e.CreateObject("FoldedGarment", o).Inactive().Scaled(0.5f);
        var foldImg = folding.AddComponent<Image>();
        foldImg.Sprite = S(shirtBase + "_fold");
        foldImg.SetNativeSize();
        foldImg.PreserveAspect = true;
        folding.Add<Body>(bd => { bd.BodyType = BodyType.Dynamic; bd.GravityScale = 1; bd.LinearDamping = 1f; });
        folding.Add<BoxCollider>(c => c.Size = new Vector2(240, 190));
        folding.Add<PlayerDress>();

        var who = o.AddComponent<MiniTownCharacters>();
        who.shirt = shirt;
        who.pant = pant;
        who.eyes = eyes;
        who.itemPicker = item;
        who.isFemale = female;
        who.frog = frog;
        who.normalShirts = S(shirtBase + "_wear");
        who.holdingShirts = S(shirtBase + "_hold");
        who.normalPant = S(pantsBase + "_stand");
        who.sittingPant = S(pantsBase + "_sit");
        who.myFoldingShirt = S(shirtBase + "_fold");
        who.myFoldingPant = S(pantsBase + "_fold");
        if (female && a.Dress != null)
        {
            who.normalFrog = S(a.Dress + "_stand");
            who.normalFrogHolding = S(a.Dress + "_standhold");
            who.sittingFrog = S(a.Dress + "_sit");
            who.sittingFrogHolding = S(a.Dress + "_sithold");
            who.myFoldingFrog = S(a.Dress + "_fold");
        }
        who.myFoldingDress = folding;

        var eating = face.AddComponent<MiniTownEating>();
        eating.Normal = S(a.MouthNormal);
        eating.Eating = S(a.MouthOpen);
        eating.StandLips = lips;
        eating.GlassesStand = glasses;
        eating.hatStand = hat;
        eating.maskStand = mask;

        ShakesHead.Add(e, o, figure, lying);
        var pose = o.AddComponent<CharacterPose>();
        pose.character = who;
        pose.body = bodyImg;
        pose.stand = S(a.BodyStand);
        pose.hold = S(a.BodyHold);
        pose.sit = S(a.BodySit);
        pose.sitHold = S(a.BodySitHold);
        pose.figure = figure;
        pose.lying = lying;
        pose.lieHead = a.Local(a.LieHead) - centre;
        pose.lieBox = new Vector4(0, -canvas.Y * 0.22f, canvas.X * 0.9f, canvas.Y * 0.42f);
        return who;
    }

    /// <summary>
    /// A seated doll of the character <paramref name="id"/> that belongs to the scenery (a rider of a
    /// ride's own, a fan in the stands): its layers only, no body, box or behaviour, so a child
    /// watches it rather than carries it. Its origin is the seat point, as a town character's is.
    /// </summary>
    public static SceneObject Seated(Engine e, SceneObject parent, string id, string name, float x, float y, float scale,
        bool cheering = false)
    {
        var a = All(e)[id];
        var o = e.CreateObject(name, parent).At(x, y).Scaled(scale);
        var centre = a.CanvasCentre;
        var figure = e.CreateObject("Figure", o).At(centre.X, centre.Y);
        void Layer(string n, string sprite)
        {
            var img = e.CreateObject(n, figure).AddComponent<Image>();
            img.Sprite = e.Assets.Sprite(sprite);
            img.Size = a.Canvas;
            img.RaycastTarget = false;
        }
        Layer("Body", a.BodySit);
        if (a.WearsDress && a.Dress != null) Layer("Frog", a.Dress + "_sit");
        else
        {
            Layer("Pant", (a.Pants ?? (a.Rig == "kid" ? KidPantsUnderDress : GrownPantsUnderDress)) + "_sit");
            Layer("Shirt", (a.Shirt ?? (a.Rig == "kid" ? KidShirtUnderDress : GrownShirtUnderDress)) + "_wear");
        }
        Layer("Head", a.Head);
        Layer("Lips", cheering ? WideMouth(a) : a.MouthNormal);
        return o;
    }

    /// <summary>The character's mouth wide open with joy (the art draws one beside the normal and the eating mouths).</summary>
    public static string WideMouth(Art a) => a.MouthNormal.Replace("_mouth_normal", "_mouth_wide", StringComparison.Ordinal);

    // ------------------------------------------------------------------ garments

    /// <summary>A garment of the art (a shirt, trousers or a dress) by its sprite base name.</summary>
    public sealed record Garment(string Name, string Rig, string Type, string Tag);

    private static (string Root, Dictionary<string, Garment> Garments)? s_garments;

    public static IReadOnlyDictionary<string, Garment> Garments(Engine e)
    {
        var root = e.Assets.AssetRoot ?? GameSetup.AssetRoot;
        lock (s_lock)
        {
            if (s_garments is { } c && c.Root == root) return c.Garments;
            var d = new Dictionary<string, Garment>();
            foreach (var g in CharacterLayout.For(root).Garments) d[g.Name] = new Garment(g.Name, g.Rig, g.Type, g.Tag);
            s_garments = (root, d);
            return d;
        }
    }

    /// <summary>
    /// A garment to carry onto a character: folded on a shelf (scale 0.5), or hanging on a rail
    /// (its hanger picture at rig scale until it is first picked up). It rests until carried.
    /// </summary>
    public static PlayerDress GarmentItem(Engine e, SceneObject parent, string garment, float x, float y, bool hanging = false)
    {
        var g = Garments(e)[garment];
        Sprite S(string n) => e.Assets.Sprite(n);
        var o = e.CreateObject(garment, parent).At(x, y).Tagged(g.Tag);
        var img = o.AddComponent<Image>();
        img.Sprite = S(garment + (hanging ? "_hanger" : "_fold"));
        img.SetNativeSize();
        img.PreserveAspect = true;
        o.Scaled(hanging ? 1f : 0.5f);
        if (hanging) o.Afloat(AfloatKind.Hangs);
        o.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0; b.LinearDamping = 1f; });
        o.Add<BoxCollider>(c => c.Size = hanging ? new Vector2(img.Size.X * 0.7f, img.Size.Y * 0.8f) : new Vector2(240, 190));
        var dress = o.AddComponent<PlayerDress>();
        switch (g.Type)
        {
            case "shirt":
                dress.newWearSimple = S(garment + "_wear");
                dress.newWearHolding = S(garment + "_hold");
                break;
            case "pants":
                dress.newWearSimple = S(garment + "_stand");
                dress.newWearHolding = S(garment + "_sit");
                break;
            default:
                dress.isFrog = true;
                dress.newWearSimple = S(garment + "_stand");
                dress.newWearHolding = S(garment + "_standhold");
                dress.newFrogSit = S(garment + "_sit");
                dress.newFrogSitHolding = S(garment + "_sithold");
                break;
        }
        dress.newDressFolding = S(garment + "_fold");
        return dress;
    }
}
