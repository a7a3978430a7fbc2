using System.Numerics;
using PlayTown.Game.Home;
using PlayTown.Game.Outdoor;
using PlayTown.Game.Sounds;
using PlayTown.Game.Shell;
using PlayTown.Game.Town;

namespace PlayTown.Game.Scenes;

/// <summary>
/// The scene being built, and the one way scene files put things into it. Every method takes the
/// object's name, then its picture, then where it goes (<c>at:</c>, canvas pixels from the centre,
/// y up), then named options. Without <c>parent:</c> a thing goes where its kind belongs: props
/// and furniture on the props layer, carried things on the item layer (on a screen: the canvas).
/// <code>
/// var room = Room.Place(e, backdrop: "bg_kitchen");
/// room.Furniture("Counter", "kitchen_counter", at: (-420, -250), ledge: 0.4f);
/// room.Prop("Fridge", "fridge_closed", at: (620, -120), sound: ObjectSound.Door);
/// room.Food("Burger", "food_burger", at: (-560, -60), scale: 0.9f);
/// room.ItemBar("fruit_banana", "food_donut");
/// </code>
/// </summary>
public sealed class Room
{
    private readonly PlaceParts? _place;

    /// <summary>What only a play place has.</summary>
    private sealed record PlaceParts(SceneObject Props, SceneObject Items, ScrollView Panel, DragAndDropPelko Controller,
        IReadOnlyList<MiniTownCharacters> Characters);

    private Room(Engine e, SceneObject canvas, PlaceParts? place)
    {
        Engine = e;
        Canvas = canvas;
        _place = place;
    }

    /// <summary>The layout's edges in canvas pixels: y = -540 is the bottom edge.</summary>
    public const float Bottom = -540f, Top = 540f, Left = -960f, Right = 960f;

    public Engine Engine { get; }

    /// <summary>The scene's main canvas.</summary>
    public SceneObject Canvas { get; }

    /// <summary>Whether this is a play place (item layer, drag controller, character panel) rather than a plain screen.</summary>
    public bool IsPlace => _place != null;

    /// <summary>Furniture and tappable props (a screen: the canvas).</summary>
    public SceneObject Props => _place?.Props ?? Canvas;

    private const string SkyLayer = "Sky";

    /// <summary>What drifts across the sky (clouds, birds), drawn behind the hidden stars (a screen: the canvas).</summary>
    public SceneObject Sky => (IsPlace ? Canvas.Child(SkyLayer) : null) ?? Props;

    /// <summary>Things that are carried about (a screen: the canvas).</summary>
    public SceneObject Items => _place?.Items ?? Canvas;

    /// <summary>The tray of loose things along the top of a place.</summary>
    public ScrollView ItemPanel => Place_.Panel;

    /// <summary>The place's drag controller.</summary>
    public DragAndDropPelko Drag => Place_.Controller;

    /// <summary>Every character of the place's character panel.</summary>
    public IReadOnlyList<MiniTownCharacters> Characters => Place_.Characters;

    private PlaceParts Place_ => _place ?? throw new InvalidOperationException("a screen has no item bar, drag controller or characters; build it with Room.Place");

    // ------------------------------------------------------------------ making rooms

    /// <summary>A plain screen: the camera, the main canvas and, when given, a full-screen backdrop.</summary>
    public static Room Screen(Engine e, string? backdrop = null, string canvasName = "Canvas", int sortingOrder = 0)
    {
        var room = new Room(e, MakeCanvas(e, canvasName, sortingOrder), null);
        if (backdrop != null) room.Backdrop(backdrop);
        return room;
    }

    /// <summary>A camera tagged "MainCamera" and a canvas it draws.</summary>
    private static SceneObject MakeCanvas(Engine e, string canvasName, int sortingOrder)
    {
        var cam = Camera.Create(e, "Main Camera");
        cam.Object.Tag = Tags.MainCamera;
        var canvas = PlayTown.Platform.Canvas.Create(e, canvasName, sortingOrder);
        canvas.Camera = cam;
        return canvas.Object;
    }

