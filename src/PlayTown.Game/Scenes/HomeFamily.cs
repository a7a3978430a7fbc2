using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The home's own characters, drawn from the paper-doll art: the one-piece kind
/// (<see cref="PlayerController"/>) and the split kind (<see cref="PlayerSittingController"/> with
/// its face and worn things). Each has its standing pose as child 0 and its seated pose as child 1,
/// every layer on the one canvas so the poses line up.
/// </summary>
public static class HomeFamily
{
    /// <summary>What each held-item entry of the one-piece character shows.</summary>
    private static readonly string[] HeldPictures =
    {
        "item_cash", "item_coin", "item_money_bag", "item_cash", "item_shopping_bag", "item_basket", "item_money_bag",
        "item_crayon", "item_pencil", "cup_coffee_full", "cup_cocoa_full", "food_popcorn", "food_popcorn", "food_pretzel",
        "food_candy", "drink_juice_box", "glass_juice_full", "glass_water_full", "drink_bubble_tea", "cup_cocoa_full",
        "glass_milk_full", "item_ticket", "drink_tropical", "glass_juice_full", "glass_lemonade_full", "item_shopping_bag",
        "item_basket", "item_gift_emoji",
    };

    private sealed class Pose
    {
        public required SceneObject Root;
        public required Image Body, Shirt, Pant, Eyes, Lips, Glasses, Hat, Mask, Picker;
        public Image? BodyHold;
    }

    /// <summary>One pose: body, clothes, head, closed eyes, mouth, accessories and the hand's picture.</summary>
    private static Pose BuildPose(Engine e, SceneObject character, string name, Characters.Art a, bool seated, float drop, bool twoBodies)
    {
        Sprite S(string n) => e.Assets.Sprite(n);
        var centre = a.CanvasCentre;
        var root = e.CreateObject(name, character).At(centre.X, centre.Y - drop);
        Image Layer(string n, string? sprite, bool shown = true)
        {
            var img = e.CreateObject(n, root).AddComponent<Image>();
            img.Size = a.Canvas;
            img.RaycastTarget = false;
            if (sprite != null) img.Sprite = S(sprite);
            img.Enabled = shown;
            return img;
        }
        Image Rect(string n, Vector4 r, string? sprite = null)
        {
            var at = a.Centre(r) - centre;
            var img = e.CreateObject(n, root).At(at.X, at.Y).AddComponent<Image>();
            img.Size = new Vector2(r.Z, r.W);
            img.RaycastTarget = false;
            img.PreserveAspect = true;
            if (sprite != null) img.Sprite = S(sprite);
            img.Enabled = false;
            return img;
        }
        string shirt = a.Shirt ?? (a.Rig == "kid" ? "char_kid_tee_pink_heart" : "char_grown_blouse_coral");
        string pants = a.Pants ?? (a.Rig == "kid" ? "char_kid_leggings_purple" : "char_grown_leggings_plum");
        var body = Layer("Body", seated ? a.BodySit : a.BodyStand);
        Image? bodyHold = twoBodies ? Layer("BodyHold", seated ? a.BodySitHold : a.BodyHold, false) : null;
        var pant = Layer("Pant", pants + (seated ? "_sit" : "_stand"));
        var top = Layer("Shirt", shirt + "_wear");
        Layer("Head", a.Head);
        var eyes = Layer("Eyes", a.EyesClosed, false);
        var lips = Layer("Lips", a.MouthNormal);
        var mask = Rect("Mask", a.MaskRect);
        var glasses = Rect("Glasses", a.GlassesRect, "GLasses1");
        var hat = Rect("Hat", a.HatRect);
        var handAt = a.Local(a.HandHold) - centre;
        // Held things are shown at their own size, a little smaller than on the table.
        var picker = e.CreateObject("Picker", root).At(handAt.X, handAt.Y).Scaled(0.6f).AddComponent<Image>();
        picker.Size = new Vector2(90, 90);
        picker.PreserveAspect = true;
        picker.RaycastTarget = false;
        picker.Enabled = false;
        root.SetActive(!seated);
        return new Pose { Root = root, Body = body, BodyHold = bodyHold, Shirt = top, Pant = pant, Eyes = eyes, Lips = lips,
            Glasses = glasses, Hat = hat, Mask = mask, Picker = picker };
    }

