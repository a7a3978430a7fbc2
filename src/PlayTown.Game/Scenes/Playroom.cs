using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Shell;
using PlayTown.Game.Sounds;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The playroom: blocks that say numbers and letters, a robot and a drum, toys, masks and hats on
/// the shelf, and the dress-up corner where a boy and a girl try on outfits from a rail.
/// </summary>
public static class Playroom
{
    public static void Build(Engine e)
    {
        var room = Room.Place(e, backdrop: "bg_playroom");
        room.Furniture("Shelf", "shelf", at: (560, -220), ledge: 0.45f);
        // The picture on the wall: every tap shows the next picture and says the next letter.
        var abc = room.Button("ABC", "picture_sun", at: (-520, 250), () => { }, click: false);
        var frames = abc.Object.AddComponent<ChangeSpritesOnClick>();
        frames.ChangeSprites = new List<Sprite> { e.Assets.Sprite("picture_flower"), e.Assets.Sprite("picture_boat"), e.Assets.Sprite("picture_sun") };
        abc.AddTap(frames.Clicked);
        abc.AddTap(() => Motion.Wiggle(abc.Object));
        for (int n = 1; n <= 3; n++)
        {
            int number = n;
            room.Button("Number" + n, "toy_block_" + n, at: (-800 + n * 130, -360), () => SoundManager.Instance?.NumbersClicked(number),
                scale: 0.8f, click: false);
        }
        var letters = new[] { "toy_block_a", "toy_block_b", "toy_block_c" };
        for (int i = 0; i < 3; i++)
        {
            int letter = i;
            room.Button("Letter" + i, letters[i], at: (-200 + i * 130, -360), () => SoundManager.Instance?.playAbc(letter), scale: 0.8f, click: false);
        }
        // On the floor by the letter blocks, in front of the rolled mats (they hung on the wall over the train).
        room.Button("Robot", "toy_robot", at: (225, -350), () => SoundManager.Instance?.PlayRobot(), scale: 0.9f, click: false);
        room.Button("Drum", "toy_drum", at: (355, -360), () => SoundManager.Instance?.PlayPiano(), scale: 0.9f, click: false);
        room.Item("Ball", "toy_ball", at: (-760, -250), tag: Tags.Toys, scale: 0.8f); // on the floor, clear of the mats
        // The shelf's top compartment: the car and the dinosaur stand on its plank.
        room.Surface("ShelfTopPlank", at: (560, -75), width: 280, height: 30);
        room.Item("Car", "toy_car", at: (640, -30), tag: Tags.Toys, scale: 0.8f);
        var garoo = room.Item("Garoo", "toy_dino", at: (520, -40), tag: Tags.Toys, scale: 0.8f).Marked(DragThing.Garoo);
        room.Particles(e.CreateObject("Sparkle", garoo), ParticleSettings.Stream with
        {
            Sprite = "fx_star", Rate = 6, Lifetime = new FloatRange(0.6f, 1f), Speed = new FloatRange(60, 120), Spread = 360,
            Size = new FloatRange(20, 30),
        });
        room.OnLedge(560, top: -260, width: 280, ("CatMask", "char_mask_cat"), ("HeroMask", "char_mask_hero_red"));
        room.OnLedge(560, top: -380, width: 280, ("Crown", "char_hat_crown"), ("PirateHat", "char_hat_pirate"));
        room.ItemBar("toy_blocks", "toy_kite", "toy_yoyo", "toy_puzzle", "toy_dolls", "toy_skateboard", "item_crayon", "fruit_apple", "drink_juice_box");
        DressUpCorner(room, -480, -20);
        PaintingCorner(room);
        NapCorner(room);
        Hearts(room);
        Swing(room);
    }

    // ------------------------------------------------------------------ painting corner