    /// <summary>
    /// A play place: backdrop, floor and walls, the props and item layers, the item bar, the home
    /// and hearts buttons, the drag controller and the character panel, and the scene's sound
    /// manager. The home button leads where the scene table says back leads.
    /// </summary>
    public static Room Place(Engine e, string backdrop, float floorY = -430f)
    {
        var canvas = MakeCanvas(e, "Canvas", 0);
        var bare = new Room(e, canvas, null);
        bare.Backdrop(backdrop);
        bare.Surface("Floor", at: (0, floorY - 20), width: 1920).Marked(DragThing.Floor);
        bare.Surface("WallLeft", at: (Left - 20, 0), width: 40, height: 1080);
        bare.Surface("WallRight", at: (Right + 20, 0), width: 40, height: 1080);
        // The sky's drifting things, behind the hidden stars: a cloud passes behind a star, never over it.
        e.CreateObject(SkyLayer, canvas);
        var props = e.CreateObject("Props", canvas);
        var items = e.CreateObject("ItemParent", canvas);
        // The character panel's pages: a drawer over the room, so what lies on the floor never hides a character in it.
        var pages = e.CreateObject("CharacterPages", canvas);

        // A tray of loose things along the top; the character panel has the bottom of the screen.
        var panel = e.ScrollView(canvas, "ItemPanel", Chrome.Tray.X, Chrome.Tray.Y, Chrome.TraySize.X - 20, Chrome.TraySize.Y - 10, horizontal: false, vertical: false);
        var panelBack = bare.Deco("PanelBack", "panel_small", at: (0, 0), parent: panel.Object);
        panelBack.Size = Chrome.TraySize;
        panelBack.Sliced(64, 0.8f); // the tray's round ends keep their shape
        panelBack.Object.Transform.SetAsFirstSibling();

        var hearts = e.CreateObject("Hearts", canvas);
        var ui = e.CreateObject("UI", canvas);
        var home = e.Picture(ui, "HomeButton", "btn_home", Chrome.Home.X, Chrome.Home.Y).Object;
        var uic = home.AddComponent<UiController>();
        uic.SceneName = SceneTable.Building(e)?.Back ?? SceneNames.Selection;
        for (int i = 0; i < 10; i++)
        {
            var spot = e.CreateObject("HeartSpot" + i, hearts).At(-780 + i * 170, 250 + (i % 2) * 90);
            uic.HearthPositions.Add(spot.Transform);
        }
        uic.heartPrefab = bare.Item("Heart", "heart_red", at: (0, 0), scale: 0.8f, parent: e.CreateObject("Templates", canvas).Inactive());
        home.AddComponent<Button>().AddTap(() => SoundManager.Instance?.playClick()).AddTap(uic.HomeBtnClicked);
        var heartButton = e.Button(ui, "HeartsButton", "heart_sparkling", Chrome.Hearts.X, Chrome.Hearts.Y,
            () => SoundManager.Instance?.PlayObjectsSounds(ObjectSound.Celebration));
        heartButton.AddTap(uic.GenerateHearth);
        heartButton.AddTap(() => e.FindOfType<Dont_Destroy>()?.play()); // and a burst of sparkles
        heartButton.FingerSized();

        var ctl = e.CreateObject("DragController").AddComponent<DragAndDropPelko>();
        // Every place keeps what the child left in it.
        ctl.Object.AddComponent<Memory.PlaceMemory>().Scene = SceneTable.Building(e)?.Name ?? "";
        ctl.ItemParent = items;
        ctl.dropSound = bare.Voice(ctl.Object, SoundNames.Drop);
        var popup = CharacterPanel.Build(e, pages, ui, ctl);
        // The hint taps at the character icon, where play begins, until the first thing is carried.
        var hint = bare.Picture("DragHint", "loading_tap_hand", at: (-760, -420));
        hint.RaycastTarget = false;
        hint.Object.Transform.Glide(new Vector3(-790, -390, 0), 0.6f);
        ctl.indicator = hint.Object;
        var caller = e.CreateObject("AdsCaller").Inactive();
        caller.AddComponent<Services.AdsCaller_QX>();
        ctl.adsCaller = caller;
        AchievementScenes.ButtonAndPanel(e, canvas);
        StarKit.Build(e, canvas, ctl);
        bare.Sounds();
        var characters = pages.GetComponentsInChildren<MiniTownCharacters>(includeInactive: true);
        return new Room(e, canvas, new PlaceParts(props, items, panel, ctl, characters));
    }

