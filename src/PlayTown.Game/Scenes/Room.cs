using System.Numerics;
using PlayTown.Game.Home;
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
    private readonly PlaceKit? _kit;

    private Room(Engine e, SceneObject canvas, PlaceKit? kit)
    {
        Engine = e;
        Canvas = canvas;
        _kit = kit;
    }

    public Engine Engine { get; }

    /// <summary>The scene's main canvas.</summary>
    public SceneObject Canvas { get; }

    /// <summary>Whether this is a play place (item layer, drag controller, character panel) rather than a plain screen.</summary>
    public bool IsPlace => _kit != null;

    /// <summary>Furniture and tappable props (a screen: the canvas).</summary>
    public SceneObject Props => _kit?.Props ?? Canvas;

    /// <summary>Things that are carried about (a screen: the canvas).</summary>
    public SceneObject Items => _kit?.Items ?? Canvas;

    /// <summary>The tray of loose things along the top of a place.</summary>
    public ScrollView ItemPanel => Kit.Panel;

    /// <summary>The place's drag controller.</summary>
    public DragAndDropPelko Drag => Kit.Controller;

    private PlaceKit Kit => _kit ?? throw new InvalidOperationException("a screen has no item bar or drag controller; build it with Room.Place");

    // ------------------------------------------------------------------ making rooms

    /// <summary>A plain screen: the camera, the main canvas and, when given, a full-screen backdrop.</summary>
    public static Room Screen(Engine e, string? backdrop = null, string canvasName = "Canvas", int sortingOrder = 0)
    {
        var room = new Room(e, SceneKit.Screen(e, canvasName, sortingOrder), null);
        if (backdrop != null) room.Backdrop(backdrop);
        return room;
    }

    /// <summary>
    /// A play place: backdrop, floor and walls, the props and item layers, the item bar, the home
    /// and hearts buttons, the drag controller and the character panel, and the scene's sound manager.
    /// </summary>
    public static Room Place(Engine e, string backdrop, float floorY = -430f)
    {
        var kit = SceneKit.Place(e, SceneKit.Screen(e), backdrop, floorY);
        return new Room(e, kit.Canvas, kit);
    }

    /// <summary>The scene's effects voice, with every clip filled from the sound bank (a place has one already).</summary>
    public SoundManager Sounds() => SceneKit.Sounds(Engine);

    // ------------------------------------------------------------------ pictures and props

    /// <summary>A full-screen picture behind everything (it takes no taps).</summary>
    public Image Backdrop(string sprite) => SceneKit.Backdrop(Engine, Canvas, sprite);

    /// <summary>A picture that is only decoration: it takes no taps unless <paramref name="taps"/> says so.</summary>
    public Image Deco(string name, string sprite, (float X, float Y) at, float scale = 1f, bool taps = false, SceneObject? parent = null)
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
    public Button Prop(string name, string sprite, (float X, float Y) at, ObjectSound sound, float scale = 1f, SceneObject? parent = null) =>
        SceneKit.SoundProp(Engine, parent ?? Props, name, sprite, at.X, at.Y, (int)sound, scale);

    /// <summary>A button; by default it clicks before doing its job.</summary>
    public Button Button(string name, string sprite, (float X, float Y) at, Action onTap, float scale = 1f, bool click = true,
        SceneObject? parent = null)
    {
        var p = parent ?? Props;
        var b = click ? SceneKit.ClickButton(Engine, p, name, sprite, at.X, at.Y, onTap) : Engine.Button(p, name, sprite, at.X, at.Y, onTap);
        if (scale != 1f) b.Object.Scaled(scale);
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
        FoodKit.Thing(Engine, parent ?? Items, name, sprite, at.X, at.Y, tag, scale);

    /// <summary>A jug that pours into the cup under its spout when it is let go or tapped there.</summary>
    public GlassRefillCollider PouringJug(SceneObject jug, (float X, float Y) spout, (float W, float H) size) =>
        FoodKit.PouringJug(Engine, jug, spout.X, spout.Y, size.W, size.H);

    /// <summary>The spot under a spout that knows which cup stands there.</summary>
    public GlassRefillCollider Spout(string name, (float X, float Y) at, (float W, float H) size, SceneObject? parent = null) =>
        FoodKit.Spout(Engine, parent ?? Props, name, at.X, at.Y, size.W, size.H);

    /// <summary>A wall shelf with glasses, hats or masks standing on it side by side.</summary>
    public void AccessoryShelf(string name, (float X, float Y) at, params (string Name, string Sprite)[] items) =>
        FoodKit.AccessoryShelf(Engine, Kit, name, at.X, at.Y, items);

    /// <summary>Glasses, hats or masks side by side on a ledge whose top is at <paramref name="top"/>.</summary>
    public void OnLedge(float x, float top, float width, params (string Name, string Sprite)[] items) =>
        FoodKit.OnLedge(Engine, Kit, x, top, width, items);

    /// <summary>
    /// The item bar along the top: these pictures, evenly spaced, asleep until picked. Food and
    /// drinks among them are real food and drinks.
    /// </summary>
    public void ItemBar(params string[] sprites)
    {
        SceneKit.PanelItems(Engine, Kit, sprites);
        FoodKit.ServePanel(Engine, Kit);
    }

    // ------------------------------------------------------------------ seats

    /// <summary>
    /// A chair: the picture, and under its seat (<paramref name="seat"/>: the seat point in the
    /// picture's pixels, from its top-left) a trigger that seats one character. Facing left flips it.
    /// </summary>
    public SceneObject Chair(string name, string sprite, (float X, float Y) at, (float X, float Y) seat, bool faceLeft = false,
        float scale = 1f) =>
        TownSeats.Chair(Engine, Props, name, sprite, at.X, at.Y, new Vector2(seat.X, seat.Y), faceLeft, scale);

    /// <summary>A seat that holds its rider as its child (a horse, a whale, a cabin, a deck chair).</summary>
    public BoatController RideSeat(string name, string sprite, (float X, float Y) at, (float X, float Y) seat, float childScale = 1f,
        float parentScale = 1f, (float W, float H)? box = null, SceneObject? parent = null) =>
        TownSeats.RideSeat(Engine, parent ?? Props, name, sprite, at.X, at.Y, new Vector2(seat.X, seat.Y), childScale, parentScale,
            box is { } b ? new Vector2(b.W, b.H) : null);

    /// <summary>A picture's key point (its pixels from the top-left) in its own space (y up, from its centre).</summary>
    public static Vector2 Point(Image img, float px, float py) => TownSeats.Point(img, px, py);
}