    /// <summary>
    /// An easel against the wall with paint pots on its tray and a brush: dipped in a pot the brush
    /// takes its paint, and rubbed over the paper it leaves that paint where it goes while the
    /// picture on the paper comes out little by little. The easel, its paper and the pots have no
    /// body, so the finger never lifts them: a press there picks nothing up, only the brush is carried.
    /// </summary>
    private static void PaintingCorner(Room room)
    {
        var e = room.Engine;
        const float s = 0.6f;
        var easelAt = new Vector2(160, -70); // its feet at the foot of the wall
        var easel = room.Deco("Easel", "easel", at: (easelAt.X, easelAt.Y), scale: s);
        Vector2 At(float px, float py) => easelAt + Room.Point(easel, px, py) * s;
        // A press anywhere on the easel lands on it and lifts nothing (the finger's reach would find the brush).
        easel.Object.Tagged(Tags.Surface).Add<BoxCollider>(c => { c.Size = easel.Size; c.IsTrigger = true; });

        var paperAt = At(180, 135);
        var picture = room.Picture(BurshTipHandler.PictureName, "easel_picture", at: (paperAt.X, paperAt.Y));
        picture.Object.Tagged(BurshTipHandler.ColorTag).Scaled(s);
        picture.Color = Color.White.WithAlpha(0f);
        picture.RaycastTarget = false;
        picture.Object.Add<BoxCollider>(c => { c.Size = picture.Size; c.IsTrigger = true; });

        var tray = At(180, 460);
        room.Surface("EaselTray", at: (tray.X, tray.Y - 10), width: 300 * s, height: 20);
        (string Name, float Px)[] pots = { ("Red", 70), ("Yellow", 145), ("Blue", 220) };
        foreach (var (name, px) in pots)
        {
            var at = At(px, 460);
            var pot = room.Deco(name, "paint_pot_" + name.ToLowerInvariant(), at: (at.X, at.Y + 90 * 0.5f / 2), scale: 0.5f);
            // The paint's surface is what a brush dips into; narrow enough that bristles between two pots touch neither.
            pot.Object.Tagged(BurshTipHandler.ColorTag).Add<BoxCollider>(c => { c.Size = new Vector2(60, 50); c.Offset = new Vector2(0, 10); c.IsTrigger = true; });
        }

        var brushAt = At(290, 460);
        var brush = room.Item("Bursh", "paint_brush", at: (brushAt.X, brushAt.Y + 240 * 0.5f / 2), scale: 0.5f);
        brush.GetComponent<BoxCollider>()!.Size = new Vector2(110, 230); // wider than the handle: easy for a small finger
        var paint = room.Deco("BrushPaint", "paint_brush_paint", at: (0, 0), parent: brush);
        paint.Enabled = false;
        var tip = e.CreateObject("Tip", brush).At(0, 86);
        // The tip's box sorts under the brush's own: a press on the bristles lifts the brush.
        tip.AddComponent<Canvas>().SortingOrder = -1;
        tip.Add<BoxCollider>(c => { c.Size = new Vector2(30, 60); c.IsTrigger = true; });
        tip.AddComponent<BurshTipHandler>();
        var trail = tip.AddComponent<PaintTrail>();
        trail.bristles = paint;
        trail.dab = e.Assets.Sprite("fx_paint_dab");
    }

    // ------------------------------------------------------------------ swing

    /// <summary>A swing hung from the ceiling: a tap sets it swinging with its creak, another stops it.</summary>
    private static void Swing(Room room)
    {
        var e = room.Engine;
        var hook = e.CreateObject("SwingHook", room.Props).At(-140, 390);
        var seat = room.Button("Swing", "playroom_swing", at: (0, 0), () => { }, scale: 0.9f, click: false, parent: hook);
        var img = seat.Object.GetComponent<Image>()!;
        seat.Object.At(0, -img.Size.Y * 0.9f / 2); // hangs from its top edge, so it swings about the hook
        var motion = hook.AddComponent<ClipAnimation>();
        motion.Clips.Add(new AnimationClip("Swing", WrapMode.Loop).Rotation("", (0f, -12f), (1f, 12f), (2f, -12f)));
        motion.Clip = "Swing";
        motion.PlayAutomatically = false;
        var creak = room.Voice(hook, SoundNames.Swing, loop: true);
        var swings = hook.AddComponent<ChangingRoom>();
        swings.swing.Add(motion);
        seat.AddTap(() => swings.SwingClicked(0));
    }