    /// <summary>Where this place hides its two stars: one spot of each list is drawn at random (canvas pixels).</summary>
    public void StarHidingPlaces((float X, float Y)[] left, (float X, float Y)[] right) =>
        StarKit.HidingPlaces(Engine, Canvas, left.Select(p => new Vector2(p.X, p.Y)).ToArray(), right.Select(p => new Vector2(p.X, p.Y)).ToArray());

    /// <summary>The scene's effects voice, with every clip and list filled from the sound bank (a place has one already).</summary>
    public SoundManager Sounds()
    {
        var e = Engine;
        var o = e.CreateObject("SoundManager");
        o.AddComponent<AudioSource>();
        var sm = o.AddComponent<SoundManager>();
        AudioClip C(string n) => e.Assets.Clip(n);
        List<AudioClip> L(IEnumerable<string> names) => names.Select(C).ToList();
        sm.clickSound = L(SoundNames.Clicks);
        sm.PianoClickes = L(SoundNames.PianoNotes);
        sm.Numbers = L(SoundNames.Numbers);
        sm.BabySounds = L(SoundNames.BabySounds);
        sm.BabyLaughing = L(SoundNames.Laughs);
        sm.DragonsRoar = L(SoundNames.Roars);
        sm.particleSounds = L(SoundNames.Sparkles);
        sm.Robot = L(SoundNames.Robots);
        sm.Abc = L(SoundNames.Letters);
        sm.Bird = L(SoundNames.Birds);
        sm.Cartoon = L(SoundNames.Cartoons);
        foreach (var sound in ObjectSounds.All) sm.objectClips[sound] = C(sound.Clip());
        return sm;
    }

    // ------------------------------------------------------------------ pictures and props

