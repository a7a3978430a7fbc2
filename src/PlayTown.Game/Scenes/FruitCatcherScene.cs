/*
 * Builds the fruit-catching mini-game as a tree of scene objects and wires its components
 * together. Build lays the scenery first, so that it draws behind everything added later, then
 * makes the spawn points, the inactive templates, the basket, the catch-all strip below and the
 * score board. Falling and ScorePicture make the templates, which are then handed to
 * FruiteController (what drops and where) and Game1Player (what shows on a catch). The two halves
 * meet through tags and trigger colliders: fruit and bomb carry different tags, and the basket and
 * the strip are triggers.
 */
using System.Numerics;
using PlayTown.Game.MiniGames.Fruit;
using PlayTown.Game.MiniGames.Score;
using PlayTown.Game.Sounds;

namespace PlayTown.Game.Scenes;

/// <summary>
/// "20.FruitCatcher": fruit drops from the trees; slide the basket under it with a finger. Each
/// fruit is a point; a bomb takes five away and shakes the screen.
/// </summary>
public static class FruitCatcherScene
{
    public const string Name = SceneNames.FruitCatcher;
    public static readonly int Position = SceneNames.PositionOf(Name);
    public const int RoundSeconds = 45;
    /// <summary>
    /// Each entry serves as both picture name and template name; Build makes one falling template
    /// per entry, in this order.
    /// </summary>
    public static readonly string[] Fruits = ["fruit_apple", "fruit_banana", "fruit_strawberry", "fruit_orange", "fruit_pear", "fruit_watermelon"];

    public static void Build(Engine e)
    {
        var room = ArcadeParts.Open(e, "bg_game_fruit");
        var canvas = room.Canvas;
        Orchard(room);
        var sky = e.CreateObject("Sky", canvas);
        var spawns = e.CreateObject("Spawns", sky);
        var points = new Transform?[7];
        // Seven points 240 apart, centred on the middle: i = 0 gives x = -720, i = 3 gives 0 and i
        // = 6 gives 720.
        for (int i = 0; i < points.Length; i++) points[i] = e.CreateObject("Spawn" + i, spawns).At(-720 + i * 240, 600).Transform;

        var fx = e.CreateObject("ScoreParent", canvas);
        // The inactive parent keeps the templates out of sight and out of play while they stay
        // available as models.
        var templates = e.CreateObject("Templates", canvas).Inactive();
        var fruits = Fruits.Select(f => Falling(room, templates, f, Tags.Fruite, 130f)).ToArray();
        var bomb = Falling(room, templates, "item_bomb", Tags.Bomb, 120f);
        var plus = ScorePicture(room, templates, "PlusOne", "score_plus_one", SoundNames.FruitCatch);
        var minus = ScorePicture(room, templates, "MinusFive", "score_minus_five", SoundNames.BombBump);

        var player = e.CreateObject("Catcher", canvas).At(0, -390);
        var glow1 = room.Deco("Glow1", "menu_glow", at: (0, 20), scale: 0.3f, parent: player);
        var glow2 = room.Deco("Glow2", "menu_glow", at: (0, 20), scale: 0.22f, parent: player);
        glow2.Color = new Color(1f, 0.9f, 0.6f, 0.8f);
        var basket = room.Picture("Basket", "item_basket", at: (0, 0), parent: player);
        basket.RaycastTarget = false;
        basket.Object.Scaled(1.9f);
        // With the player at y = -390, the catching zone spans y from -420 to -300 and reaches 110
        // to each side of the basket's centre.
        player.Add<BoxCollider>(c => { c.Size = new Vector2(220, 120); c.Offset = new Vector2(0, 30); c.IsTrigger = true; });
        player.AddComponent<CatcherDrag>();

        // A strip spanning y from -730 to -630, well below the basket, and wide enough to pass
        // under the outermost spawns at x = ±720.
        var gone = e.CreateObject("FallenOut", canvas).At(0, -680);
        gone.Add<BoxCollider>(c => { c.Size = new Vector2(3000, 100); c.IsTrigger = true; });
        gone.AddComponent<FallenOut>();

        var ui = e.CreateObject("UI", canvas);
        ArcadeParts.HomeButton(e, ui, Position);
        var sc = ArcadeParts.ScoreBoard(e, canvas, "FruitScore", RoundSeconds, Position);
        var catcher = player.AddComponent<Game1Player>();
        catcher.scoreController = sc;
        catcher.posScore = plus;
        catcher.negScore = minus;
        catcher.scoreParent = fx.Transform;

        var game = e.CreateObject("FruitGame", sky).AddComponent<FruiteController>();
        game.fruites = fruits;
        game.bomb = bomb;
        game.positions = points;
        game.glow1 = glow1;
        game.glow2 = glow2;
        game.mainText = ArcadeParts.Title(e, canvas, "fruit_apple", "Catch!");
    }

    /// <summary>
    /// What lives in the orchard, behind the game: birds flying over the trees, flapping, and
    /// butterflies fluttering over the grass.
    /// </summary>
    private static void Orchard(Room room)
    {
        var life = room.Engine.CreateObject("Orchard", room.Canvas);
        ArcadeParts.Birds(room, life, ("Bird1", -300f, 330f, 11f, true), ("Bird2", 500f, 250f, 14f, false));
        ArcadeParts.Butterflies(room, life, ("Butterfly1", -520f, -250f), ("Butterfly2", 640f, -210f));
    }

    /// <summary>
    /// Makes a template scaled so that its picture fits the given size. Gravity is cut to 0.22 for
    /// a slow fall, and the trigger collider lets it overlap the basket instead of bouncing off.
    /// </summary>
    private static SceneObject Falling(Room room, SceneObject parent, string sprite, string tag, float size)
    {
        var e = room.Engine;
        var img = room.Picture(sprite, sprite, at: (0, 0), parent: parent);
        img.RaycastTarget = false;
        var o = img.Object.Tagged(tag);
        o.Scaled(img.Fit(size));
        o.Add<Body>(b => { b.BodyType = BodyType.Dynamic; b.GravityScale = 0.22f; b.CanSleep = false; });
        // Taken from the unscaled picture size, because the object's scale shrinks the collider
        // along with the picture.
        o.Add<BoxCollider>(c => { c.Size = img.Size * 0.8f; c.IsTrigger = true; });
        return o;
    }

    /// <summary>
    /// The sound sits on the same object as the picture, so each score picture brings its own
    /// voice.
    /// </summary>
    public static SceneObject ScorePicture(Room room, SceneObject parent, string name, string sprite, string sound)
    {
        var e = room.Engine;
        var img = room.Picture(name, sprite, at: (0, 0), parent: parent);
        img.RaycastTarget = false;
        img.Object.AddComponent<AddScoreEffect>().speed = 160f;
        var voice = room.Voice(img.Object, sound);
        img.Object.AddComponent<PlayOnShow>().sound = voice;
        return img.Object;
    }
}