    // ------------------------------------------------------------------ hearts

    /// <summary>Hearts floating by the clouds: each tap collects one as a coin, counted on the big heart.</summary>
    private static void Hearts(Room room)
    {
        var e = room.Engine;
        var counter = room.Deco("HeartCounter", "heart_sparkling", at: (560, 320), scale: 0.9f);
        // No number on the counter until the first heart is caught: a bare "0" on a heart reads as a stray mark.
        int caught = e.Settings.GetInt(HeartClickedScript.CoinsKey, 0);
        var count = e.Label(counter.Object, "CoinCount", caught > 0 ? caught.ToString() : "", 0, -6, 56,
            Color.White, TextAlign.Center);
        count.Size = new Vector2(160, 80);
        (string Sprite, float X, float Y)[] hearts = { ("heart_red", -330, 190), ("heart_pink", 160, 330), ("heart_purple", 0, 320) };
        for (int i = 0; i < hearts.Length; i++)
        {
            var heart = room.Button("Heart" + (i + 1), hearts[i].Sprite, at: (hearts[i].X, hearts[i].Y), () => { }, scale: 0.8f);
            var collect = heart.Object.AddComponent<HeartClickedScript>();
            collect.counter = count;
            heart.AddTap(collect.HeartClicked);
            heart.Object.Transform.Bob(toY: hearts[i].Y + 30, seconds: 1.6f + i * 0.3f);
        }
    }

    // ------------------------------------------------------------------ nap corner