    /// <summary>A full-screen picture behind everything (it takes no taps).</summary>
    public Image Backdrop(string sprite)
    {
        var img = Engine.Picture(Canvas, "Background", sprite, 0, 0);
        img.Size = new Vector2(1920, 1080);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>Where this scene's banner shows, instead of the bottom strip: a place clear of its play areas.</summary>
    public SceneObject BannerAt((float X, float Y) at) => Engine.CreateObject(Chrome.BannerSpot, Canvas).At(at.X, at.Y);

    /// <summary>A picture that is only decoration: it takes no taps unless <paramref name="taps"/> says so.</summary>
    public Image Deco(string name, string? sprite, (float X, float Y) at, float scale = 1f, bool taps = false, SceneObject? parent = null)
    {
        var img = SceneKit.Deco(Engine, parent ?? Props, name, sprite, at.X, at.Y, scale);
        img.RaycastTarget = taps;
        return img;
    }

    /// <summary>A plain picture (it takes taps); for layers that a behaviour switches.</summary>
    public Image Picture(string name, string? sprite, (float X, float Y) at, SceneObject? parent = null) =>
        Engine.Picture(parent ?? Props, name, sprite, at.X, at.Y);

    /// <summary>Furniture: a picture with a ledge on top that items land on (<paramref name="ledge"/>: the ledge's height as a share of the picture's, from its centre).</summary>
    public Image Furniture(string name, string sprite, (float X, float Y) at, float scale = 1f, float ledge = 0.45f)
    {
        var img = SceneKit.Deco(Engine, Props, name, sprite, at.X, at.Y, scale);
        var size = img.Size * scale;
        SceneKit.Surface(Engine, Props, name + "Top", at.X, at.Y + size.Y * ledge, size.X * 0.9f, 30);
        return img;
    }

    /// <summary>A tappable prop that makes one of the sound manager's object sounds and wiggles.</summary>
    public Button Prop(string name, string sprite, (float X, float Y) at, ObjectSound sound, float scale = 1f, SceneObject? parent = null)
    {
        var b = Engine.Button(parent ?? Props, name, sprite, at.X, at.Y, () => SoundManager.Instance?.PlayObjectsSounds(sound));
        if (scale != 1f) b.Object.Scaled(scale);
        b.AddTap(() => Motion.Wiggle(b.Object));
        return b.FingerSized();
    }

    /// <summary>A button; by default it clicks before doing its job.</summary>
    public Button Button(string name, string sprite, (float X, float Y) at, Action onTap, float scale = 1f, bool click = true,
        SceneObject? parent = null)
    {
        var p = parent ?? Props;
        var b = click ? SceneKit.ClickButton(Engine, p, name, sprite, at.X, at.Y, onTap) : Engine.Button(p, name, sprite, at.X, at.Y, onTap);
        if (scale != 1f) b.Object.Scaled(scale);
        return b.FingerSized();
    }

    /// <summary>
    /// A sign that takes the child on to another place (on the canvas unless given a parent). It
    /// breathes, growing by <paramref name="grow"/> and back every <paramref name="seconds"/>, so it is seen.
    /// </summary>
    public Button GoSign(string name, string sprite, (float X, float Y) at, string scene, float scale = 0.8f, SceneObject? parent = null,
        float grow = 1.06f, float seconds = 0.9f)
    {
        var loader = Engine.CreateObject(name + "Loader", parent ?? Canvas).AddComponent<LoadNewScene>();
        loader.SceneName = scene;
        var b = Button(name, sprite, at, loader.LoadScene, scale, parent: parent ?? Canvas);
        b.Object.Transform.Breathe(scale * grow, seconds);
        return b;
    }

    /// <summary>A solid, invisible ledge that dropped things land on (tagged "surface").</summary>
    public SceneObject Surface(string name, (float X, float Y) at, float width, float height = 40f, SceneObject? parent = null) =>
        SceneKit.Surface(Engine, parent ?? Props, name, at.X, at.Y, width, height);

    /// <summary>Gives an object a sound of its own (a toothbrush's buzz, a palm's coconut).</summary>
    public AudioSource Voice(SceneObject o, string clip, bool loop = false) => SceneKit.Voice(Engine, o, clip, loop);

    /// <summary>Adds a particle effect to an object.</summary>
    public ParticleEffect Particles(SceneObject on, ParticleSettings settings) => settings.AddTo(on);

    // ------------------------------------------------------------------ things to carry

    /// <summary>Something a child can pick up: it rests where it is put until it is first carried.</summary>
    public SceneObject Item(string name, string sprite, (float X, float Y) at, string tag = Tags.PickAbleItems, float scale = 1f,
        SceneObject? parent = null) =>
        SceneKit.Item(Engine, parent ?? Items, name, sprite, at.X, at.Y, tag, scale);

    /// <summary>A food, eaten bite by bite (fries down to the empty packet).</summary>
    public SceneObject Food(string name, string sprite, (float X, float Y) at, float scale = 1f, SceneObject? parent = null) =>
        FoodKit.Food(Engine, parent ?? Items, name, sprite, at.X, at.Y, scale);

    /// <summary>A cup that shows full or empty: <paramref name="kind"/> names the pair ("cup_coffee": cup_coffee_full, cup_coffee_empty).</summary>
    public CoffeeCups_WaterGlass Cup(string name, string kind, (float X, float Y) at, float scale = 1f, bool full = true,
        SceneObject? parent = null) =>
        FoodKit.Cup(Engine, parent ?? Items, name, kind, at.X, at.Y, scale, full);

    /// <summary>A glass whose drink is a layer that fills and drains ("glass_juice": glass_juice_empty and glass_juice_liquid).</summary>
    public CoffeeCups_WaterGlass Glass(string name, string kind, (float X, float Y) at, float scale = 1f, bool full = true,
        SceneObject? parent = null) =>
        FoodKit.FillGlass(Engine, parent ?? Items, name, kind, at.X, at.Y, scale, full);

    /// <summary>Something to drink by its picture (a pair of full and empty pictures when there is one).</summary>
    public CoffeeCups_WaterGlass Drink(string name, string sprite, (float X, float Y) at, float scale = 1f, SceneObject? parent = null) =>
        FoodKit.Drink(Engine, parent ?? Items, name, sprite, at.X, at.Y, scale);

    /// <summary>A carried thing by its tag: food and drink get their behaviours, the rest is a plain item.</summary>
    public SceneObject Thing(string name, string sprite, (float X, float Y) at, string tag, float scale = 1f, SceneObject? parent = null) =>
        tag switch
        {
            Tags.CanEat => Food(name, sprite, at, scale, parent),
            Tags.Drink => Drink(name, sprite, at, scale, parent).Object,
            _ => Item(name, sprite, at, tag, scale, parent),
        };

    /// <summary>A jug that pours into the cup under its spout when it is let go or tapped there.</summary>
    public GlassRefillCollider PouringJug(SceneObject jug, (float X, float Y) spout, (float W, float H) size) =>
        FoodKit.PouringJug(Engine, jug, spout.X, spout.Y, size.W, size.H);

    /// <summary>A machine that pours on a tap: the stream runs down for a second, then the cup under the spout is full.</summary>
    public void PourOnTap(Button machine, GlassRefillCollider spout, Image stream) => FoodKit.PourOnTap(machine, spout, stream);

    /// <summary>The spot under a spout that knows which cup stands there.</summary>
    public GlassRefillCollider Spout(string name, (float X, float Y) at, (float W, float H) size, SceneObject? parent = null) =>
        FoodKit.Spout(Engine, parent ?? Props, name, at.X, at.Y, size.W, size.H);

    /// <summary>A wall shelf with glasses, hats or masks standing on it side by side.</summary>
    public void AccessoryShelf(string name, (float X, float Y) at, params (string Name, string Sprite)[] items)
    {
        var shelf = Deco(name, "shelf_wall", at);
        float top = at.Y + shelf.Size.Y / 2 - 60; // the board is 60 px below the picture's top edge
        OnLedge(at.X, top, shelf.Size.X * 0.95f, items);
    }

    /// <summary>Glasses, hats or masks side by side on a ledge whose top is at <paramref name="top"/>.</summary>
    public void OnLedge(float x, float top, float width, params (string Name, string Sprite)[] items)
    {
        // The ledge itself: a thing put back (or dropped) there stands on it again.
        Surface("Ledge", at: (x, top - 15), width: width, height: 30);
        float step = width / items.Length;
        for (int i = 0; i < items.Length; i++)
        {
            var (n, s) = items[i];
            float cx = x - width / 2 + step * (i + 0.5f);
            var o = FoodKit.Accessory(Engine, Items, n, s, FoodKit.AccessoryTag(s) ?? Tags.PickAbleItems, cx, 0);
            var img = o.GetComponent<Image>()!;
            float bottom = -img.Size.Y / 2 + img.Size.Y * FoodKit.DrawingBottom(o.Tag);
            o.At(cx, top - bottom * FoodKit.AccessoryScale);
        }
    }

    /// <summary>
    /// The item bar along the top: these pictures, evenly spaced, asleep until picked. Food and
    /// drinks among them are real food and drinks.
    /// </summary>
    public void ItemBar(params string[] sprites)
    {
        var content = ItemPanel.Content!;
        // The tray does not scroll: everything fits, evenly spaced.
        float width = Chrome.TraySize.X - 20f;
        float step = Math.Min(160f, (width - 40f) / Math.Max(1, sprites.Length));
        float x = (width - step * (sprites.Length - 1)) / 2;
        foreach (var s in sprites)
        {
            var item = Item(s, s, at: (x, -75), parent: content);
            if (FoodKit.IsFood(Engine, s)) FoodKit.Eatable(Engine, item, s);
            else if (FoodKit.IsDrink(s)) FoodKit.DrinkFromPicture(Engine, item, s);
            // Asleep in the tray until picked up, so nothing that lands on the tray knocks it about.
            item.GetComponent<Body>()!.Simulated = false;
            var img = item.GetComponent<Image>()!;
            float fit = Math.Min(1f, img.Fit(Math.Min(120f, step - 16f)));
            item.Scaled(fit);
            x += step;
        }
        var ci = content.GetComponent<Image>() ?? content.AddComponent<Image>();
        ci.Size = new Vector2(width, 150);
        ci.Pivot = new Vector2(0, 1);
        ci.Color = Color.Clear;
        ci.RaycastTarget = false;
    }

    /// <summary>A garment to carry onto a character: folded (on a shelf) or on its hanger.</summary>
    public PlayerDress Garment(string garment, (float X, float Y) at, bool hanging = false, SceneObject? parent = null) =>
        PlayTown.Game.Scenes.Characters.GarmentItem(Engine, parent ?? Items, garment, at.X, at.Y, hanging);

    /// <summary>A clothes rail with garments on its hangers (<paramref name="hooks"/>: the hangers' x in the rail's pixels).</summary>
    public Image ClothesRail(string name, (float X, float Y) at, float[] hooks, params string[] garments)
    {
        const float s = 0.72f;
        var rail = Deco(name, "clothes_rail", at, scale: s);
        for (int i = 0; i < garments.Length && i < hooks.Length; i++)
        {
            var hook = new Vector2(at.X, at.Y) + Point(rail, hooks[i], 58) * s;
            var g = Garment(garments[i], at: (hook.X, hook.Y), hanging: true);
            var img = g.GetComponent<Image>()!;
            g.Object.Scaled(0.62f);
            g.Object.At(hook.X, hook.Y - img.Size.Y * 0.62f / 2);
        }
        return rail;
    }

    // ------------------------------------------------------------------ seats

    /// <summary>
    /// A chair: the picture, and under its seat (<paramref name="seat"/>: the seat point in the
    /// picture's pixels, from its top-left) a trigger that seats one character. Facing left flips it.
    /// </summary>
    public SceneObject Chair(string name, string sprite, (float X, float Y) at, (float X, float Y) seat, bool faceLeft = false,
        float scale = 1f)
    {
        var img = Deco(name + "Picture", sprite, at);
        img.Object.Scaled(faceLeft ? -scale : scale, scale);
        var point = Point(img, seat.X, seat.Y) * scale;
        if (faceLeft) point.X = -point.X;
        var spot = Engine.CreateObject(name, Props).At(at.X + point.X, at.Y + point.Y - SeatLift).Tagged(Tags.Chair);
        spot.Add<BoxCollider>(c => { c.Size = new Vector2(150, 140) * scale; c.Offset = new Vector2(0, SeatLift); c.IsTrigger = true; });
        return spot;
    }

    /// <summary>A chair puts a character 0.5 world units (50 px) above its trigger; the trigger sits that far below the seat.</summary>
    public const float SeatLift = 50f;

    /// <summary>A seat that holds its rider as its child (a horse, a whale, a cabin, a deck chair).</summary>
    public BoatController RideSeat(string name, string sprite, (float X, float Y) at, (float X, float Y) seat, float childScale = 1f,
        float parentScale = 1f, (float W, float H)? box = null, SceneObject? parent = null)
    {
        var img = Engine.Picture(parent ?? Props, name, sprite, at.X, at.Y);
        img.RaycastTarget = false;
        var o = img.Object.Tagged(Tags.Chair);
        var point = Point(img, seat.X, seat.Y);
        o.Add<BoxCollider>(c =>
        {
            c.Size = box is { } b ? new Vector2(b.W, b.H) : new Vector2(img.Size.X * 0.6f, img.Size.Y * 0.6f);
            c.Offset = point;
            c.IsTrigger = true;
        });
        var data = o.AddComponent<BoatController>();
        data.childPosition = new Vector3(point, 0);
        data.parentPosition = new Vector3(point, 0);
        data.childScale = new Vector3(childScale, childScale, 1);
        data.parentScale = new Vector3(parentScale, parentScale, 1);
        return data;
    }

    /// <summary>A picture's key point (its pixels from the top-left) in its own space (y up, from its centre), at a scale.</summary>
    public static Vector2 Point(Image img, float px, float py, float scale = 1f) => new Vector2(px - img.Size.X / 2, img.Size.Y / 2 - py) * scale;
}