    private static SceneObject Figure(Engine e, SceneObject parent, string name, Characters.Art a, float x, float feetY)
    {
        // The origin is the seat point; the feet stand on the floor line.
        float feet = a.Seat.Y - a.Canvas.Y + 6;
        var o = e.CreateObject(name, parent).At(x, feetY - feet).Tagged("Player");
        o.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0; b.LinearDamping = 1f; b.FreezeRotation = true; });
        var box = o.Add<BoxCollider>();
        box.Size = new Vector2(Math.Max(a.BodyBox.Z * 1.2f, 150f), a.BodyBox.W);
        box.Offset = a.Centre(a.BodyBox);
        return o;
    }

    /// <summary>
    /// A one-piece home character standing in a room, feet at <paramref name="feetY"/>. It puts
    /// glasses that touch it down on one of <paramref name="glassesSpots"/>.
    /// </summary>
    public static PlayerController OnePiece(Engine e, SceneObject parent, string name, string artId, float x, float feetY,
        IEnumerable<Transform> glassesSpots)
    {
        var a = Characters.All(e)[artId];
        var o = Figure(e, parent, name, a, x, feetY);
        // The seat of a chair is 0.7 below where this kind sits: its seated pose is drawn that much lower.
        var stand = BuildPose(e, o, "Standing", a, false, 0, twoBodies: true);
        var sit = BuildPose(e, o, "Seated", a, true, 20, twoBodies: false);
        var who = o.AddComponent<PlayerController>();
        ShakesHead.Add(e, o, stand.Root, sit.Root);
        who.inPanel = false;
        who.Eyes = stand.Eyes;
        who.SittingEyes = sit.Eyes;
        who.GlassesStand = stand.Glasses;
        who.GlassesSit = sit.Glasses;
        who.Glasses = Enumerable.Range(1, 8).Select(i => e.Assets.Sprite("GLasses" + i)).ToList();
        who.GlassesPositions = glassesSpots.ToList();
        who.PickAbleItems = HeldPictures.Select(e.Assets.Sprite).ToList();
        who.StandPicker = stand.Picker;
        who.SitPicker = sit.Picker;
        who.NormalPos = stand.Body;
        who.PickingPos = stand.BodyHold;
        who.StandLips = stand.Lips;
        who.SitLips = sit.Lips;
        who.Normal = e.Assets.Sprite(a.MouthNormal);
        who.Eating = e.Assets.Sprite(a.MouthOpen);
        // Arms and sleeves follow the hand, in both poses.
        string shirt = a.Shirt ?? (a.Rig == "kid" ? "char_kid_tee_pink_heart" : "char_grown_blouse_coral");
        var look = o.AddComponent<HoldingLayers>();
        look.holding = stand.BodyHold;
        look.layers.AddRange(new[] { stand.Shirt, sit.Shirt, sit.Body });
        look.normal.AddRange(new[] { e.Assets.Sprite(shirt + "_wear"), e.Assets.Sprite(shirt + "_wear"), e.Assets.Sprite(a.BodySit) });
        look.held.AddRange(new[] { e.Assets.Sprite(shirt + "_hold"), e.Assets.Sprite(shirt + "_hold"), e.Assets.Sprite(a.BodySitHold) });
        return who;
    }

    /// <summary>
    /// A home character of the split kind, standing in a room: its face eats and wears things, and
    /// it wears <paramref name="worn"/> on its body (pressed, the worn thing comes off as a copy).
    /// </summary>
    public static PlayerSittingController Split(Engine e, SceneObject parent, string name, string artId, float x, float feetY,
        Vector3 bedPosition, string worn = "item_medal")
    {
        var a = Characters.All(e)[artId];
        var o = Figure(e, parent, name, a, x, feetY);
        var stand = BuildPose(e, o, "Standing", a, false, 0, twoBodies: false);
        var sit = BuildPose(e, o, "Seated", a, true, 0, twoBodies: false);
        var who = o.AddComponent<PlayerSittingController>();
        who.Eyes = stand.Eyes;
        who.SittingEyes = sit.Eyes;
        who.StandPicker = stand.Picker;
        who.SitPicker = sit.Picker;
        who.myBedPosition = bedPosition;

        AddBodyAndFace(e, o, a, worn, stand.Lips, sit.Lips, stand.Glasses, sit.Glasses, stand.Hat, sit.Hat, stand.Mask, sit.Mask, Vector2.Zero);
        LyingDown(e, who, a, a.CanvasCentre);
        ShakesHead.Add(e, o, stand.Root, sit.Root, who.lying!);
        return who;
    }

    /// <summary>Parks a one-piece character in a panel group at a local spot, as if put back there.</summary>
    public static PlayerController WaitIn(this PlayerController who, Room k, string page, string group, float x, float y)
    {
        Park(who.Object, k, page, group, x, y);
        who.inPanel = true;
        return who;
    }

    /// <summary>Parks a character of the split kind in a panel group at a local spot, as if put back there.</summary>
    public static PlayerSittingController WaitIn(this PlayerSittingController who, Room k, string page, string group, float x, float y)
    {
        Park(who.Object, k, page, group, x, y);
        who.inPanel = true;
        return who;
    }

    private static void Park(SceneObject who, Room k, string page, string group, float x, float y)
    {
        var g = k.Canvas.Child("CharacterPages")?.Child(page)?.Child(group)
                ?? throw new InvalidOperationException($"no panel group \"{group}\"");
        who.SetParent(g, worldPositionStays: false);
        who.Transform.LocalPosition = new Vector3(x, y, 0);
        var box = who.GetComponent<BoxCollider>();
        if (box != null) box.IsTrigger = true;
    }

    /// <summary>
    /// Makes a paper doll that already has its two poses (child 0 standing, child 1 seated, each
    /// with the art's canvas-sized layers) a character of the split kind: closed eyes, accessories
    /// and the hand's picture in both poses, a box for each pose, the face that eats and wears
    /// things, and <paramref name="worn"/> on its body. The poses have no boxes of their own: the
    /// finger would lift the pose off the character (only the character's box is for the finger).
    /// </summary>
    public static PlayerSittingController MakeSplit(Engine e, SceneObject o, string artId, Vector3 bedPosition, string worn = "item_medal")
    {
        var a = Characters.All(e)[artId];
        var centre = a.CanvasCentre;
        var poses = new[] { o.Transform.GetChild(0).Object, o.Transform.GetChild(1).Object };
        var made = new List<(Image Eyes, Image Glasses, Image Hat, Image Mask, Image Picker, Image Lips)>();
        foreach (var pose in poses)
        {
            Image Rect(string n, Vector4 r, string? sprite = null)
            {
                var at = a.Centre(r) - centre - new Vector2(pose.Transform.LocalPosition.X, pose.Transform.LocalPosition.Y);
                var img = e.CreateObject(n, pose).At(at.X, at.Y).AddComponent<Image>();
                img.Size = new Vector2(r.Z, r.W);
                img.RaycastTarget = false;
                img.PreserveAspect = true;
                if (sprite != null) img.Sprite = e.Assets.Sprite(sprite);
                img.Enabled = false;
                return img;
            }
            var eyes = e.CreateObject("Eyes", pose).AddComponent<Image>();
            eyes.Sprite = e.Assets.Sprite(a.EyesClosed);
            eyes.Size = a.Canvas;
            eyes.RaycastTarget = false;
            eyes.Enabled = false;
            var lips = pose.Child("Lips")?.GetComponent<Image>();
            if (lips == null)
            {
                lips = e.CreateObject("Lips", pose).AddComponent<Image>();
                lips.Sprite = e.Assets.Sprite(a.MouthNormal);
                lips.Size = a.Canvas;
                lips.RaycastTarget = false;
            }
            var mask = Rect("Mask", a.MaskRect);
            var glasses = Rect("Glasses", a.GlassesRect, "GLasses1");
            var hat = Rect("Hat", a.HatRect);
            var handAt = a.Local(a.HandHold) - centre;
            var picker = e.CreateObject("Picker", pose).At(handAt.X, handAt.Y).AddComponent<Image>();
            picker.Size = new Vector2(90, 90);
            picker.PreserveAspect = true;
            picker.RaycastTarget = false;
            picker.Enabled = false;
            made.Add((eyes, glasses, hat, mask, picker, lips));
        }
        var who = o.AddComponent<PlayerSittingController>();
        who.Eyes = made[0].Eyes;
        who.SittingEyes = made[1].Eyes;
        who.StandPicker = made[0].Picker;
        who.SitPicker = made[1].Picker;
        who.myBedPosition = bedPosition;
        AddBodyAndFace(e, o, a, worn, made[0].Lips, made[1].Lips, made[0].Glasses, made[1].Glasses, made[0].Hat, made[1].Hat,
            made[0].Mask, made[1].Mask, centre);
        LyingDown(e, who, a, Vector2.Zero);
        ShakesHead.Add(e, o, poses[0], poses[1], who.lying!);
        return who;
    }

    /// <summary>
    /// The last child: the lying picture with shut eyes (under the blanket), shown instead of the
    /// upright poses while asleep on a bed. <paramref name="centre"/>: the art canvas's centre in
    /// the character's own space (the poses are drawn around it).
    /// </summary>
    private static void LyingDown(Engine e, PlayerSittingController who, Characters.Art a, Vector2 centre)
    {
        var lying = e.CreateObject("Lying", who.Object).At(centre.X, centre.Y).Inactive();
        foreach (var (n, s) in new[] { ("LieBody", a.Lie), ("LieEyes", a.LieEyesClosed) })
        {
            var img = e.CreateObject(n, lying).AddComponent<Image>();
            img.Sprite = e.Assets.Sprite(s);
            img.Size = a.Canvas;
            img.RaycastTarget = false;
        }
        who.lying = lying;
        who.lieHead = a.Local(a.LieHead) - a.CanvasCentre;
        who.lieBox = new Vector4(0, -a.Canvas.Y * 0.22f, a.Canvas.X * 0.9f, a.Canvas.Y * 0.42f);
    }

    /// <summary>Child 2, the things worn on the body; child 3, the face with the mouth's trigger.</summary>
    private static void AddBodyAndFace(Engine e, SceneObject o, Characters.Art a, string worn, Image standLips, Image sitLips,
        Image glassesStand, Image glassesSit, Image hatStand, Image hatSit, Image maskStand, Image maskSit, Vector2 shift)
    {
        var bodyLayer = e.CreateObject("Body", o);
        var chest = a.Centre(a.BodyBox) - shift;
        var item = SceneKit.Item(e, bodyLayer, worn, worn, chest.X + 20, chest.Y + 10, "PickAbleItems", 0.45f);
        // Worn, it pushes nobody about; carried off and let go it is a solid thing again.
        item.GetComponent<BoxCollider>()!.IsTrigger = true;
        item.AddComponent<PlayerItems>();

        var face = e.CreateObject("Face", o).Tagged("Face");
        var mouthAt = a.Local(a.Mouth) - shift;
        face.At(mouthAt.X, mouthAt.Y);
        face.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector2(a.FaceBox.Z, a.FaceBox.W) * 0.7f;
            c.Offset = a.Centre(a.FaceBox) - shift - mouthAt;
        });
        var eating = face.AddComponent<PlayerEatingController>();
        eating.Normal = e.Assets.Sprite(a.MouthNormal);
        eating.Eating = e.Assets.Sprite(a.MouthOpen);
        eating.StandLips = standLips;
        eating.SitLips = sitLips;
        eating.GlassesStand = glassesStand;
        eating.GlassesSit = glassesSit;
        eating.hatStand = hatStand;
        eating.hatSit = hatSit;
        eating.maskStand = maskStand;
        eating.maskSit = maskSit;
    }

    /// <summary>
    /// Groups of the character panel for the home's own characters, one on each of the first
    /// three pages, over the page's strip.
    /// </summary>
    public static void PanelGroups(Engine e, Room k)
    {
        (string Page, string Group)[] pages = { ("BabyPage", "Baby"), ("AdultPage", "Adults"), ("ParentsPage", "Parents") };
        var holder = k.Canvas.Child("CharacterPages") ?? throw new InvalidOperationException("the place has no character panel");
        foreach (var (pageName, groupName) in pages)
        {
            var page = holder.Child(pageName);
            if (page == null) continue;
            var strip = page.Transform.GetChild(0).Object.GetComponent<BoxCollider>();
            var group = e.CreateObject(groupName, page);
            var area = e.CreateObject("HomeStrip", group).Tagged("CharacterPanel");
            var box = area.Add<BoxCollider>(c => { c.Size = new Vector2(CharacterPanel.StripWidth - 40, CharacterPanel.StripHeight - 40); c.IsTrigger = true; });
            box.Enabled = false;
            var gate = group.AddComponent<PanelGroupGate>();
            gate.groupCollider = box;
            gate.stripCollider = strip;
        }
    }
}