    /// <summary>
    /// Three rolled-up mats on the floor: carried onto its own place, a mat rolls out; a baby let go
    /// on it goes to sleep under the blanket with its head peeking out; a tap on the head wakes it
    /// (it is back where it lay down); a tap on the empty mat rolls it up again.
    /// </summary>
    private static void NapCorner(Room room)
    {
        var e = room.Engine;
        var beds = e.CreateObject("Beds", room.Props).AddComponent<BedCollider>();
        for (int i = 1; i <= 5; i++) beds.Heads.Add(e.Assets.Sprite($"char_babyboy{i}_sleephead"));
        for (int i = 5; i >= 1; i--) beds.Heads.Add(e.Assets.Sprite($"char_babygirl{i}_sleephead"));
        beds.Characters = room.Characters.Select(c => c.Object).ToList();
        (string Color, string Roller)[] mats = { ("green", "Green"), ("red", "Red"), ("purple", "Purple") };
        const float s = 0.4f;
        for (int i = 0; i < mats.Length; i++)
        {
            int n = i + 1;
            float x = -90 + i * 190;
            var mat = room.Picture("Ghada" + n, $"sleeping_mat_{mats[i].Color}", at: (x, -285));
            mat.Object.Scaled(s).Tagged(Tags.Finish);
            mat.Color = Color.White.WithAlpha(0f);
            var box = mat.Object.Add<BoxCollider>(c => { c.Size = mat.Size; c.IsTrigger = true; });
            var roll = new AnimationClip("RollOut").Scale("", (0f, new Vector3(0.05f, s, 1)), (0.4f, new Vector3(s, s, 1)));
            mat.Object.Add<ClipAnimation>(c => { c.Clips.Add(roll); c.Clip = "RollOut"; c.PlayAutomatically = false; });
            var mc = mat.Object.AddComponent<SleepingMatCollider>();
            // The mat is low and wide: a finger-high clear area over it takes the tap that rolls it up.
            var tap = room.Picture("MatTap", null, at: (0, 0), parent: mat.Object);
            tap.Size = new Vector2(mat.Size.X, 130f / s);
            tap.Color = Color.Clear;
            // The mat starts rolled up (hidden): the floor there is no button until it is rolled out.
            tap.RaycastTarget = false;
            mc.tapArea = tap;
            tap.Object.AddComponent<Button>().AddTap(() => mc.SleepingMatClicked(n));
            mat.Object.AddComponent<MatSleeper>().beds = beds;
            var lying = Room.Point(mat, 84, 56);
            var head = room.Picture("SleepingHead" + (n + 2), $"char_babyboy1_sleephead", at: (lying.X, lying.Y), parent: mat.Object);
            head.Object.AddComponent<Button>().AddTap(() => beds.HeadCLicked(n + 2)).FingerSized();
            head.Object.SetActive(false);
            var blanket = room.Deco("Blanket" + n, $"sleeping_mat_{mats[i].Color}_blanket", at: (0, 0), parent: mat.Object).Object;
            blanket.SetActive(false);
            room.Item(mats[i].Roller, $"mat_roll_{mats[i].Color}", at: (x, -228), tag: SleepingMatCollider.RollerTag, scale: 0.5f);
            switch (n)
            {
                case 1: beds.mat1 = box; beds.SleepingHead3 = head; beds.Blanket = blanket; break;
                case 2: beds.mat2 = box; beds.SleepingHead4 = head; beds.Blanket2 = blanket; break;
                default: beds.mat3 = box; beds.SleepingHead5 = head; beds.Blanket3 = blanket; break;
            }
        }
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
    private static void DressUpCorner(Room room, float x, float y)
    {
        var e = room.Engine;
        var templates = e.CreateObject("OutfitTemplates", room.Canvas).Inactive();
        var folds = new List<SceneObject>();
        for (int n = 1; n <= 11; n++)
        {
            var fold = Outfit(e, templates, n, 0, 0, hanging: false);
            fold.GetComponent<Body>()!.GravityScale = 1;
            folds.Add(fold);
        }

        var rail = room.Deco("OutfitRail", "clothes_rail", at: (x, y), scale: 0.72f);
        int[] hanging = { 2, 3, 4, 7, 10 };
        float[] hooks = { 110, 186, 262, 338, 414 };  // outfits are narrow enough for every hanger
        for (int i = 0; i < hanging.Length; i++)
        {
            var hook = new Vector2(x, y) + Room.Point(rail, hooks[i], 58) * 0.72f;
            var o = Outfit(e, room.Items, hanging[i], hook.X, hook.Y, hanging: true);
            var img = o.GetComponent<Image>()!;
            o.Scaled(0.62f);
            o.At(hook.X, hook.Y - img.Size.Y * 0.62f / 2);
        }

        DressUpKid(e, room.Items, "DressUpBoy", Tags.Boy, "adultboy2", BoyStanding, BoySeated, "Dress1", x - 140, y - 150, folds);
        DressUpKid(e, room.Items, "DressUpGirl", Tags.Girl, "adultgirl2", GirlStanding, GirlSeated, "Dress5", x + 140, y - 150, folds);
    }

    private static SceneObject Outfit(Engine e, SceneObject parent, int n, float x, float y, bool hanging)
    {
        string name = "Dress" + n;
        string tag = n <= 4 ? Tags.BoyDress : Tags.GirlDress;
        string lower = "char_outfit_dress" + n;
        var img = e.Picture(parent, name, hanging ? lower + "_hanger" : lower + "_fold", x, y);
        img.PreserveAspect = true;
        var o = img.Object.Tagged(tag);
        if (!hanging) o.Scaled(0.5f);
        else o.Afloat(AfloatKind.Hangs);
        o.Add(Bodies.Resting(damping: 1f));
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
        o.Add(Bodies.Resting(damping: 1f));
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
        // Dressed up, they are home characters of the split kind too: they blink, sit, eat and
        // wear glasses, hats and masks, and lie down on a bed.
        HomeFamily.MakeSplit(e, o, tag == Tags.Boy ? "adultBoy2" : "adultGirl2", new Vector3(0, 40, 0));
        return ctl;
    }
}
